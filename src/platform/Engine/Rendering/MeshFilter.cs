namespace Engine;

/// <summary>Holds the mesh a <see cref="MeshRenderer"/> on the same object draws.</summary>
public sealed class MeshFilter : Component
{
    [SerializeField]
    private Mesh? meshRef;

    private bool ownsMesh;

    /// <summary>The mesh, shared with every other filter that uses it.</summary>
    public Mesh? sharedMesh
    {
        get => meshRef;
        set
        {
            meshRef = value;
            ownsMesh = false;
            TellGrid();
        }
    }

    /// <summary>This filter's own mesh: the first read copies the shared mesh so edits touch only this object.</summary>
    public Mesh? mesh
    {
        get
        {
            if (meshRef is null)
            {
                meshRef = new Mesh();
                ownsMesh = true;
            }
            else if (!ownsMesh)
            {
                meshRef = meshRef.Copy();
                ownsMesh = true;
                TellGrid();
            }
            return meshRef;
        }
        set
        {
            meshRef = value;
            ownsMesh = value is not null;
        }
    }

    /// <summary>A renderer filed with the old mesh's bounds goes back to the per-frame list.</summary>
    private void TellGrid()
    {
        var t = transform;
        if (t.filedRenderer is not null) RenderWorld.FiledMoved(t);
    }
}
