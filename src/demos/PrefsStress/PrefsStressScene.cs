namespace Buzzcut.Demos;

/// <summary>
/// A test scene for crash safety: one object that raises the stored "Level" and saves the settings every frame,
/// so a process killed at any moment is killed in the middle of a save more often than not.
/// </summary>
public static class PrefsStressScene
{
    public const string Name = "prefs-stress";

    public static void Build(Scene scene)
    {
        _ = new GameObject("PrefsStress", typeof(PrefsStressWriter));
    }
}
