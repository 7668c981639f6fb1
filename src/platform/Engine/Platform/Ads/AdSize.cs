namespace Engine;

/// <summary>A banner size in density-independent units; a phone screen is taken as 360 units wide.</summary>
/// <param name="Width">The width in units (320 for a standard banner).</param>
/// <param name="Height">The height in units (50 for a standard banner).</param>
public readonly record struct AdSize(int Width, int Height)
{
    /// <summary>Width of the phone screen the units are measured against, in units.</summary>
    public const float ReferenceScreenWidth = 360f;

    /// <summary>The standard banner: 320 × 50 units.</summary>
    public static AdSize Banner => new(320, 50);

    /// <summary>Height of the phone screen the units are measured against, in units (360 × 640).</summary>
    public const float ReferenceScreenHeight = 640f;

    /// <summary>
    /// The scale from units to pixels on the current screen: the screen is taken as a phone of 360 × 640 units that
    /// fits inside it, so on a wide window a banner keeps a phone's share of the height instead of a fifth of it.
    /// </summary>
    public static float PixelScale => MathF.Min(Screen.width / ReferenceScreenWidth, Screen.height / ReferenceScreenHeight);
}
