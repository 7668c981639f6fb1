namespace Engine;

/// <summary>Easing curves for tweens. Every curve maps 0 to 0 and 1 to 1; Back and Elastic overshoot in between.</summary>
public enum Ease
{
    /// <summary>Constant speed.</summary>
    Linear,
    /// <summary>Starts slow along a quarter sine wave.</summary>
    InSine,
    /// <summary>Ends slow along a quarter sine wave.</summary>
    OutSine,
    /// <summary>Slow at both ends along a half sine wave.</summary>
    InOutSine,
    /// <summary>Starts slow, speeding up with the square of time.</summary>
    InQuad,
    /// <summary>Ends slow (the square of time, reversed): the default ease of a new tween.</summary>
    OutQuad,
    /// <summary>Slow at both ends, quadratic.</summary>
    InOutQuad,
    /// <summary>Starts slow, speeding up with the cube of time.</summary>
    InCubic,
    /// <summary>Ends slow, cubic.</summary>
    OutCubic,
    /// <summary>Slow at both ends, cubic.</summary>
    InOutCubic,
    /// <summary>Starts very slow and ends very fast (exponential).</summary>
    InExpo,
    /// <summary>Starts very fast and ends very slow (exponential).</summary>
    OutExpo,
    /// <summary>Very slow at both ends, exponential.</summary>
    InOutExpo,
    /// <summary>Pulls back below the start first, then goes to the end.</summary>
    InBack,
    /// <summary>Overshoots the end by about 10 % and settles back (a pop).</summary>
    OutBack,
    /// <summary>Pulls back at the start and overshoots at the end.</summary>
    InOutBack,
    /// <summary>Wobbles around the start with growing swings, then snaps to the end.</summary>
    InElastic,
    /// <summary>Snaps past the end and wobbles around it with shrinking swings (a spring).</summary>
    OutElastic,
    /// <summary>Wobbles at both ends.</summary>
    InOutElastic,
}
