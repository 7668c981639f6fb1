namespace Buzzcut.Demos;

/// <summary>Raises the stored "Level" by one and flushes the settings to disk on every frame.</summary>
public sealed class PrefsStressWriter : MonoBehaviour
{
    public const string Key = "Level";

    private void Update()
    {
        PlayerPrefs.SetInt(Key, PlayerPrefs.GetInt(Key) + 1);
        PlayerPrefs.Save();
    }
}
