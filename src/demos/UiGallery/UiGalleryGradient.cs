/*
 * Tints a graphic's mesh from bottom to top, by finding the lowest and highest vertex first and
 * then multiplying each vertex colour by the blend for its height.
 */
namespace Buzzcut.Demos;

/// <summary>A two-colour vertical gradient: recolours the graphic's vertices by height.</summary>
public sealed class UiGalleryGradient : MonoBehaviour, IMeshModifier
{
    public Color top = Color.white;
    public Color bottom = Color.black;

    public void ModifyMesh(VertexHelper vh)
    {
        if (vh.currentVertCount == 0) return;
        var minY = float.MaxValue;
        var maxY = float.MinValue;
        for (var i = 0; i < vh.currentVertCount; i++)
        {
            var y = vh.GetVertex(i).position.Y;
            minY = MathF.Min(minY, y);
            maxY = MathF.Max(maxY, y);
        }
        // The floor keeps a flat mesh, where maxY equals minY, from dividing by zero.
        var h = MathF.Max(maxY - minY, 1e-3f);
        for (var i = 0; i < vh.currentVertCount; i++)
        {
            var v = vh.GetVertex(i);
            v.color *= Color.Lerp(bottom, top, (v.position.Y - minY) / h);
            vh.SetUIVertex(v, i);
        }
    }
}
