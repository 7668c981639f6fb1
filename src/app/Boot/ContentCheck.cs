using System.Text.Json.Nodes;
using BriskoGames;

namespace Buzzcut;

/// <summary>
/// Reads, at start-up, the content files the engine would otherwise read on first use (localization, animator
/// controllers, sounds, audio mixers, the window icon and the UI's pictures), so a bad file stops the run with its
/// file and field instead of failing inside a component mid-game or in the window. Optional files that are absent
/// get one warning each and their defaults.
/// </summary>
public static class ContentCheck
{
    /// <summary>The window's icon, a PNG (the window scales it to what the window system takes).</summary>
    public const string IconFile = "icon/buzzcut.png";

    /// <summary>The folder of the UI's pictures (sprites), each a PNG.</summary>
    public const string SpriteFolder = "ui";

    public static void VerifyAll()
    {
        if (!ContentFiles.Exists(GlobalTimerSetting.ContentFile))
        {
            Debug.LogNotice($"Content: {GlobalTimerSetting.ContentFile} is missing; the global timer uses its defaults.");
        }

        // A missing language file warns once and terms read as themselves.
        _ = Localization.CurrentLanguage;

        var animations = ContentFiles.PathOf(AnimatorControllerLoader.Folder);
        if (Directory.Exists(animations))
        {
            foreach (var path in Directory.GetFiles(animations, "*.json").Order(StringComparer.Ordinal))
            {
                _ = AnimatorControllerLoader.Load(Path.GetFileNameWithoutExtension(path));
            }
        }

        // Page configurations name scene templates, so their fields are checked when their scene builds; a
        // damaged file is caught here, before the splash.
        foreach (var pages in new[] { GameUi.PagesFile, Demos.PageFlowDemo.ConfigFile })
        {
            if (ContentFiles.ReadJson(pages) is not JsonObject) throw new ContentException(pages, "(root)", "must be an object");
        }

        // Sounds: a damaged file stops the run like any damaged content; a missing one leaves that sound silent.
        foreach (var clip in GameAudio.ClipNames)
        {
            var file = AudioResources.ClipFile(clip);
            if (ContentFiles.Exists(file) || Directory.Exists(ContentFiles.PathOf(file))) _ = AudioClip.LoadWav(file);
            else Debug.LogNotice($"Content: {file} is missing; that sound stays silent.");
        }

        // Pictures: decoded in full with the engine's limits, as the window will decode them.
        if (ContentFiles.Exists(IconFile) || Directory.Exists(ContentFiles.PathOf(IconFile))) _ = ContentFiles.CheckImage(IconFile);
        else Debug.LogNotice($"Content: {IconFile} is missing; the window keeps the default icon.");
        var sprites = ContentFiles.PathOf(SpriteFolder);
        if (Directory.Exists(sprites))
        {
            foreach (var path in Directory.GetFileSystemEntries(sprites, "*.png").Order(StringComparer.Ordinal))
            {
                _ = ContentFiles.CheckImage(Path.Combine(SpriteFolder, Path.GetFileName(path)));
            }
        }

        var mixer = AudioResources.MixerFile(SimpleAudio.MixerResource);
        if (ContentFiles.Exists(mixer)) _ = AudioMixer.Load(mixer);
        else Debug.LogNotice($"Content: {mixer} is missing; sounds play through the default mixer, every group at full volume.");
    }
}
