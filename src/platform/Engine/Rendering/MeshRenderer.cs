namespace Engine;

/// <summary>Draws the mesh of the <see cref="MeshFilter"/> on the same object with its material.</summary>
public sealed class MeshRenderer : Renderer
{
    private MeshFilter? filter;
    private Bounds worldBounds;
    private int boundsTransformVersion = -1;
    private int boundsMeshVersion = -1;
    private Mesh? boundsMesh;

    // Place in the static render grid: a cell (filed) or the per-frame list (index only), and the stillness count.
    internal object? gridCell;
    internal int gridIndex = -1;
    internal int gridSeenVersion;
    internal int gridStillFrames;
    internal Mesh? gridMesh;

    // Kept by the window's scene pass: the model matrix in the form it draws, the transform version it was made
    // from, and the batch this renderer joined last.
    internal Matrix4x4 drawModel;
    internal int drawModelVersion = -1;
    internal object? drawBatch;

    /// <summary>The mesh to draw, or null when the object has no filter or the filter no mesh.</summary>
    public Mesh? drawnMesh
    {
        get
        {
            if (!IsAlive(filter)) filter = GetComponent<MeshFilter>();
            return filter?.sharedMesh;
        }
    }

    /// <summary>The world-space box around the drawn mesh (its local bounds through the transform); a zero-size box at the object's position without a mesh.</summary>
    public override Bounds bounds
    {
        get
        {
            var mesh = drawnMesh;
            if (mesh is null) return new Bounds(transform.position, Vector3.Zero);
            var t = transform;
            if (t.version != boundsTransformVersion || mesh.boundsVersion != boundsMeshVersion || !ReferenceEquals(mesh, boundsMesh))
            {
                worldBounds = mesh.bounds.Transformed(t.localToWorldMatrix);
                boundsTransformVersion = t.version;
                boundsMeshVersion = mesh.boundsVersion;
                boundsMesh = mesh;
            }
            return worldBounds;
        }
    }

    internal override void EngineEnable() => RenderWorld.Add(this);

    internal override void EngineDisable() => RenderWorld.Remove(this);
}
