using Raylib_cs;

namespace Engine.Desktop;

/// <summary>
/// GPU render targets behind engine <see cref="RenderTexture"/>s that cameras draw into. The pixels are read back
/// into the engine texture only when someone reads them after the GPU drew (blits and pixel reads see the frame).
/// </summary>
internal sealed class RenderTargets : IDisposable
{
    private sealed class Target
    {
        public RenderTexture2D gpu;
        public int width;
        public int height;
        public bool drawnSinceRead;
    }

    private readonly Dictionary<Engine.RenderTexture, Target> targets = new(ReferenceEqualityComparer.Instance);
    private readonly List<Engine.RenderTexture> dead = new();
    private readonly Func<Engine.RenderTexture, byte[]?> readBack;

    public RenderTargets() => readBack = ReadBack;

    /// <summary>Binds the GPU target of <paramref name="texture"/>, making or resizing it first.</summary>
    public void Begin(Engine.RenderTexture texture)
    {
        if (!targets.TryGetValue(texture, out var t))
        {
            t = new Target();
            targets[texture] = t;
        }
        if (t.width != texture.width || t.height != texture.height)
        {
            if (t.width > 0) Raylib.UnloadRenderTexture(t.gpu);
            t.gpu = Raylib.LoadRenderTexture(texture.width, texture.height);
            t.width = texture.width;
            t.height = texture.height;
        }
        texture.nativeTarget = t.gpu;
        texture.readBack = readBack;
        t.drawnSinceRead = true;
        Raylib.BeginTextureMode(t.gpu);
    }

    public static void End() => Raylib.EndTextureMode();

    /// <summary>Frees targets of destroyed textures.</summary>
    public void Prune()
    {
        dead.Clear();
        foreach (var kv in targets)
        {
            if (!Engine.Object.IsAlive(kv.Key)) dead.Add(kv.Key);
        }
        foreach (var k in dead)
        {
            Raylib.UnloadRenderTexture(targets[k].gpu);
            targets.Remove(k);
        }
        dead.Clear();
    }

    private unsafe byte[]? ReadBack(Engine.RenderTexture texture)
    {
        if (!targets.TryGetValue(texture, out var t) || !t.drawnSinceRead) return null;
        t.drawnSinceRead = false;
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromTexture(t.gpu.Texture);
        try
        {
            if (image.Data is null || image.Format != PixelFormat.UncompressedR8G8B8A8) return null;
            // GPU rows run bottom-up already, as engine textures do.
            return new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 4).ToArray();
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    public void Dispose()
    {
        foreach (var t in targets.Values) Raylib.UnloadRenderTexture(t.gpu);
        targets.Clear();
    }
}
