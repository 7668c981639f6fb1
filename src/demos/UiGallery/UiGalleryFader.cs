namespace Buzzcut.Demos;

/// <summary>Fades the canvas group on its object in and out, so the gallery shows group alpha at work.</summary>
public sealed class UiGalleryFader : MonoBehaviour
{
    public float period = 2f;

    private CanvasGroup? group;

    private void Awake() => group = GetComponent<CanvasGroup>();

    private void Update()
    {
        if (group is null) return;
        group.alpha = 0.5f + 0.5f * MathF.Cos(Time.time * MathF.PI * 2f / period);
    }
}
