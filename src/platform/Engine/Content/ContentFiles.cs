using System.Text.Json;
using System.Text.Json.Nodes;

namespace Engine;

/// <summary>Reads content files under <see cref="Application.contentPath"/> and reports faults by file and field.</summary>
public static class ContentFiles
{
    public static string PathOf(string relative) => Path.Combine(Application.contentPath, relative);

    public static bool Exists(string relative) => File.Exists(PathOf(relative));

    public static string ReadText(string relative)
    {
        var path = PathOf(relative);
        try
        {
            return File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new ContentException(relative, "(file)", "cannot be read: " + e.Message, e);
        }
    }

    /// <summary>Parses a JSON file into a node tree; a syntax error names the file and the line.</summary>
    public static JsonNode ReadJson(string relative)
    {
        var text = ReadText(relative);
        try
        {
            return JsonNode.Parse(text, documentOptions: new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true })
                ?? throw new ContentException(relative, "(root)", "is empty");
        }
        catch (JsonException e)
        {
            throw new ContentException(relative, e.Path is { Length: > 0 } p ? p : "(syntax)", $"is not valid JSON (line {e.LineNumber + 1}): {e.Message}", e);
        }
    }
}
