namespace Engine;

public readonly record struct Resolution(int width, int height);
