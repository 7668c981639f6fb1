/// <summary>The ordered colour themes; a level takes the theme at its index, wrapping around.</summary>
public sealed class ThemeData : ScriptableObject
{
    public ThemeItem[] data = System.Array.Empty<ThemeItem>();

    public ThemeItem GetTheme(int index)
    {
        if (data.Length == 0) throw new IndexOutOfRangeException("ThemeData holds no theme.");
        // A negative index (a damaged stored level) wraps the same way as a large one instead of failing.
        var at = index % data.Length;
        return data[at < 0 ? at + data.Length : at];
    }

    /// <summary>One theme: background, skin and hair colours with their shadows, and the head's hair style.</summary>
    [Serializable]
    public sealed class ThemeItem
    {
        public Color backgroundColor;
        public Color skinColor;
        public Color skinShadowColor;
        public Color hairColor;
        public Color hairShadowColor;
        public int headHair;
    }
}
