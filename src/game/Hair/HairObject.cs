using BriskoGames.Ludexa;

/// <summary>One hair on the head: shaved when the player's tool touches it, scoring one point.</summary>
public class HairObject : MonoBehaviour
{
    public GameObject activeView = null!;
    public GameObject deactiveView = null!;
    public Collider coll = null!;
    public ParticleSystem diedPar = null!;

    public void SetActive(bool active)
    {
        activeView.SetActive(active);
        deactiveView.SetActive(!active);
        coll.enabled = active;
        if (!active && Object.IsAlive(diedPar)) diedPar.Play();
    }

    public void AddScore()
    {
        var data = GamePlayData();
        data?.SetScore(data.currentScore + 1);
    }

    private void OnTriggerEnter(Collider other)
    {
        if (other.gameObject.layer != MainGamePlayData.PLAYER_GAMEOBJECT_LAYER) return;
        var data = GamePlayData();
        // Once the level is decided the remaining hairs stay standing.
        if (data is null || data.gameProgressState != MainGamePlayData.GameProgressState.InProgress) return;
        SetActive(false);
        AddScore();
        GameFeel.Shaved(transform.position);
    }

    private static MainGamePlayData? GamePlayData() =>
        ApplicationController.Instance?.GetGamePlayController()?.GetGamePlayData<MainGamePlayData>();
}
