namespace Engine;

/// <summary>How <see cref="Rigidbody.AddForce(Vector3, ForceMode)"/> applies its vector.</summary>
public enum ForceMode
{
    /// <summary>A continuous force in newtons: divided by mass, applied over one fixed step.</summary>
    Force = 0,

    /// <summary>A continuous acceleration, applied over one fixed step, mass ignored.</summary>
    Acceleration = 5,

    /// <summary>An instant kick in newton-seconds: divided by mass.</summary>
    Impulse = 1,

    /// <summary>An instant change of velocity, mass ignored.</summary>
    VelocityChange = 2,
}
