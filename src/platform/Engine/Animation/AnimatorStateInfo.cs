namespace Engine;

/// <summary>Where a layer of an animator is: its state, how far it played (1 = one full pass) and the pass length.</summary>
public readonly struct AnimatorStateInfo
{
    private readonly string stateName;

    internal AnimatorStateInfo(string stateName, float normalizedTime, float length, bool loop, float speed)
    {
        this.stateName = stateName;
        this.normalizedTime = normalizedTime;
        this.length = length;
        this.loop = loop;
        this.speed = speed;
    }

    /// <summary>Passes played so far; keeps growing past 1 (looping states show the loop count in the whole part).</summary>
    public float normalizedTime { get; }

    /// <summary>Seconds of one pass of the state's clip.</summary>
    public float length { get; }

    /// <summary>Whether the state loops.</summary>
    public bool loop { get; }

    /// <summary>The state's own playback speed.</summary>
    public float speed { get; }

    /// <summary>True for the state's name, or "Layer.State".</summary>
    public bool IsName(string name)
    {
        if (stateName is null || name is null) return false;
        if (name == stateName) return true;
        return name.Length > stateName.Length && name.EndsWith(stateName, StringComparison.Ordinal) && name[^(stateName.Length + 1)] == '.';
    }

    /// <summary>The state name and normalised time, for the log.</summary>
    public override string ToString() => $"{stateName} @ {normalizedTime:0.###}";
}
