namespace Engine;

/// <summary>What a <see cref="PlatformDialog"/> is for; the overlay draws each kind its own way.</summary>
public enum DialogKind
{
    /// <summary>A message with one or two buttons.</summary>
    Alert = 0,
    /// <summary>A permission request: Allow, Deny, or Deny and never ask again.</summary>
    Permission = 1,
    /// <summary>The "rate this game" prompt.</summary>
    RateUs = 2,
    /// <summary>A date picker with + and − buttons for day, month and year.</summary>
    DatePicker = 3,
}
