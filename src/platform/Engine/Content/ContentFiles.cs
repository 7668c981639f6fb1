using System.Text.Json;
using System.Text.Json.Nodes;

namespace Engine;

/// <summary>Reads content files under <see cref="Application.contentPath"/> and reports faults by file and field.</summary>
public static class ContentFiles
{
    /// <summary>The full path of the content-relative file <paramref name="relative"/> (e.g. "ui/star.png") under <see cref="Application.contentPath"/>. Pass names the game chose: a rooted path or ".." leaves the content folder.</summary>
    public static string PathOf(string relative) => Path.Combine(Application.contentPath, relative);

    /// <summary>True when the content-relative file exists.</summary>
    public static bool Exists(string relative) => File.Exists(PathOf(relative));

    /// <summary>
    /// The largest content file read. The biggest shipped file (the music loop) is a few hundred KiB; a file far
    /// beyond this is not content, and reading it whole would only exhaust memory.
    /// </summary>
    public const int MaxFileBytes = 32 * 1024 * 1024;

    /// <summary>The largest picture of the content, in pixels (4096 x 4096): icons and sprites are far smaller.</summary>
    public const long MaxImagePixels = 4096L * 4096;

    /// <summary>
    /// Reads and fully decodes a PNG of the content (see <see cref="Texture2D.LoadImage"/> for what is refused), so
    /// a picture the window would load later stops the run at start-up instead; returns its size. A fault raises
    /// <see cref="ContentException"/> naming the file.
    /// </summary>
    public static (int Width, int Height) CheckImage(string relative)
    {
        _ = ImageCodec.DecodeContentFile(PathOf(relative), relative, out var width, out var height);
        return (width, height);
    }

    /// <summary>The content-relative file as UTF-8 text (a leading byte-order mark removed).</summary>
    /// <exception cref="ContentException">The file is missing, not a regular file, larger than <see cref="MaxFileBytes"/>, or cannot be read.</exception>
    public static string ReadText(string relative)
    {
        var bytes = ReadBytes(PathOf(relative), relative).AsSpan();
        if (bytes.StartsWith("\uFEFF"u8)) bytes = bytes[3..];
        return System.Text.Encoding.UTF8.GetString(bytes);
    }

    /// <summary>
    /// Reads a whole content file named <paramref name="file"/> in faults. A path that is not a regular file (a
    /// FIFO, a device, a folder) is refused without being opened, and a file over <see cref="MaxFileBytes"/> is
    /// refused without being read.
    /// </summary>
    public static byte[] ReadBytes(string path, string file)
    {
        try
        {
            return AtomicFile.ReadCapped(path, MaxFileBytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            var problem = !File.Exists(path) && !Directory.Exists(path) ? "is missing"
                : !FileKind.IsRegularFile(path) ? "is not a regular file (a folder, FIFO or device is never read)"
                : "cannot be read: " + e.Message;
            throw new ContentException(file, "(file)", problem, e);
        }
    }

    /// <summary>
    /// How content JSON is read: comments and trailing commas are allowed, a key written twice in one object is
    /// not (which of the two values counts would otherwise depend on the reader).
    /// </summary>
    public static readonly JsonDocumentOptions JsonOptions = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        AllowDuplicateProperties = false,
    };

    /// <summary>Parses a JSON file into a node tree; a syntax error names the file and the line.</summary>
    public static JsonNode ReadJson(string relative) => ParseJson(ReadText(relative), relative);

    /// <summary>Parses JSON text read from <paramref name="file"/>; faults name the file, the field and the line.</summary>
    public static JsonNode ParseJson(string text, string file)
    {
        try
        {
            var node = JsonNode.Parse(text, documentOptions: JsonOptions) ?? throw new ContentException(file, "(root)", "is empty");
            // The tree is built lazily; walking it now makes every fault show here, with the file's name.
            _ = node.ToJsonString();
            return node;
        }
        catch (JsonException e)
        {
            if (JsonDuplicateKeys.Find(text) is { } twice) throw new ContentException(file, twice.Field, $"is given twice in one object (line {twice.Line})", e);
            var line = e.LineNumber is { } n ? $" (line {n + 1})" : "";
            throw new ContentException(file, e.Path is { Length: > 0 } p ? p : "(syntax)", $"is not valid JSON{line}: {e.Message}", e);
        }
    }
}
