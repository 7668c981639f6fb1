namespace JumpBox;

/// <summary>
/// What play moves: the square, the boxes (a small reused set, parked out of sight while unused) and the camera
/// the hit shakes. Built by <see cref="JumpScene"/>; the rules read and move it.
/// </summary>
public sealed class JumpWorld : MonoBehaviour
{
    public const float PlayerX = -3f;
    public const float SpawnX = 11f;
    public const float PlayerHalf = 0.5f;
    public const float BoxHalf = 0.45f;

    public Transform player = null!;
    public Transform cameraRig = null!;
    public List<Transform> boxes = new();

    /// <summary>A parked box, or null when every box is on the track.</summary>
    public Transform? FreeBox()
    {
        foreach (var box in boxes)
        {
            if (!box.gameObject.activeSelf) return box;
        }
        return null;
    }

    public void ParkAll()
    {
        foreach (var box in boxes) box.gameObject.SetActive(false);
        player.localPosition = new Vector3(PlayerX, PlayerHalf, 0f);
        player.localRotation = Quaternion.Identity;
    }
}
