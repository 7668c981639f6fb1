namespace Engine;

/// <summary>How a looping tween starts its next loop: from the start again, or back the way it came.</summary>
public enum LoopType
{
    /// <summary>Each loop jumps back to the start value and plays forward again.</summary>
    Restart,
    /// <summary>Every other loop plays backwards, so the value goes back and forth.</summary>
    Yoyo,
}
