using Raylib_cs;

namespace Engine.Desktop;

/// <summary>Sprite textures decoded from their PNG files once (by the engine's reader, with its limits) and kept by path.</summary>
public sealed class UiTextures : IDisposable
{
    private readonly Dictionary<string, Raylib_cs.Texture2D?> loaded = new();

    /// <summary>The sprite's texture, or null (logged once) when the file cannot be loaded.</summary>
    public Raylib_cs.Texture2D? Get(Sprite sprite)
    {
        if (loaded.TryGetValue(sprite.path, out var t)) return t;
        Raylib_cs.Texture2D? result = null;
        var rgba = ImagePixels.Read(sprite.path, out var width, out var height, out var problem);
        if (rgba is not null)
        {
            var tex = default(Raylib_cs.Texture2D);
            ImagePixels.WithImage(rgba, width, height, image => tex = Raylib.LoadTextureFromImage(image));
            if (Raylib.IsTextureValid(tex))
            {
                Raylib.SetTextureFilter(tex, TextureFilter.Bilinear);
                result = tex;
            }
        }
        if (result is null) Debug.LogError($"UI sprite texture could not be loaded: {sprite.path}{(problem is null ? "" : ": " + problem)}");
        loaded[sprite.path] = result;
        return result;
    }

    /// <summary>A loaded texture by its GPU id, or null.</summary>
    public Raylib_cs.Texture2D? ById(uint id)
    {
        foreach (var t in loaded.Values)
        {
            if (t is { } tex && tex.Id == id) return tex;
        }
        return null;
    }

    /// <summary>Unloads every texture loaded so far.</summary>
    public void Dispose()
    {
        foreach (var t in loaded.Values)
        {
            if (t is { } tex) Raylib.UnloadTexture(tex);
        }
        loaded.Clear();
    }
}
