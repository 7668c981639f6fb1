namespace Engine;

/// <summary>How exact an <see cref="AdValue"/> is, as the network reports it.</summary>
public enum AdValuePrecision
{
    /// <summary>The network gave no precision.</summary>
    Unknown = 0,
    /// <summary>An estimate (what the simulated network reports).</summary>
    Estimated = 1,
    /// <summary>A value set by the publisher, e.g. a fixed price.</summary>
    PublisherProvided = 2,
    /// <summary>The exact amount paid.</summary>
    Precise = 3,
}
