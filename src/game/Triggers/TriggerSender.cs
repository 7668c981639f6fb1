/// <summary>Relays the physics contacts of its own object to another component's object.</summary>
public class TriggerSender : MonoBehaviour
{
    public Component? target;

    private void OnTriggerEnter(Collider other)
    {
        if (Object.IsAlive(target)) target!.gameObject.SendMessage("OnTriggerEnter", other, SendMessageOptions.DontRequireReceiver);
    }

    private void OnCollisionEnter(Collision collision)
    {
        if (Object.IsAlive(target)) target!.gameObject.SendMessage("OnCollisionEnter", collision, SendMessageOptions.DontRequireReceiver);
    }
}
