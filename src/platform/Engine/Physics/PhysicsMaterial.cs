namespace Engine;

/// <summary>Surface response of a collider: how much it bounces and how much it slows sliding.</summary>
public sealed class PhysicsMaterial
{
    /// <summary>A material with no bounce and friction 0.6.</summary>
    public PhysicsMaterial()
    {
    }

    /// <summary>A material named <paramref name="name"/> with no bounce and friction 0.6.</summary>
    public PhysicsMaterial(string name) => this.name = name;

    /// <summary>A name for the log.</summary>
    public string name { get; set; } = "";

    /// <summary>0 = no bounce, 1 = keeps all normal speed.</summary>
    public float bounciness { get; set; }

    /// <summary>Coulomb friction coefficient while sliding.</summary>
    public float dynamicFriction { get; set; } = 0.6f;
}
