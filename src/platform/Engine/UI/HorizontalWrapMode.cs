namespace Engine;

/// <summary>Whether text wraps at the rect's width or runs past it.</summary>
public enum HorizontalWrapMode
{
    /// <summary>Break lines between words to fit the rect's width (a word longer than the width is broken too).</summary>
    Wrap = 0,
    /// <summary>Never wrap: lines run past the rect's sides as the alignment places them.</summary>
    Overflow = 1,
}
