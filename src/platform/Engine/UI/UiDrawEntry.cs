namespace Engine;

/// <summary>A graphic in drawing order, with the canvas that draws it and that canvas's sorting order.</summary>
public readonly record struct UiDrawEntry(Graphic graphic, Canvas canvas, int sortingOrder);
