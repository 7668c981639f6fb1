namespace BriskoGames;

/// <summary>A shared list of pictures that several scene objects refer to.</summary>
public class SpriteList : ScriptableObject
{
    /// <summary>The pictures, in order; entries may be null.</summary>
    public List<Sprite> spriteList = new();

    /// <summary>How many entries <see cref="spriteList"/> holds.</summary>
    public int Count => spriteList.Count;

    /// <summary>The picture at <paramref name="index"/>, or null outside the list.</summary>
    public Sprite? Get(int index) => index >= 0 && index < spriteList.Count ? spriteList[index] : null;

    /// <summary>A picture at a uniform index from the engine's random source; null when the list is empty.</summary>
    public Sprite? GetRandom() => spriteList.Count == 0 ? null : Get(Engine.Random.Range(0, spriteList.Count));
}
