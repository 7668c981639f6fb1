/*
 * Changes one value in a JSON text so that a test can break a single content field. Edit turns the
 * path into steps, walks to the parent of the last one, then sets or removes the entry there and
 * returns the whole text again.
 */
using System.Text.Json.Nodes;

namespace Game.Tests.Reliability;

/// <summary>Edits one field of a JSON text by its path ("stages[0].hairGroups[1].patch.rows").</summary>
internal static class JsonEdit
{
    /// <summary>Sets the field to <paramref name="valueJson"/>, or removes it when that is null.</summary>
    public static string Edit(string text, string path, string? valueJson)
    {
        // Comments in the input are skipped, so they are absent from the returned text.
        var root = JsonNode.Parse(text, documentOptions: new() { CommentHandling = System.Text.Json.JsonCommentHandling.Skip })!;
        var steps = Steps(path);
        JsonNode node = root;
        for (var i = 0; i < steps.Count - 1; i++)
        {
            node = steps[i] is int index ? node.AsArray()[index]! : node.AsObject()[(string)steps[i]]
                ?? throw new ArgumentException($"fixture: no {path} in the file");
        }
        var last = steps[^1];
        var value = valueJson is null ? null : JsonNode.Parse(valueJson);
        if (last is int at)
        {
            var arr = node.AsArray();
            if (value is null) arr.RemoveAt(at);
            else arr[at] = value;
        }
        else
        {
            var obj = node.AsObject();
            // Removing a missing field throws, which exposes a mistyped path; setting a missing
            // one adds it.
            if (!obj.ContainsKey((string)last) && value is null) throw new ArgumentException($"fixture: no {path} in the file");
            if (value is null) obj.Remove((string)last);
            else obj[(string)last] = value;
        }
        return root.ToJsonString();
    }

    /// <summary>
    /// Names become strings and indexes become ints, which is how Edit tells objects from arrays:
    /// "stages[0].patch.rows" gives "stages", 0, "patch", "rows". The inner loop also takes several
    /// indexes in a row, as in "a[1][2]".
    /// </summary>
    private static List<object> Steps(string path)
    {
        var steps = new List<object>();
        foreach (var part in path.Split('.'))
        {
            var open = part.IndexOf('[');
            steps.Add(open < 0 ? part : part[..open]);
            while (open >= 0)
            {
                var close = part.IndexOf(']', open);
                steps.Add(int.Parse(part[(open + 1)..close]));
                open = part.IndexOf('[', close);
            }
        }
        return steps;
    }
}
