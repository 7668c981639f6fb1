/*
 * Sets up the engine that the service tests share, with predictable ad loading and a choice of
 * device plugin, and offers helpers to search its log. The plugin registry is static, so it is
 * cleaned both on creation and on disposal.
 */
using BriskoGames;

namespace Services.Tests;

/// <summary>A headless engine with the simulated ad network and, optionally, the desktop device plugin registered.</summary>
public sealed class ServicesHost : SceneFixture
{
    public ServicesHost(bool withPlugin = true)
        : base(new HeadlessOptions { ProductName = "Services", Identifier = "com.example.services" })
    {
        AdFactory.FixedLoadingTime = 1f;
        // Removes any plugin left registered earlier, so that withPlugin: false really starts
        // without one.
        NativeClassRegistry.Unregister(DesktopNativePlugin.ClassName);
        if (withPlugin) Plugin = DesktopNativePlugin.Register();
    }

    public DesktopNativePlugin? Plugin { get; }

    public static double Now => Time.realtimeSinceStartupAsDouble;

    public int CountLog(string fragment) => Log.Entries.Count(e => e.Message.Contains(fragment, StringComparison.Ordinal));

    /// <summary>
    /// Returns the first match at or after from, or -1; passing an earlier result plus one checks
    /// that messages came in order.
    /// </summary>
    public int IndexOfLog(string fragment, int from = 0)
    {
        for (var i = from; i < Log.Entries.Count; i++)
        {
            if (Log.Entries[i].Message.Contains(fragment, StringComparison.Ordinal)) return i;
        }
        return -1;
    }

    public override void Dispose()
    {
        // Also covers a plugin that a test registered by itself under this class name.
        NativeClassRegistry.Unregister(DesktopNativePlugin.ClassName);
        base.Dispose();
    }
}
