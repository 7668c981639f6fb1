using BriskoGames.Ludexa;

/// <summary>An obstacle: every time the tool enters it, the player loses a heart.</summary>
public class LoseCollider : MonoBehaviour
{
    public ParticleSystem? triggerPar;

    private void OnTriggerEnter(Collider other)
    {
        if (other.gameObject.layer != MainGamePlayData.PLAYER_GAMEOBJECT_LAYER) return;
        TriggerGetDamage();
        if (Object.IsAlive(triggerPar))
        {
            triggerPar!.transform.position = other.transform.position;
            triggerPar.Play();
        }
    }

    public void TriggerGetDamage() =>
        ApplicationController.Instance?.GetGamePlayController()?.GetGamePlayData<MainGamePlayData>()?.GetDamage();
}
