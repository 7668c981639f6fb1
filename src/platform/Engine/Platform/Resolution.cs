namespace Engine;

/// <summary>A screen size in pixels.</summary>
/// <param name="width">The width in pixels.</param>
/// <param name="height">The height in pixels.</param>
public readonly record struct Resolution(int width, int height);
