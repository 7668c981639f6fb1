namespace Brisko.Kit;

/// <summary>Small helpers for code-built 3D scenes: two-tone (lit / shadow) materials, primitive parts and empty pivots.</summary>
public static class SceneShapes
{
    /// <summary>A new material of the two-tone shader: <paramref name="lit"/> on faces turned to the light, <paramref name="shadow"/> on the others. Share one material among parts of one colour, since each material is drawn as its own batch.</summary>
    public static Material TwoTone(string name, Color lit, Color shadow)
    {
        var material = new Material(Shader.Find(Shader.TwoToneName)) { name = name };
        material.SetColor(Material.ColorProperty, lit);
        material.SetColor(Material.ShadowColorProperty, shadow);
        return material;
    }

    /// <summary>A two-tone material from html colours; a mistyped colour throws instead of drawing black.</summary>
    public static Material TwoTone(string name, string litHtml, string shadowHtml) =>
        TwoTone(name, UiKit.Hex(litHtml), UiKit.Hex(shadowHtml));

    /// <summary>A primitive part under <paramref name="parent"/> at a local pose, drawn with a shared material.</summary>
    public static GameObject Part(PrimitiveType type, string name, Transform parent, Vector3 localPosition, Vector3 localScale, Material material, Vector3 localEuler = default)
    {
        var go = GameObject.CreatePrimitive(type);
        go.name = name;
        go.transform.SetParent(parent, false);
        go.transform.localPosition = localPosition;
        go.transform.localRotation = Quaternion.Euler(localEuler.X, localEuler.Y, localEuler.Z);
        go.transform.localScale = localScale;
        go.GetComponent<MeshRenderer>()!.sharedMaterial = material;
        return go;
    }

    /// <summary>An empty child at a local pose.</summary>
    public static GameObject Empty(string name, Transform? parent, Vector3 localPosition = default, Vector3 localEuler = default)
    {
        var go = new GameObject(name);
        if (parent is not null) go.transform.SetParent(parent, false);
        go.transform.localPosition = localPosition;
        go.transform.localRotation = Quaternion.Euler(localEuler.X, localEuler.Y, localEuler.Z);
        return go;
    }
}
