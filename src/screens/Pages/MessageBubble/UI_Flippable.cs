/// <summary>Mirrors the graphic's mesh about its rectangle's centre line, so one triangle sprite can point up or down.</summary>
public class UI_Flippable : BaseMeshEffect
{
    [SerializeField] private bool vertical;
    [SerializeField] private bool horizontal;

    public bool Vertical
    {
        get => vertical;
        set
        {
            if (vertical == value) return;
            vertical = value;
            // ModifyMesh acts only when the graphic rebuilds its mesh, so a changed flag must mark
            // the vertices dirty to become visible.
            graphic?.SetVerticesDirty();
        }
    }

    public bool Horizontal
    {
        get => horizontal;
        set
        {
            if (horizontal == value) return;
            horizontal = value;
            graphic?.SetVerticesDirty();
        }
    }

    public override void ModifyMesh(VertexHelper vh)
    {
        if (!vertical && !horizontal) return;
        if (transform is not RectTransform rt) return;
        // The centre is in local space and moves with the pivot, so mirroring about zero would
        // shift the shape. With a centre at 10, a vertex at 30 goes to 2 * 10 - 30 = -10.
        var centre = rt.rect.center;
        for (var i = 0; i < vh.currentVertCount; i++)
        {
            var v = vh.GetVertex(i);
            if (vertical) v.position.Y = 2f * centre.Y - v.position.Y;
            if (horizontal) v.position.X = 2f * centre.X - v.position.X;
            vh.SetUIVertex(v, i);
        }
    }
}
