namespace Engine;

/// <summary>
/// A selectable that raises <see cref="onClick"/> when clicked or submitted while interactable. A copy of a template
/// (an object that was never active) gets the template's listeners, retargeted to the copy where they are methods of
/// components inside it; a copy of a live object does not, since the copy's own components add theirs when it wakes.
/// </summary>
public class Button : Selectable, IPointerClickHandler, ISubmitHandler
{
    /// <summary>
    /// Raised when the button is clicked with the left button (press and release over it) or submitted, while it is active
    /// and interactable; listeners run at once on the main thread, in the UI event pass after the fixed steps and before <c>Update</c>, or inside the call that submits it.
    /// </summary>
    public UIEvent onClick { get; private set; } = new();

    /// <summary>Called by the event system for a click: raises <see cref="onClick"/> for the left button when interactable.</summary>
    public void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.button != PointerEventData.InputButton.Left) return;
        Press();
    }

    /// <summary>Submit (the Return key, or code pressing the button as a user would).</summary>
    public void OnSubmit(BaseEventData eventData)
    {
        Press();
        if (!IsActive() || !IsInteractable()) return;
        DoStateTransition(SelectionState.Pressed, false);
        StartCoroutine(FinishSubmit());
    }

    private IEnumerator FinishSubmit()
    {
        var end = Time.unscaledTime + colors.fadeDuration;
        while (Time.unscaledTime < end) yield return null;
        EvaluateAfterSubmit();
    }

    private void EvaluateAfterSubmit() => DoStateTransition(currentSelectionState, false);

    /// <inheritdoc/>
    protected internal override void OnCloned(Component source, CloneMap map)
    {
        base.OnCloned(source, map);
        if (!source.awoken) onClick.CopyListenersFrom(((Button)source).onClick, map);
    }

    private void Press()
    {
        if (!IsActive() || !IsInteractable()) return;
        onClick.Invoke();
    }
}
