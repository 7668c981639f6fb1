/*
 * Builds named objects with a collider, placed at a given position, for the physics tests. Static
 * and Mover also attach a probe, so a test can read the messages each side received. A host must
 * be running first, because the objects join its scene.
 */
namespace Engine.Tests.Physics;

/// <summary>Small builders for physics test scenes.</summary>
public static class PhysicsScene
{
    /// <summary>
    /// Adds no rigid body, so trigger messages depend on the other object having one.
    /// </summary>
    public static (GameObject go, T collider, PhysicsProbe probe) Static<T>(string name, Vector3 position, bool trigger = true) where T : Collider
    {
        var go = new GameObject(name);
        go.transform.position = position;
        var c = go.AddComponent<T>();
        c.isTrigger = trigger;
        return (go, c, go.AddComponent<PhysicsProbe>());
    }

    /// <summary>A sphere of radius 0.25 with a kinematic rigid body, gravity off.</summary>
    public static (GameObject go, Rigidbody rb, PhysicsProbe probe) Mover(string name, Vector3 position, bool kinematic = true)
    {
        var go = new GameObject(name);
        go.transform.position = position;
        go.AddComponent<SphereCollider>().radius = 0.25f;
        var rb = go.AddComponent<Rigidbody>();
        rb.isKinematic = kinematic;
        // Only a dynamic mover falls; a kinematic one stays where the test puts it.
        rb.useGravity = !kinematic;
        return (go, rb, go.AddComponent<PhysicsProbe>());
    }

    public static GameObject Ground(float topY = 0f)
    {
        var go = new GameObject("ground");
        // The box is 1 high, so its centre goes half a unit below the wanted top.
        go.transform.position = new Vector3(0f, topY - 0.5f, 0f);
        go.AddComponent<BoxCollider>().size = new Vector3(40f, 1f, 40f);
        return go;
    }
}
