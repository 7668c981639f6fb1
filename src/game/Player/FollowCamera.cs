/// <summary>Keeps the camera rig on the player, and moves the camera for play, the win view and hits.</summary>
public class FollowCamera : MonoBehaviour
{
    public Transform camRoot = null!;
    public Camera cam = null!;
    public Transform originStateTrans = null!;
    public Transform winStateTrans = null!;
    public Transform targetTrans = null!;

    public bool Active { get; set; } = true;

    private void LateUpdate()
    {
        if (Active && Object.IsAlive(targetTrans)) camRoot.position = targetTrans.position;
    }

    public void ResetCamera()
    {
        var t = cam.transform;
        t.KillTweens();
        t.localRotation = originStateTrans.localRotation;
        t.localPosition = originStateTrans.localPosition;
    }

    public void SetCameraWin()
    {
        var t = cam.transform;
        t.TweenLocalRotate(winStateTrans.localRotation, 0.5f);
        t.TweenLocalMove(winStateTrans.localPosition, 0.5f);
    }

    public void ShakeCamera() => Shake(cam.transform);

    /// <summary>The hit shake: 0.3 s, strength 0.8, vibrato 3, randomness 90, fading out.</summary>
    public static Tween Shake(Transform t) => t.TweenShakePosition(0.3f, 0.8f, 3, 90f, true);
}
