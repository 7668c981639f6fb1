using BriskoGames.Ludexa;

/// <summary>The stage's goal: touching it with the tool wins the level.</summary>
public class WinCollider : MonoBehaviour
{
    public ParticleSystem? triggerPar;

    private void OnTriggerEnter(Collider other)
    {
        if (other.gameObject.layer != MainGamePlayData.PLAYER_GAMEOBJECT_LAYER) return;
        if (Object.IsAlive(triggerPar))
        {
            triggerPar!.transform.position = other.transform.position;
            triggerPar.Play();
        }
        TriggerWin();
    }

    public void TriggerWin()
    {
        var data = ApplicationController.Instance?.GetGamePlayController()?.GetGamePlayData<MainGamePlayData>();
        // A level already lost stays lost, even when the tool reaches the goal in the same step.
        if (data is not null && data.gameProgressState == MainGamePlayData.GameProgressState.InProgress)
        {
            data.gameProgressState = MainGamePlayData.GameProgressState.Victory;
        }
    }
}
