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

    public JsonFields(string file, string path, JsonNode? node)
    {
        File = file;
        Path = path;
        this.node = node;
    }

    public string File { get; }

    public string Path { get; }

    public JsonNode? Node => node;

    public static JsonFields Open(string relativeFile) => new(relativeFile, "", ContentFiles.ReadJson(relativeFile));

    public ContentException Error(string field, string problem) => new(File, Join(field), problem);

    public ContentException Error(string problem) => new(File, Path.Length == 0 ? "(root)" : Path, problem);

    public bool Has(string field) => node is JsonObject o && o.ContainsKey(field) && o[field] is not null;

    public JsonFields Object(string field)
    {
        var child = Child(field);
        if (child is not JsonObject) throw Error(field, "must be an object");
        return new JsonFields(File, Join(field), child);
    }

    public List<JsonFields> Array(string field, bool allowEmpty = false)
    {
        var child = Child(field);
        if (child is not JsonArray arr) throw Error(field, "must be a list");
        if (arr.Count == 0 && !allowEmpty) throw Error(field, "must not be empty");
        var list = new List<JsonFields>(arr.Count);
        for (var i = 0; i < arr.Count; i++) list.Add(new JsonFields(File, $"{Join(field)}[{i}]", arr[i]));
        return list;
    }

    public List<JsonFields> Items()
    {
        if (node is not JsonArray arr) throw Error("must be a list");
        var list = new List<JsonFields>(arr.Count);
        for (var i = 0; i < arr.Count; i++) list.Add(new JsonFields(File, $"{Path}[{i}]", arr[i]));
        return list;
    }

    public float Float(string field, float? min = null, float? max = null, float? fallback = null)
    {
        if (!Has(field) && fallback is { } f) return f;
        return CheckRange(field, ReadNumber(field), min, max);
    }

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

    public int Int(string field, int? min = null, int? max = null, int? fallback = null)
    {
        if (!Has(field) && fallback is { } f) return f;
        var d = ReadNumber(field);
        if (d != MathF.Floor(d)) throw Error(field, "must be a whole number");
        // 2^31 is the first float past int.MaxValue; a cast beyond it would not say what was written.
        if (d < int.MinValue || d >= 2147483648f) throw Error(field, $"is {d.ToString(CultureInfo.InvariantCulture)}, beyond the range of a whole number");
        return (int)CheckRange(field, d, min, max);
    }

    public bool Bool(string field, bool? fallback = null)
    {
        if (!Has(field) && fallback is { } f) return f;
        var child = Child(field);
        if (child is JsonValue v && v.TryGetValue<bool>(out var b)) return b;
        throw Error(field, "must be true or false");
    }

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
