/// <summary>The ordered colour themes; a level takes the theme at its index, wrapping around.</summary>
public sealed class ThemeData : ScriptableObject
{
    public ThemeItem[] data = System.Array.Empty<ThemeItem>();

    /// <summary>Place in the authored list of the first theme: not 0 when a run keeps one stage's theme (--stage).</summary>
    public int firstIndex;

    public ThemeItem GetTheme(int index)
    {
        if (data.Length == 0) throw new IndexOutOfRangeException("ThemeData holds no theme.");
        return data[Slot(index)];
    }

    /// <summary>The authored place (from 0) of the theme a level takes, as reports name it.</summary>
    public int AuthoredIndex(int level) => data.Length == 0 ? firstIndex : firstIndex + Slot(level);

    // A negative index (a damaged stored level) wraps the same way as a large one instead of failing.
    private int Slot(int index)
    {
        var at = index % data.Length;
        return at < 0 ? at + data.Length : at;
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
