namespace Engine;

/// <summary>A banner size in density-independent units; a phone screen is taken as 360 units wide.</summary>
public readonly record struct AdSize(int Width, int Height)
{
    public const float ReferenceScreenWidth = 360f;

    public static AdSize Banner => new(320, 50);

    /// <summary>The scale from units to pixels on the current screen.</summary>
    public static float PixelScale => Screen.width / ReferenceScreenWidth;
}
