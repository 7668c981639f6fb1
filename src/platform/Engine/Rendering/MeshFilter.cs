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
            }
            return meshRef;
        }
        set
        {
            meshRef = value;
            ownsMesh = value is not null;
        }
    }
}
