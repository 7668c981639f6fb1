namespace Brisko.Kit;

/// <summary>
/// A five-pointed star drawn in the image's rect. With the filled type and a horizontal fill it is cut at the fill
/// line, so a star can fill from left to right like a bar.
/// </summary>
public class UI_StarImage : Image
{
    private const int Points = 5;

    /// <summary>Inner radius as a share of the outer one; about a half gives a chubby cartoon star.</summary>
    [SerializeField] private float innerRatio = 0.5f;

    private readonly List<Vector2> clipped = new(8);
    private readonly Vector2[] triangle = new Vector2[3];
    private readonly Vector2[] outline = new Vector2[Points * 2];

    /// <summary>Builds the star's mesh (cut at the fill line for a horizontal fill, nothing for a fill of 0); called by the UI when the image's mesh is rebuilt.</summary>
    protected override void OnPopulateMesh(VertexHelper vh)
    {
        var r = rectTransform.rect;
        if (r.width <= 0 || r.height <= 0) return;
        var outer = MathF.Min(r.width, r.height) * 0.5f;
        var inner = outer * innerRatio;
        // The optical centre of a star sits a little low; shift it so the star looks centred.
        var center = r.center - new Vector2(0f, outer * 0.06f);
        for (var i = 0; i < Points * 2; i++)
        {
            var angle = MathF.PI * 0.5f + i * MathF.PI / Points;
            var radius = (i & 1) == 0 ? outer : inner;
            outline[i] = center + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius;
        }

        var limit = float.PositiveInfinity;
        var fromRight = false;
        if (type == Type.Filled && fillMethod == FillMethod.Horizontal)
        {
            if (fillAmount <= 0f) return;
            fromRight = fillOrigin == (int)OriginHorizontal.Right;
            if (fillAmount < 1f) limit = fromRight ? r.xMax - r.width * fillAmount : r.xMin + r.width * fillAmount;
        }

        // Every slice centre-outer-inner is convex, so each can be clipped on its own and drawn as a fan.
        for (var i = 0; i < Points * 2; i++)
        {
            triangle[0] = center;
            triangle[1] = outline[i];
            triangle[2] = outline[(i + 1) % (Points * 2)];
            Clip(limit, fromRight);
            AddFan(vh, r);
        }
    }

    private void Clip(float limit, bool fromRight)
    {
        clipped.Clear();
        for (var i = 0; i < triangle.Length; i++)
        {
            var a = triangle[i];
            var b = triangle[(i + 1) % triangle.Length];
            var aIn = Inside(a.X, limit, fromRight);
            var bIn = Inside(b.X, limit, fromRight);
            if (aIn) clipped.Add(a);
            if (aIn != bIn && !float.IsInfinity(limit))
            {
                var t = (limit - a.X) / (b.X - a.X);
                clipped.Add(new Vector2(limit, a.Y + (b.Y - a.Y) * t));
            }
        }
    }

    private static bool Inside(float x, float limit, bool fromRight) =>
        float.IsInfinity(limit) || (fromRight ? x >= limit : x <= limit);

    private void AddFan(VertexHelper vh, Rect r)
    {
        if (clipped.Count < 3) return;
        var start = vh.currentVertCount;
        var c = color;
        foreach (var p in clipped)
        {
            var uv = new Vector2((p.X - r.xMin) / r.width, (p.Y - r.yMin) / r.height);
            vh.AddVert(new Vector3(p.X, p.Y, 0f), c, uv);
        }
        for (var i = 1; i < clipped.Count - 1; i++) vh.AddTriangle(start, start + i, start + i + 1);
    }
}
