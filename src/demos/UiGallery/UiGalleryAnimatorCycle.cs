namespace Buzzcut.Demos;

/// <summary>
/// Cycles an element's page-element animator through In → Loop → Out and back again, the way a page shows and
/// leaves it, and writes the state it is in to a label.
/// </summary>
public sealed class UiGalleryAnimatorCycle : MonoBehaviour
{
    public const string InTrigger = "In";
    public const string OutTrigger = "Out";

    public Animator? animator;
    public Text? stateLabel;
    public float loopSeconds = 1.6f;
    public float hiddenSeconds = 0.6f;

    private float phaseClock;
    private bool leaving;
    private string shown = string.Empty;

    /// <summary>Name of the animator state the label shows.</summary>
    public string ShownState => shown;

    private void Update()
    {
        if (animator is null) return;
        phaseClock += Time.deltaTime;
        var info = animator.GetCurrentAnimatorStateInfo(0);
        if (!leaving && info.IsName("Loop") && phaseClock >= loopSeconds)
        {
            animator.SetTrigger(OutTrigger);
            leaving = true;
            phaseClock = 0f;
        }
        else if (leaving && info.IsName("Out") && info.normalizedTime >= 1f && phaseClock >= info.length + hiddenSeconds)
        {
            animator.SetTrigger(InTrigger);
            leaving = false;
            phaseClock = 0f;
        }
        if (!leaving && info.IsName("In")) phaseClock = 0f;
        Show(info);
    }

    private void Show(AnimatorStateInfo info)
    {
        var name = info.IsName("In") ? "In" : info.IsName("Loop") ? "Loop" : info.IsName("Out") ? "Out" : "—";
        if (name == shown) return;
        shown = name;
        if (stateLabel is not null) stateLabel.text = "Animator: <b>" + name + "</b>";
    }
}
