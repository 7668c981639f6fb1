/*
 * Checks how materials store named colours and how renderers share or copy them. The first tests
 * work on a material alone, through its properties, its colour shorthand and IColorHolder. The
 * last goes through renderers, where reading material, unlike sharedMaterial, gives the renderer a
 * copy of its own.
 */
namespace Engine.Tests.Rendering;

public sealed class MaterialTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void ColourProperties_AreNamed_AndColorIsTheLitColour()
    {
        var m = new Material(Shader.Find(Shader.TwoToneName));
        m.SetColor("_ShadowColor", Color.blue);
        m.color = Color.red;

        Assert.True(m.HasProperty("_Color"));
        Assert.True(m.HasProperty("_ShadowColor"));
        Assert.False(m.HasProperty("_Glow"));
        Assert.Equal(Color.red, m.GetColor("_Color"));
        Assert.Equal(Color.blue, m.GetColor("_ShadowColor"));
        // Reading a name the shader lacks does not throw: it yields black and logs a warning that
        // names the property.
        Assert.Equal(Color.black, m.GetColor("_Glow"));
        Assert.Contains(host.Log.Entries, e => e.Type == LogType.Warning && e.Message.Contains("_Glow"));
    }

    [Fact]
    public void UnsetShadowColour_FollowsTheLitColour()
    {
        var m = new Material(Shader.TwoToneName) { color = new Color(1f, 0.5f, 0f) };
        // With no shadow colour set, the lit colour's channels are scaled by 0.6, so (1, 0.5, 0)
        // gives (0.6, 0.3, 0).
        Assert.Equal(new Color(0.6f, 0.3f, 0f), m.GetColor("_ShadowColor"));
    }

    [Fact]
    public void IColorHolder_DrivesTheLitColour_AndBumpsTheVersion()
    {
        var m = new Material(Shader.TwoToneName);
        IColorHolder holder = m;
        var before = m.version;
        holder.color = Color.green;
        Assert.Equal(Color.green, m.GetColor("_Color"));
        Assert.True(m.version > before);
    }

    [Fact]
    public void RendererMaterial_IsCopiedOnFirstAccess_SharedMaterialStaysShared()
    {
        var shared = new Material(Shader.TwoToneName) { color = Color.white };
        var a = GameObject.CreatePrimitive(PrimitiveType.Cube).GetComponent<MeshRenderer>()!;
        var b = GameObject.CreatePrimitive(PrimitiveType.Cube).GetComponent<MeshRenderer>()!;
        a.sharedMaterial = shared;
        b.sharedMaterial = shared;

        a.material!.color = Color.red;

        // The copy takes the shared slot too, so later reads of either property return the same
        // object instead of copying again.
        Assert.Same(a.material, a.sharedMaterial);
        Assert.NotSame(shared, a.material);
        Assert.Equal(Color.white, shared.color);
        Assert.Same(shared, b.sharedMaterial);

        // The instantiated renderer must also copy before the write, or the green would show up on
        // the renderer it was cloned from.
        var clone = Object.Instantiate(a.gameObject).GetComponent<MeshRenderer>()!;
        clone.material!.color = Color.green;
        Assert.Equal(Color.red, a.sharedMaterial!.color);
    }
}
