using System.Buffers.Binary;

namespace Engine;

/// <summary>
/// A picture for UI images: a PNG file and its pixel size (read from the file's header, so headless runs know the
/// aspect without decoding). The desktop renderer loads and caches the texture by <see cref="path"/>.
/// </summary>
public sealed class Sprite
{
    /// <summary>A sprite for the PNG at <paramref name="path"/> whose size the caller already knows; nothing is read here. Prefer <see cref="Load"/> or <see cref="FromFile"/>, which read the size from the file.</summary>
    /// <param name="name">A name for the log and for debugging.</param>
    /// <param name="path">The PNG file's full path; the desktop renderer loads it on first draw.</param>
    /// <param name="width">The picture's width in pixels.</param>
    /// <param name="height">The picture's height in pixels.</param>
    public Sprite(string name, string path, int width, int height)
    {
        this.name = name;
        this.path = path;
        this.width = width;
        this.height = height;
    }

    /// <summary>A name for the log (the file name without extension when loaded from a file).</summary>
    public string name { get; }

    /// <summary>Full path of the PNG file.</summary>
    public string path { get; }

    /// <summary>The picture's width in pixels.</summary>
    public int width { get; }

    /// <summary>The picture's height in pixels.</summary>
    public int height { get; }

    /// <summary>The whole picture in pixels: (0, 0, <see cref="width"/>, <see cref="height"/>).</summary>
    public Rect rect => new(0, 0, width, height);

    /// <summary>Loads a sprite from a PNG under the content folder, e.g. "ui/star.png".</summary>
    public static Sprite Load(string contentRelativePath)
    {
        var full = ContentFiles.PathOf(contentRelativePath);
        return FromFile(full, Path.GetFileNameWithoutExtension(contentRelativePath));
    }

    /// <summary>Reads a PNG's size from its header; a missing or non-PNG file fails with <see cref="ContentException"/>.</summary>
    public static Sprite FromFile(string fullPath, string? name = null)
    {
        var header = new byte[24];
        int read;
        try
        {
            if (!FileKind.IsRegularFile(fullPath)) throw new IOException("it is not a regular file (a folder, FIFO or device is never read)");
            using var f = File.OpenRead(fullPath);
            read = f.ReadAtLeast(header, header.Length, throwOnEndOfStream: false);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new ContentException(fullPath, "file", "cannot be read: " + e.Message);
        }
        ReadOnlySpan<byte> signature = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];
        if (read < 24 || !header.AsSpan(0, 8).SequenceEqual(signature) || header[12] != 'I' || header[13] != 'H' || header[14] != 'D' || header[15] != 'R')
        {
            throw new ContentException(fullPath, "header", "is not a PNG image");
        }
        var w = BinaryPrimitives.ReadInt32BigEndian(header.AsSpan(16, 4));
        var h = BinaryPrimitives.ReadInt32BigEndian(header.AsSpan(20, 4));
        if (w <= 0 || h <= 0) throw new ContentException(fullPath, "size", "must be positive");
        return new Sprite(name ?? Path.GetFileNameWithoutExtension(fullPath), fullPath, w, h);
    }

    /// <summary>The name and the pixel size, e.g. <c>star (64x64)</c>.</summary>
    public override string ToString() => $"{name} ({width}x{height})";
}
