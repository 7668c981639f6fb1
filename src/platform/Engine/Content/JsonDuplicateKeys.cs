using System.Text;
using System.Text.Json;

namespace Engine;

/// <summary>Finds the first key written twice in one JSON object, with its field path and line, for the fault report.</summary>
internal static class JsonDuplicateKeys
{
    public readonly record struct Duplicate(string Field, int Line);

    public static Duplicate? Find(string text)
    {
        var bytes = Encoding.UTF8.GetBytes(text);
        var reader = new Utf8JsonReader(bytes, new JsonReaderOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        // One frame per open object or list: the keys seen so far (objects) or the next index (lists), and the path.
        var frames = new Stack<(HashSet<string>? keys, int index, string path)>();
        var pendingKey = "";
        try
        {
            while (reader.Read())
            {
                switch (reader.TokenType)
                {
                    case JsonTokenType.PropertyName:
                        {
                            var (keys, _, path) = frames.Peek();
                            var key = reader.GetString()!;
                            var field = path.Length == 0 ? key : path + "." + key;
                            if (!keys!.Add(key)) return new Duplicate(field, LineOf(bytes, (int)reader.TokenStartIndex));
                            pendingKey = field;
                            break;
                        }
                    case JsonTokenType.StartObject:
                    case JsonTokenType.StartArray:
                        {
                            var path = ValuePath(frames, pendingKey);
                            frames.Push(reader.TokenType == JsonTokenType.StartObject ? (new HashSet<string>(StringComparer.Ordinal), 0, path) : (null, 0, path));
                            break;
                        }
                    case JsonTokenType.EndObject:
                    case JsonTokenType.EndArray:
                        frames.Pop();
                        break;
                    default:
                        _ = ValuePath(frames, pendingKey);
                        break;
                }
            }
        }
        catch (JsonException)
        {
            // A syntax fault is reported by the parser itself.
        }
        return null;
    }

    /// <summary>The path of the value starting now; inside a list it takes the next index.</summary>
    private static string ValuePath(Stack<(HashSet<string>? keys, int index, string path)> frames, string pendingKey)
    {
        if (frames.Count == 0) return "";
        var top = frames.Peek();
        if (top.keys is not null) return pendingKey;
        frames.Pop();
        frames.Push((null, top.index + 1, top.path));
        return $"{top.path}[{top.index}]";
    }

    private static int LineOf(byte[] bytes, int offset)
    {
        var line = 1;
        for (var i = 0; i < offset && i < bytes.Length; i++)
        {
            if (bytes[i] == (byte)'\n') line++;
        }
        return line;
    }
}
