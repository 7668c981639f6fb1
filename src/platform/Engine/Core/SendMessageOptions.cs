namespace Engine;

/// <summary>Whether <see cref="GameObject.SendMessage"/> reports a message that nobody receives.</summary>
public enum SendMessageOptions
{
    /// <summary>Log an error when no component has the method.</summary>
    RequireReceiver = 0,
    /// <summary>Stay silent when no component has the method.</summary>
    DontRequireReceiver = 1,
}
