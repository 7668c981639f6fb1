namespace Engine;

public partial class Selectable
{
    /// <summary>How the state shows on the target graphic.</summary>
    public enum Transition
    {
        /// <summary>No automatic look: state changes only raise <see cref="stateTransitioned"/>.</summary>
        None = 0,
        /// <summary>Tint the target graphic with the state's colour from <see cref="colors"/>.</summary>
        ColorTint = 1,
    }
}
