namespace Engine;

/// <summary>
/// A shader with named colour properties. The two-tone shader reads <c>"_Color"</c> (lit side) and
/// <c>"_ShadowColor"</c> (side away from the light). <see cref="version"/> grows on every change so a renderer
/// re-sends the values only when they changed.
/// </summary>
public sealed class Material : Object, IColorHolder
{
    /// <summary>The main colour property, "_Color": the lit side for the two-tone shader, the only colour for the unlit one.</summary>
    public const string ColorProperty = "_Color";
    /// <summary>The two-tone shader's shadow colour property, "_ShadowColor"; until set it is <see cref="DefaultShadowShare"/> of the lit colour.</summary>
    public const string ShadowColorProperty = "_ShadowColor";

    private static int nextBatchKey;

    private readonly Dictionary<string, Color> colors = new(StringComparer.Ordinal);
    private readonly Dictionary<string, float> floats = new(StringComparer.Ordinal);
    private Shader shaderRef;

    /// <summary>A material for <paramref name="shader"/>, named after it, with a white <see cref="ColorProperty"/>.</summary>
    /// <exception cref="ArgumentNullException"><paramref name="shader"/> is null.</exception>
    public Material(Shader shader)
    {
        ArgumentNullException.ThrowIfNull(shader);
        shaderRef = shader;
        name = shader.name;
        colors[ColorProperty] = Color.white;
        batchKey = Interlocked.Increment(ref nextBatchKey);
    }

    /// <summary>A material for the shader named <paramref name="shaderName"/> (see <see cref="Shader.Find"/>), with a white <see cref="ColorProperty"/>.</summary>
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

    /// <summary>The shader the material draws with; setting it keeps the property values.</summary>
    /// <exception cref="ArgumentNullException">Set to null.</exception>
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

    /// <summary>Whether renderers with this material and the same mesh may be drawn in one instanced call (true by default).</summary>
    public bool enableInstancing { get; set; } = true;

    /// <summary>A texture for the material; kept for game code, the desktop's scene shaders draw colours only.</summary>
    public Texture? mainTexture { get; set; }

    /// <summary>The <see cref="ColorProperty"/> colour; setting it to a new value bumps <see cref="version"/>.</summary>
    public Color color
    {
        get => GetColor(ColorProperty);
        set => SetColor(ColorProperty, value);
    }

    /// <summary>How dark the shadow side is when <c>"_ShadowColor"</c> was never set: a share of the lit colour.</summary>
    public const float DefaultShadowShare = 0.6f;

    /// <summary>True when the material has a value for <paramref name="property"/> (colours and floats set on it), or it is <see cref="ShadowColorProperty"/> on a lit shader.</summary>
    public bool HasProperty(string property) =>
        colors.ContainsKey(property) || floats.ContainsKey(property) || property == ShadowColorProperty && !shaderRef.isUnlit;

    /// <summary>Sets the colour property <paramref name="property"/> (creating it), bumping <see cref="version"/> when the value changes.</summary>
    /// <exception cref="ArgumentNullException"><paramref name="property"/> is null.</exception>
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

    /// <summary>Sets the number property <paramref name="property"/> (creating it), bumping <see cref="version"/> when the value changes.</summary>
    /// <exception cref="ArgumentNullException"><paramref name="property"/> is null.</exception>
    public void SetFloat(string property, float value)
    {
        ArgumentNullException.ThrowIfNull(property);
        if (floats.TryGetValue(property, out var old) && old == value) return;
        floats[property] = value;
        version++;
    }

    /// <summary>The number property <paramref name="property"/>, or 0 when it was never set.</summary>
    /// <exception cref="ArgumentNullException"><paramref name="property"/> is null.</exception>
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
