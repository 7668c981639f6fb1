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
        if (active) StandOnPoint();
        activeView.SetActive(active);
        deactiveView.SetActive(!active);
        coll.enabled = active;
        if (!active && Object.IsAlive(diedPar)) diedPar.Play();
    }

    /// <summary>
    /// The hair itself only turns about the world's up; its views stand along its placement point's up, keeping
    /// that turn, so the mat under a tuft lies flat on the curved scalp instead of sinking into it on one side.
    /// </summary>
    private void StandOnPoint()
    {
        if (transform.parent is not { } point) return;
        var stand = point.rotation * transform.rotation;
        activeView.transform.rotation = stand;
        deactiveView.transform.rotation = stand;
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
