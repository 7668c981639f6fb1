namespace Engine;

/// <summary>Names of the running platform as a player would say them ("Linux", not "LinuxPlayer").</summary>
public static class PlatformNames
{
    /// <summary>The platform as a player would name it: "Windows", "macOS", "Linux", "iOS" or "Android" (the editor counts as its operating system).</summary>
    public static string DisplayName(this RuntimePlatform platform) => platform switch
    {
        RuntimePlatform.WindowsPlayer or RuntimePlatform.WindowsEditor => "Windows",
        RuntimePlatform.OSXPlayer or RuntimePlatform.OSXEditor => "macOS",
        RuntimePlatform.LinuxPlayer or RuntimePlatform.LinuxEditor => "Linux",
        RuntimePlatform.IPhonePlayer => "iOS",
        RuntimePlatform.Android => "Android",
        _ => platform.ToString(),
    };
}
