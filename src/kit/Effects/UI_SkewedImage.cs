namespace Brisko.Kit;

/// <summary>
/// An image whose quad is sheared: <see cref="SkewX"/> slants the vertical edges (the top edge moves right by
/// height × tan) and <see cref="SkewY"/> the horizontal ones (the right edge rises by width × tan). Used for slanted
/// buttons and banners; fills and sprites work as on a plain image.
/// </summary>
public class UI_SkewedImage : Image
{
    [SerializeField] private float skewX;
    [SerializeField] private float skewY;

    /// <summary>Shear of the vertical edges, in degrees: the top edge moves right by height × tan(SkewX). A change redraws the image.</summary>
    public float SkewX
    {
        get => skewX;
        set
        {
            if (skewX == value) return;
            skewX = value;
            SetVerticesDirty();
        }
    }

    /// <summary>Shear of the horizontal edges, in degrees: the right edge rises by width × tan(SkewY). A change redraws the image.</summary>
    public float SkewY
    {
        get => skewY;
        set
        {
            if (skewY == value) return;
            skewY = value;
            SetVerticesDirty();
        }
    }

    /// <summary>Builds the image's mesh as a plain image does, then shears every vertex by <see cref="SkewX"/> and <see cref="SkewY"/>; called by the UI when the image's mesh is rebuilt, not every frame.</summary>
    protected override void OnPopulateMesh(VertexHelper vh)
    {
        base.OnPopulateMesh(vh);
        var r = rectTransform.rect;
        var tx = MathF.Tan(skewX * MathF.PI / 180f);
        var ty = MathF.Tan(skewY * MathF.PI / 180f);
        for (var i = 0; i < vh.currentVertCount; i++)
        {
            var v = vh.GetVertex(i);
            // Vertices outside the rect shift as if on its nearest edge.
            var fy = r.height > 0f ? Math.Clamp((v.position.Y - r.yMin) / r.height, 0f, 1f) : 0f;
            var fx = r.width > 0f ? Math.Clamp((v.position.X - r.xMin) / r.width, 0f, 1f) : 0f;
            v.position = new Vector3(v.position.X + r.height * tx * fy, v.position.Y + r.width * ty * fx, v.position.Z);
            vh.SetUIVertex(v, i);
        }
    }
}
