/// <summary>The player's tool: its body, the rider's animation, the hair bundle that grows with the score and the heart tokens.</summary>
public class Player : MonoBehaviour
{
    public const float ThrowForce = 500f;

    public Rigidbody rigid = null!;
    public Transform trans = null!;
    public Transform playerHair = null!;
    public Animator animator = null!;
    public Transform manRoot = null!;
    public GameObject[] heartSlots = System.Array.Empty<GameObject>();

    /// <summary>The row the heart tokens hang in; hidden while the rider celebrates, so it cannot show under the win card.</summary>
    public GameObject? heartRow;

    /// <summary>Tokens at or above <paramref name="heart"/> fall off; the ones below are put back in place.</summary>
    public void SetHeart(int heart)
    {
        for (var i = 0; i < heartSlots.Length; i++)
        {
            var token = heartSlots[i];
            if (!Object.IsAlive(token)) continue;
            var body = token.GetComponent<Rigidbody>();
            if (i >= heart)
            {
                if (token.activeSelf && body is not null) Throw(body);
            }
            else
            {
                if (body is not null) Hold(body);
                token.transform.localPosition = Vector3.Zero;
                token.transform.localRotation = Quaternion.Identity;
            }
        }
    }

    public void Win()
    {
        manRoot.TweenLocalRotate(new Vector3(0f, 180f, 0f), 0.5f);
        animator.SetInteger("State", 1);
        heartRow?.SetActive(false);
    }

    public void Normal()
    {
        manRoot.KillTweens();
        manRoot.rotation = Quaternion.Identity;
        animator.SetInteger("State", 0);
        heartRow?.SetActive(true);
    }

    /// <summary>Stops a body and takes it out of the simulation: kinematic, still, no gravity.</summary>
    public static void Hold(Rigidbody body)
    {
        body.isKinematic = true;
        body.velocity = Vector3.Zero;
        body.angularVelocity = Vector3.Zero;
        body.useGravity = false;
    }

    /// <summary>Knocks a body off backwards and up with a random spin, under gravity.</summary>
    public static void Throw(Rigidbody body)
    {
        body.isKinematic = false;
        body.AddForce(ThrowForce * Vector3.Normalize(new Vector3(Random.Range(-1f, 1f), Random.Range(0f, 1f), -1f)));
        var spin = new Vector3(Random.Range(-1f, 1f), Random.Range(-1f, 1f), Random.Range(-1f, 1f));
        body.AddTorque(ThrowForce * (spin == Vector3.Zero ? spin : Vector3.Normalize(spin)));
        body.useGravity = true;
    }
}
