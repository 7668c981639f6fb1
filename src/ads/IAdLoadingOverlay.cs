namespace BriskoGames;

/// <summary>What the game shows over the screen while an ad is being fetched and shown (a "Loading" page).</summary>
public interface IAdLoadingOverlay
{
    /// <summary>Before every show, when the factory starts waiting.</summary>
    void Show();

    /// <summary>After every show, once all result callbacks ran.</summary>
    void Leave();
}
