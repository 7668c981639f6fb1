/// <summary>A filled triangle over the rect: base along the bottom edge, apex at the top centre.</summary>
public class UI_Triangle : Graphic
{
    protected override void OnPopulateMesh(VertexHelper vh)
    {
        var r = rectTransform.rect;
        var c = color;
        var start = vh.currentVertCount;
        vh.AddVert(new Vector3(r.xMin, r.yMin, 0f), c, new Vector2(0f, 0f));
        vh.AddVert(new Vector3(r.center.X, r.yMax, 0f), c, new Vector2(0.5f, 1f));
        vh.AddVert(new Vector3(r.xMax, r.yMin, 0f), c, new Vector2(1f, 0f));
        vh.AddTriangle(start, start + 1, start + 2);
    }
}
