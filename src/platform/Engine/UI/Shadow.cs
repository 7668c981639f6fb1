namespace Engine;

/// <summary>Draws a copy of the graphic behind it, offset by <see cref="effectDistance"/> in <see cref="effectColor"/>.</summary>
public class Shadow : BaseMeshEffect, IColorHolder
{
    [SerializeField] private Color effectColorValue = new(0f, 0f, 0f, 0.5f);
    [SerializeField] private Vector2 effectDistanceValue = new(1f, -1f);

    /// <summary>When true, the shadow's alpha is scaled by each vertex's alpha.</summary>
    public bool useGraphicAlpha = true;

    /// <summary>The shadow's colour (half-transparent black by default); setting it rebuilds the graphic's mesh.</summary>
    public Color effectColor
    {
        get => effectColorValue;
        set
        {
            effectColorValue = value;
            graphic?.SetVerticesDirty();
        }
    }

    /// <summary>The shadow's offset from the graphic in canvas units, x right and y up ((1, −1) by default: down and to the right).</summary>
    public Vector2 effectDistance
    {
        get => effectDistanceValue;
        set
        {
            effectDistanceValue = value;
            graphic?.SetVerticesDirty();
        }
    }

    Color IColorHolder.color
    {
        get => effectColor;
        set => effectColor = value;
    }

    /// <summary>Adds an offset copy of every triangle of the graphic, in <see cref="effectColor"/>, drawn before (under) the original.</summary>
    public override void ModifyMesh(VertexHelper vh)
    {
        if (!isActiveAndEnabled || vh.currentVertCount == 0) return;
        var stream = new List<UIVertex>();
        vh.GetUIVertexStream(stream);
        var count = stream.Count;
        var shadowed = new List<UIVertex>(count * 2);
        for (var i = 0; i < count; i++)
        {
            var v = stream[i];
            v.position += new Vector3(effectDistanceValue, 0f);
            var c = effectColorValue;
            if (useGraphicAlpha) c.a *= v.color.a;
            v.color = c;
            shadowed.Add(v);
        }
        shadowed.AddRange(stream);
        vh.AddUIVertexTriangleStream(shadowed);
    }
}
