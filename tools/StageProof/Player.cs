namespace StageProof;

/// <summary>Who plays a proving run: the bot with care, the bot overlooking obstacles, or nobody at all.</summary>
public enum Player
{
    Careful,
    Careless,

    /// <summary>No input at all: the tool rides the centre line to the end or to its last heart.</summary>
    Idle,
}
