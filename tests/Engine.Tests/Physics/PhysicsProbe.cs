/*
 * Records the trigger and collision messages the engine sends to its object, in order of arrival,
 * so tests can compare the whole sequence.
 */
namespace Engine.Tests.Physics;

/// <summary>Writes every trigger and collision message its object gets, as "kind:other".</summary>
public class PhysicsProbe : MonoBehaviour
{
    public readonly List<string> Log = new();
    /// <summary>
    /// Holds the latest collision entered; an exit leaves it in place.
    /// </summary>
    public Collision? LastCollision;

    private void OnTriggerEnter(Collider other) => Log.Add("enter:" + other.name);
    private void OnTriggerExit(Collider other) => Log.Add("exit:" + other.name);
    private void OnCollisionEnter(Collision c)
    {
        LastCollision = c;
        Log.Add("hit:" + c.gameObject.name);
    }

    private void OnCollisionExit(Collision c) => Log.Add("left:" + c.gameObject.name);
}
