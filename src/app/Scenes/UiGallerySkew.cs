namespace Buzzcut;

/// <summary>Shears the graphic's quad: the top edge shifts right by height × tan(angle), like a slanted banner.</summary>
public sealed class UiGallerySkew : MonoBehaviour, IMeshModifier
{
    public float skewX = 20f;

    public void ModifyMesh(VertexHelper vh)
    {
        var r = ((RectTransform)transform).rect;
        if (r.height <= 0) return;
        var tx = MathF.Tan(skewX * MathF.PI / 180f);
        for (var i = 0; i < vh.currentVertCount; i++)
        {
            var v = vh.GetVertex(i);
            var fy = Mathf.Clamp01((v.position.Y - r.yMin) / r.height);
            v.position.X += r.height * tx * fy;
            vh.SetUIVertex(v, i);
        }
    }
}
