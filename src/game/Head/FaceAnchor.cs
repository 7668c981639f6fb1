using BriskoGames.Ludexa;

/// <summary>
/// Keeps the head's face just past the goal of the level in play, so the player rides toward a face that reacts
/// to every hit instead of one hidden beyond the fog at the end of the longest track.
/// </summary>
public class FaceAnchor : MonoBehaviour
{
    /// <summary>Distance from the goal to the face along the track.</summary>
    public float behindGoal = 40f;

    private StageController? placedFor;

    private void LateUpdate()
    {
        var stage = ApplicationController.Instance?.GetGamePlayController()?.GetGamePlayData<MainGamePlayData>()?.CurrentStageController;
        if (stage is null || ReferenceEquals(stage, placedFor) || !Object.IsAlive(stage.winCollider)) return;
        placedFor = stage;
        var p = transform.localPosition;
        transform.localPosition = new Vector3(p.X, p.Y, stage.winCollider.transform.position.Z + behindGoal);
    }
}
