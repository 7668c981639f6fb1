using System.Reflection;

namespace Buzzcut;

/// <summary>
/// The game's version, set once in the executable's project file (<c>Version</c>) and read back from the built
/// assembly, so the splash, the report and the published archives' names all show the same text.
/// </summary>
public static class AppVersion
{
    public static string Current { get; } = Read();

    private static string Read()
    {
        var assembly = typeof(AppVersion).Assembly;
        var text = assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion
            ?? assembly.GetName().Version?.ToString(3)
            ?? "0.0.0";
        // A build that stamps its source revision appends it after a '+'; players see the release number only.
        var plus = text.IndexOf('+');
        return plus >= 0 ? text[..plus] : text;
    }
}
