namespace Engine.Desktop;

/// <summary>One corner of a HUD quad in screen pixels (y down), with its texture coordinate and colour.</summary>
public record struct HudVertex(float x, float y, float u, float v, Raylib_cs.Color color);
