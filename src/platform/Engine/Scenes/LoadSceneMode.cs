namespace Engine;

/// <summary>Whether a scene load replaces the loaded scenes or joins them.</summary>
public enum LoadSceneMode
{
    /// <summary>Unload every loaded scene (except the one kept across loads) and make the new one active.</summary>
    Single = 0,
    /// <summary>Add the new scene beside the loaded ones; the active scene stays (unless there was none).</summary>
    Additive = 1,
}
