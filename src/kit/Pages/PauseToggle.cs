using BriskoGames.Vistelle;

namespace Brisko.Kit;

/// <summary>
/// Pauses and resumes a game together with its pause overlay, safe under any rhythm of presses. Each press takes
/// effect on the game's pause at once when it pauses; the overlay follows the last press once its own transition
/// allows, so a second press while the overlay is still coming in neither logs the page framework's "is in
/// Transition" error nor leaves the overlay over a running game. The game resumes when the overlay starts to
/// leave. Give it the application framework's pause calls:
/// <code>new PauseToggle("Pause", gamePlayController.EnterPause, gamePlayController.ResumePause)</code>
/// </summary>
public sealed class PauseToggle
{
    private readonly Action enterPause;
    private readonly Action resumePause;
    private Coroutine? busy;
    private bool shown;
    private bool settling;

    /// <summary>A toggle for the overlay page <paramref name="overlayPage"/> and the game's pause and resume calls.</summary>
    public PauseToggle(string overlayPage, Action enterPause, Action resumePause)
    {
        ArgumentException.ThrowIfNullOrEmpty(overlayPage);
        ArgumentNullException.ThrowIfNull(enterPause);
        ArgumentNullException.ThrowIfNull(resumePause);
        OverlayPage = overlayPage;
        this.enterPause = enterPause;
        this.resumePause = resumePause;
    }

    /// <summary>The overlay page shown while paused.</summary>
    public string OverlayPage { get; }

    /// <summary>What the last press asked for: true from a pause until the next resume.</summary>
    public bool IsPaused { get; private set; }

    /// <summary>Pauses when running, resumes when paused (a pause button, the Escape key).</summary>
    public void Toggle() => Set(!IsPaused);

    /// <summary>Pauses the game and shows the overlay; nothing when already paused.</summary>
    public void Pause() => Set(true);

    /// <summary>
    /// Leaves the overlay and resumes the game; nothing when not paused. Call it before quitting from the pause
    /// overlay too: a paused game does not run its play routine, so a quit asked while paused waits for the resume.
    /// </summary>
    public void Resume() => Set(false);

    private void Set(bool paused)
    {
        if (paused == IsPaused) return;
        IsPaused = paused;
        if (paused) enterPause();
        var controller = ViewController.Instance;
        if (controller is null)
        {
            // No pages: only the game's pause to change.
            if (!paused) resumePause();
            return;
        }
        if (settling) return;
        settling = true;
        controller.StartCoroutine(Settle());
    }

    // Brings the overlay to the last asked state, one transition at a time.
    private IEnumerator Settle()
    {
        while (true)
        {
            if (busy is { IsDone: false })
            {
                yield return null;
                continue;
            }
            busy = null;
            if (IsPaused == shown) break;
            if (IsPaused)
            {
                busy = ViewControllerBase.OverlayPageChanger().SetPage(OverlayPage).Show();
                shown = true;
            }
            else
            {
                busy = ViewControllerBase.OverlayPageChanger().SetPage(OverlayPage).SetWaitPreviousPageFinish(true).Leave();
                shown = false;
                resumePause();
            }
        }
        settling = false;
    }
}
