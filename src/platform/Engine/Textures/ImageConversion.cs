namespace Engine;

/// <summary>PNG encoding and decoding of textures, and PNG files on disk.</summary>
public static class ImageConversion
{
    /// <summary>The texture as PNG file bytes; see <see cref="Texture2D.EncodeToPNG"/>.</summary>
    public static byte[] EncodeToPNG(this Texture2D texture) => texture.EncodeToPNG();

    /// <summary>Replaces the texture with the decoded image <paramref name="data"/>; see <see cref="Texture2D.LoadImage"/>.</summary>
    public static bool LoadImage(this Texture2D texture, byte[] data, bool markNonReadable = false) => texture.LoadImage(data, markNonReadable);

    /// <summary>Writes the texture as a PNG file, creating its folder, replacing an existing file.</summary>
    public static void WritePng(Texture2D texture, string path)
    {
        ArgumentNullException.ThrowIfNull(texture);
        var dir = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        File.WriteAllBytes(path, texture.EncodeToPNG());
    }

    /// <summary>
    /// A texture read from a PNG file; null (with a warning) when the file is not a readable PNG. A path that is
    /// not a regular file, or a file over <see cref="ContentFiles.MaxFileBytes"/>, raises an <see cref="IOException"/>
    /// without being read.
    /// </summary>
    public static Texture2D? ReadPng(string path)
    {
        var tex = new Texture2D(1, 1) { name = Path.GetFileNameWithoutExtension(path) };
        return tex.LoadImage(AtomicFile.ReadCapped(path, ContentFiles.MaxFileBytes)) ? tex : null;
    }
}
