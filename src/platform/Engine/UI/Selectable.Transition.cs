namespace Engine;

public partial class Selectable
{
    /// <summary>How the state shows on the target graphic.</summary>
    public enum Transition
    {
        None = 0,
        ColorTint = 1,
    }
}
