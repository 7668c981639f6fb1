namespace Engine;

public partial class Selectable
{
    /// <summary>The interaction state a selectable shows.</summary>
    public enum SelectionState
    {
        /// <summary>Interactable, not hovered, pressed or selected.</summary>
        Normal = 0,
        /// <summary>The pointer hovers it.</summary>
        Highlighted = 1,
        /// <summary>The pointer holds it down.</summary>
        Pressed = 2,
        /// <summary>It is the event system's selected object.</summary>
        Selected = 3,
        /// <summary>Not interactable (itself or through a canvas group).</summary>
        Disabled = 4,
    }
}
