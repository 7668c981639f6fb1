namespace Engine;

/// <summary>
/// A shader with named colour properties. The two-tone shader reads <c>"_Color"</c> (lit side) and
/// <c>"_ShadowColor"</c> (side away from the light). <see cref="version"/> grows on every change so a renderer
/// re-sends the values only when they changed.
/// </summary>
public sealed class Material : Object, IColorHolder
{
    public const string ColorProperty = "_Color";
    public const string ShadowColorProperty = "_ShadowColor";

    private static int nextBatchKey;

    private readonly Dictionary<string, Color> colors = new(StringComparer.Ordinal);
    private readonly Dictionary<string, float> floats = new(StringComparer.Ordinal);
    private Shader shaderRef;

    public Material(Shader shader)
    {
        ArgumentNullException.ThrowIfNull(shader);
        shaderRef = shader;
        name = shader.name;
        colors[ColorProperty] = Color.white;
        batchKey = Interlocked.Increment(ref nextBatchKey);
    }

    public Material(string shaderName) : this(Shader.Find(shaderName))
    {
    }

    /// <summary>A copy with the same shader and property values.</summary>
    public Material(Material source)
    {
        ArgumentNullException.ThrowIfNull(source);
        shaderRef = source.shaderRef;
        name = source.name;
        foreach (var kv in source.colors) colors[kv.Key] = kv.Value;
        foreach (var kv in source.floats) floats[kv.Key] = kv.Value;
        renderQueue = source.renderQueue;
        enableInstancing = source.enableInstancing;
        mainTexture = source.mainTexture;
        batchKey = Interlocked.Increment(ref nextBatchKey);
    }

    public Shader shader
    {
        get => shaderRef;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            shaderRef = value;
            version++;
        }
    }

    /// <summary>Grows whenever a property or the shader changes.</summary>
    public int version { get; private set; }

    /// <summary>Identity for batching: renderers with the same mesh and the same key draw in one instanced call.</summary>
    public int batchKey { get; }

    /// <summary>Draw order among opaque geometry (2000) and transparent geometry (3000 and above).</summary>
    public int renderQueue { get; set; } = 2000;

    public bool enableInstancing { get; set; } = true;

    public Texture? mainTexture { get; set; }

    public Color color
    {
        get => GetColor(ColorProperty);
        set => SetColor(ColorProperty, value);
    }

    /// <summary>How dark the shadow side is when <c>"_ShadowColor"</c> was never set: a share of the lit colour.</summary>
    public const float DefaultShadowShare = 0.6f;

    public bool HasProperty(string property) =>
        colors.ContainsKey(property) || floats.ContainsKey(property) || property == ShadowColorProperty && !shaderRef.isUnlit;

    public void SetColor(string property, Color value)
    {
        ArgumentNullException.ThrowIfNull(property);
        if (colors.TryGetValue(property, out var old) && old == value) return;
        colors[property] = value;
        version++;
    }

    /// <summary>The colour of the property; black (with a warning) when the material has no such property.</summary>
    public Color GetColor(string property)
    {
        ArgumentNullException.ThrowIfNull(property);
        if (TryGetColorValue(property, out var c)) return c;
        Debug.LogWarning($"Material '{name}' has no colour property '{property}'.", this);
        return Color.black;
    }

    public void SetFloat(string property, float value)
    {
        ArgumentNullException.ThrowIfNull(property);
        if (floats.TryGetValue(property, out var old) && old == value) return;
        floats[property] = value;
        version++;
    }

    public float GetFloat(string property)
    {
        ArgumentNullException.ThrowIfNull(property);
        return floats.TryGetValue(property, out var f) ? f : 0f;
    }

    /// <summary>Copies every property value of <paramref name="other"/> onto this material (the shader stays).</summary>
    public void CopyPropertiesFromMaterial(Material other)
    {
        ArgumentNullException.ThrowIfNull(other);
        foreach (var kv in other.colors) colors[kv.Key] = kv.Value;
        foreach (var kv in other.floats) floats[kv.Key] = kv.Value;
        version++;
    }

    /// <summary>The colour of a property the renderer needs every frame, without the warning of <see cref="GetColor"/>.</summary>
    public Color GetColorOrDefault(string property, Color fallback) =>
        TryGetColorValue(property, out var c) ? c : fallback;

    private bool TryGetColorValue(string property, out Color value)
    {
        if (colors.TryGetValue(property, out value)) return true;
        if (property != ShadowColorProperty || shaderRef.isUnlit) return false;
        // Until a shadow colour is chosen, the shadow side follows the lit colour so tinting one tints both.
        var lit = colors.TryGetValue(ColorProperty, out var l) ? l : Color.white;
        value = new Color(lit.r * DefaultShadowShare, lit.g * DefaultShadowShare, lit.b * DefaultShadowShare, lit.a);
        return true;
    }
}
