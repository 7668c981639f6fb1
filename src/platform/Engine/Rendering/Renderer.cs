namespace Engine;

/// <summary>Something drawn with a material. Reading <see cref="material"/> gives this renderer its own copy.</summary>
public abstract class Renderer : Behaviour
{
    [SerializeField]
    private Material? materialRef;

    private bool ownsMaterial;

    /// <summary>The material, shared with every other renderer that uses it.</summary>
    public Material? sharedMaterial
    {
        get => materialRef;
        set
        {
            materialRef = value;
            ownsMaterial = false;
        }
    }

    /// <summary>This renderer's own material: the first read copies the shared one, so changes touch only this renderer.</summary>
    public Material? material
    {
        get
        {
            if (materialRef is not null && !ownsMaterial)
            {
                materialRef = new Material(materialRef) { name = materialRef.name + " (Instance)" };
                ownsMaterial = true;
            }
            return materialRef;
        }
        set
        {
            materialRef = value;
            ownsMaterial = false;
        }
    }

    /// <summary>The shared material as a one-element array (empty when none); setting it uses the first element. Only one material per renderer is drawn.</summary>
    public Material[] sharedMaterials
    {
        get => materialRef is null ? [] : [materialRef];
        set => sharedMaterial = value is { Length: > 0 } ? value[0] : null;
    }

    /// <summary>Draw order among renderers of the same queue; higher draws later.</summary>
    public int sortingOrder { get; set; }

    /// <summary>World-space box around what is drawn.</summary>
    public abstract Bounds bounds { get; }
}
