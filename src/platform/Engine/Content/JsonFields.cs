using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Engine;

/// <summary>
/// Typed reads from a parsed content file that fail with a <see cref="ContentException"/> naming the file and
/// the field path ("stages[2].hairGroups[0].z"), so a bad file is reported precisely.
/// </summary>
public readonly struct JsonFields
{
    private readonly JsonNode? node;

    /// <summary>Reads <paramref name="node"/>, found at field path <paramref name="path"/> ("" for the root) of <paramref name="file"/>; the two name faults.</summary>
    public JsonFields(string file, string path, JsonNode? node)
    {
        File = file;
        Path = path;
        this.node = node;
    }

    /// <summary>The file name used in fault messages.</summary>
    public string File { get; }

    /// <summary>The field path of this node ("" for the root), e.g. "stages[2]".</summary>
    public string Path { get; }

    /// <summary>The node read, or null.</summary>
    public JsonNode? Node => node;

    /// <summary>Reads and parses the content-relative file <paramref name="relativeFile"/> and opens its root.</summary>
    /// <exception cref="ContentException">The file is missing, unreadable or not valid JSON.</exception>
    public static JsonFields Open(string relativeFile) => new(relativeFile, "", ContentFiles.ReadJson(relativeFile));

    /// <summary>A fault at <paramref name="field"/> of this node, to throw for a check of your own (e.g. two fields that contradict).</summary>
    public ContentException Error(string field, string problem) => new(File, Join(field), problem);

    /// <summary>A fault at this node itself.</summary>
    public ContentException Error(string problem) => new(File, Path.Length == 0 ? "(root)" : Path, problem);

    /// <summary>True when this node is an object with a non-null <paramref name="field"/>.</summary>
    public bool Has(string field) => node is JsonObject o && o.ContainsKey(field) && o[field] is not null;

    /// <summary>The object at <paramref name="field"/>.</summary>
    /// <exception cref="ContentException">It is missing or not an object.</exception>
    public JsonFields Object(string field)
    {
        var child = Child(field);
        if (child is not JsonObject) throw Error(field, "must be an object");
        return new JsonFields(File, Join(field), child);
    }

    /// <summary>The items of the list at <paramref name="field"/>, each with its index in its path.</summary>
    /// <exception cref="ContentException">It is missing, not a list, or empty without <paramref name="allowEmpty"/>.</exception>
    public List<JsonFields> Array(string field, bool allowEmpty = false)
    {
        var child = Child(field);
        if (child is not JsonArray arr) throw Error(field, "must be a list");
        if (arr.Count == 0 && !allowEmpty) throw Error(field, "must not be empty");
        var list = new List<JsonFields>(arr.Count);
        for (var i = 0; i < arr.Count; i++) list.Add(new JsonFields(File, $"{Join(field)}[{i}]", arr[i]));
        return list;
    }

    /// <summary>The items of this node, which must be a list.</summary>
    /// <exception cref="ContentException">This node is not a list.</exception>
    public List<JsonFields> Items()
    {
        if (node is not JsonArray arr) throw Error("must be a list");
        var list = new List<JsonFields>(arr.Count);
        for (var i = 0; i < arr.Count; i++) list.Add(new JsonFields(File, $"{Path}[{i}]", arr[i]));
        return list;
    }

    /// <summary>The number at <paramref name="field"/> as a float, checked against <paramref name="min"/> and <paramref name="max"/> (inclusive); <paramref name="fallback"/> when the field is absent and a fallback is given.</summary>
    /// <exception cref="ContentException">It is missing (without a fallback), not a finite number, beyond the float range, or out of range.</exception>
    public float Float(string field, float? min = null, float? max = null, float? fallback = null)
    {
        if (!Has(field) && fallback is { } f) return f;
        return CheckRange(field, ReadNumber(field), min, max);
    }

    /// <summary>This node as a float, checked against <paramref name="min"/> and <paramref name="max"/> (inclusive).</summary>
    /// <exception cref="ContentException">It is not a finite number or is out of range.</exception>
    public float AsFloat(float? min = null, float? max = null)
    {
        if (node is not JsonValue v || !v.TryGetValue<double>(out var d) || !double.IsFinite(d)) throw Error("must be a number");
        var value = (float)d;
        if (!float.IsFinite(value)) throw Error($"is {d.ToString(CultureInfo.InvariantCulture)}, beyond the range of a float");
        if (min is { } lo && value < lo || max is { } hi && value > hi)
        {
            throw Error($"must be between {min?.ToString(CultureInfo.InvariantCulture) ?? "-inf"} and {max?.ToString(CultureInfo.InvariantCulture) ?? "inf"}, got {value.ToString(CultureInfo.InvariantCulture)}");
        }
        return value;
    }

    /// <summary>The whole number at <paramref name="field"/>, checked against <paramref name="min"/> and <paramref name="max"/> (inclusive); <paramref name="fallback"/> when absent and a fallback is given. Numbers pass through a float, so integers beyond 2^24 lose precision.</summary>
    /// <exception cref="ContentException">It is missing (without a fallback), not a whole number, beyond the int range, or out of range.</exception>
    public int Int(string field, int? min = null, int? max = null, int? fallback = null)
    {
        if (!Has(field) && fallback is { } f) return f;
        var d = ReadNumber(field);
        if (d != MathF.Floor(d)) throw Error(field, "must be a whole number");
        // 2^31 is the first float past int.MaxValue; a cast beyond it would not say what was written.
        if (d < int.MinValue || d >= 2147483648f) throw Error(field, $"is {d.ToString(CultureInfo.InvariantCulture)}, beyond the range of a whole number");
        return (int)CheckRange(field, d, min, max);
    }

    /// <summary>The true/false at <paramref name="field"/>; <paramref name="fallback"/> when absent and a fallback is given.</summary>
    /// <exception cref="ContentException">It is missing (without a fallback) or not true or false.</exception>
    public bool Bool(string field, bool? fallback = null)
    {
        if (!Has(field) && fallback is { } f) return f;
        var child = Child(field);
        if (child is JsonValue v && v.TryGetValue<bool>(out var b)) return b;
        throw Error(field, "must be true or false");
    }

    /// <summary>The string at <paramref name="field"/>; <paramref name="fallback"/> when absent and a fallback is given. Blank strings are refused unless <paramref name="allowEmpty"/>.</summary>
    /// <exception cref="ContentException">It is missing (without a fallback), not a string, or blank.</exception>
    public string String(string field, string? fallback = null, bool allowEmpty = false)
    {
        if (!Has(field) && fallback is not null) return fallback;
        var child = Child(field);
        if (child is JsonValue v && v.TryGetValue<string>(out var s))
        {
            if (!allowEmpty && string.IsNullOrWhiteSpace(s)) throw Error(field, "must not be empty");
            return s;
        }
        throw Error(field, "must be a string");
    }

    /// <summary>A colour written "#RRGGBB", "#RRGGBBAA" or as a list of three or four numbers in 0..1.</summary>
    public Color Color(string field)
    {
        var child = Child(field);
        if (child is JsonValue v && v.TryGetValue<string>(out var s))
        {
            if (Engine.Color.TryParseHtmlString(s, out var c)) return c;
            throw Error(field, $"is not a colour: '{s}'");
        }
        if (child is JsonArray arr && arr.Count is 3 or 4)
        {
            var parts = new float[4] { 0, 0, 0, 1 };
            for (var i = 0; i < arr.Count; i++)
            {
                parts[i] = new JsonFields(File, $"{Join(field)}[{i}]", arr[i]).AsFloat(0f, 1f);
            }
            return new Color(parts[0], parts[1], parts[2], parts[3]);
        }
        throw Error(field, "must be a colour (\"#RRGGBB\" or [r, g, b, a])");
    }

    private JsonNode Child(string field)
    {
        if (node is not JsonObject o) throw Error("must be an object");
        if (!o.TryGetPropertyValue(field, out var child) || child is null) throw Error(field, "is missing");
        return child;
    }

    private float ReadNumber(string field)
    {
        var child = Child(field);
        if (child is JsonValue v && v.GetValueKind() == JsonValueKind.Number && v.TryGetValue<double>(out var d) && double.IsFinite(d))
        {
            // A number that fits a double but not a float would turn into infinity and slip past every range check.
            var value = (float)d;
            if (!float.IsFinite(value)) throw Error(field, $"is {d.ToString(CultureInfo.InvariantCulture)}, beyond the range of a float");
            return value;
        }
        throw Error(field, "must be a number");
    }

    private float CheckRange(string field, float value, float? min, float? max)
    {
        if (min is { } lo && value < lo || max is { } hi && value > hi)
        {
            throw Error(field, $"must be between {min?.ToString(CultureInfo.InvariantCulture) ?? "-inf"} and {max?.ToString(CultureInfo.InvariantCulture) ?? "inf"}, got {value.ToString(CultureInfo.InvariantCulture)}");
        }
        return value;
    }

    private string Join(string field) => Path.Length == 0 ? field : Path + "." + field;
}
