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
        // The goal does not look at the state: the level loop acts on whatever it finds at its next check.
        if (data is not null) data.gameProgressState = MainGamePlayData.GameProgressState.Victory;
    }
}
