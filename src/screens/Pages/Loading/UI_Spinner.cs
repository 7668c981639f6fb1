/// <summary>Turns its object steadily, in real time, so it keeps spinning while the game is paused for an ad.</summary>
public class UI_Spinner : MonoBehaviour
{
    /// <summary>Degrees per second; negative turns clockwise.</summary>
    public float speed = -300f;

    private float angle;

    private void Update()
    {
        angle = (angle + speed * Time.unscaledDeltaTime) % 360f;
        transform.localRotation = Quaternion.Euler(0f, 0f, angle);
    }
}
