namespace Engine;

/// <summary>Whether text wraps at the rect's width or runs past it.</summary>
public enum HorizontalWrapMode
{
    /// <summary>Break lines between words to fit the rect's width (and at line feeds); a word wider than the rect stays whole and runs past it.</summary>
    Wrap = 0,
    /// <summary>Never wrap (only line feeds break lines): lines run past the rect's sides as the alignment places them.</summary>
    Overflow = 1,
}
