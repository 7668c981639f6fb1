namespace Engine.Desktop;

/// <summary>One corner of a HUD quad in screen pixels (y down), with its texture coordinate and colour.</summary>
public record struct HudVertex(float X, float Y, float U, float V, Raylib_cs.Color Color);
