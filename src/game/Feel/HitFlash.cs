/// <summary>
/// What a hit looks like at a glance, on top of the camera shake and the falling heart token: a red flash along the
/// screen's edges and the clipper blinking red, both gone in about a third of a second.
/// </summary>
public class HitFlash : MonoBehaviour
{
    public const float Seconds = 0.35f;

    /// <summary>Alpha of the edge flash at its start; it fades out with the square of the time left.</summary>
    public const float EdgeAlpha = 0.65f;

    /// <summary>Blinks of the clipper over the flash.</summary>
    public const int Blinks = 2;

    public Graphic[] edges = System.Array.Empty<Graphic>();

    /// <summary>The clipper's own materials (nothing else is drawn with them), tinted while it blinks.</summary>
    public Material[] toolMaterials = System.Array.Empty<Material>();

    public Color toolFlashColor = new(1f, 0.22f, 0.25f, 1f);

    private float[] edgeAlphas = System.Array.Empty<float>();
    private Color[] toolColors = System.Array.Empty<Color>();
    private Color[] toolShadows = System.Array.Empty<Color>();
    private float left;

    public bool IsFlashing => left > 0f;

    /// <summary>The edge alpha now, 0 when no flash runs.</summary>
    public float EdgeAlphaNow => left > 0f ? EdgeAlpha * Square(left / Seconds) : 0f;

    /// <summary>True while the clipper shows the flash colour.</summary>
    public bool ToolTinted { get; private set; }

    private void Start() => Apply();

    /// <summary>Starts the flash; a hit during one starts it again from full.</summary>
    public void Flash()
    {
        if (!IsFlashing) CaptureToolColors();
        left = Seconds;
        Apply();
    }

    private void Update()
    {
        if (!IsFlashing) return;
        left = MathF.Max(0f, left - Time.deltaTime);
        Apply();
    }

    // A level that ends mid-flash (the lose result turns things off) must not leave the clipper red.
    private void OnDisable()
    {
        left = 0f;
        Apply();
    }

    private void CaptureToolColors()
    {
        toolColors = new Color[toolMaterials.Length];
        toolShadows = new Color[toolMaterials.Length];
        for (var i = 0; i < toolMaterials.Length; i++)
        {
            toolColors[i] = toolMaterials[i].GetColor(Material.ColorProperty);
            toolShadows[i] = toolMaterials[i].GetColor(Material.ShadowColorProperty);
        }
    }

    private void Apply()
    {
        // Each edge keeps the strength it was built with (soft inside, strong at the rim), scaled by the fade.
        if (edgeAlphas.Length != edges.Length)
        {
            edgeAlphas = new float[edges.Length];
            for (var i = 0; i < edges.Length; i++) edgeAlphas[i] = Object.IsAlive(edges[i]) ? edges[i].color.a : 0f;
        }
        var alpha = EdgeAlphaNow;
        for (var i = 0; i < edges.Length && i < edgeAlphas.Length; i++)
        {
            var edge = edges[i];
            if (!Object.IsAlive(edge)) continue;
            var c = edge.color;
            edge.color = new Color(c.r, c.g, c.b, alpha * edgeAlphas[i]);
            edge.enabled = alpha > 0f;
        }
        // On for the first half of each blink, so the clipper flashes red twice and ends in its own colours.
        var elapsed = 1f - left / Seconds;
        var tinted = left > 0f && (int)(elapsed * Blinks * 2f) % 2 == 0;
        if (tinted == ToolTinted || toolColors.Length != toolMaterials.Length) return;
        ToolTinted = tinted;
        for (var i = 0; i < toolMaterials.Length; i++)
        {
            toolMaterials[i].SetColor(Material.ColorProperty, tinted ? toolFlashColor : toolColors[i]);
            toolMaterials[i].SetColor(Material.ShadowColorProperty, tinted ? new Color(toolFlashColor.r * 0.7f, toolFlashColor.g * 0.7f, toolFlashColor.b * 0.7f, 1f) : toolShadows[i]);
        }
    }

    private static float Square(float x) => x * x;
}
