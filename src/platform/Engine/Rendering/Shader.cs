namespace Engine;

/// <summary>A shader named by the renderer; the desktop backend maps names to its GLSL programs.</summary>
public sealed class Shader : Object
{
    /// <summary>The lit / shadow two-tone shader that every mesh uses unless told otherwise.</summary>
    public const string TwoToneName = "Engine/TwoTone";

    /// <summary>Vertex colours times <c>_Color</c>, no lighting.</summary>
    public const string UnlitName = "Unlit/Color";

    private static readonly Dictionary<string, Shader> byName = new(StringComparer.Ordinal);

    private Shader(string name) => this.name = name;

    /// <summary>The shader of that name; one instance per name, created on first use.</summary>
    public static Shader Find(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (!byName.TryGetValue(name, out var s))
        {
            s = new Shader(name);
            byName[name] = s;
        }
        return s;
    }

    /// <summary>True for the unlit shader (<see cref="UnlitName"/>), which has no shadow colour.</summary>
    public bool isUnlit => name == UnlitName;
}
