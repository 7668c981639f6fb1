using System.Text.Json.Nodes;

namespace Engine;

/// <summary>
/// A mixer asset: a tree of groups, and named exposed parameters that each drive one group's volume in decibels.
/// Loaded from a content JSON file (see <see cref="AudioResources"/>). -80 dB and below is silence.
/// </summary>
public sealed class AudioMixer : ScriptableObject
{
    /// <summary>-80 dB: at or below this a group is silent.</summary>
    public const float MinDecibels = -80f;
    /// <summary>+20 dB: the loudest a group may be set to.</summary>
    public const float MaxDecibels = 20f;

    private readonly List<AudioMixerGroup> groups = new();
    private readonly Dictionary<string, Exposed> exposed = new(StringComparer.Ordinal);

    /// <summary>The groups in the order the file declares them; the first is the root.</summary>
    public IReadOnlyList<AudioMixerGroup> Groups => groups;

    /// <summary>The names of the exposed parameters, for <see cref="SetFloat"/> and <see cref="GetFloat"/>.</summary>
    public IEnumerable<string> ExposedParameters => exposed.Keys;

    /// <summary>Sets an exposed parameter (decibels, clamped to [-80, 20]); false when there is no such parameter.</summary>
    public bool SetFloat(string name, float value)
    {
        if (name is null || !exposed.TryGetValue(name, out var p) || float.IsNaN(value)) return false;
        p.group.volumeDb = Math.Clamp(value, MinDecibels, MaxDecibels);
        return true;
    }

    /// <summary>Reads an exposed parameter; false (and 0) when there is no such parameter.</summary>
    public bool GetFloat(string name, out float value)
    {
        if (name is not null && exposed.TryGetValue(name, out var p))
        {
            value = p.group.volumeDb;
            return true;
        }
        value = 0f;
        return false;
    }

    /// <summary>Puts an exposed parameter back to the value in the file.</summary>
    public bool ClearFloat(string name)
    {
        if (name is null || !exposed.TryGetValue(name, out var p)) return false;
        p.group.volumeDb = p.initial;
        return true;
    }

    /// <summary>
    /// Groups whose path from the root (e.g. "Master/SFX") contains <paramref name="subPath"/>, ignoring case, in
    /// declaration order; an empty path matches every group.
    /// </summary>
    public AudioMixerGroup[] FindMatchingGroups(string subPath)
    {
        var result = new List<AudioMixerGroup>();
        foreach (var g in groups)
        {
            if (string.IsNullOrEmpty(subPath) || g.path.Contains(subPath, StringComparison.OrdinalIgnoreCase)) result.Add(g);
        }
        return result.ToArray();
    }

    /// <summary>Decibels to a linear gain (0 dB is 1, −6 dB about 0.5); 0 at or below <see cref="MinDecibels"/>.</summary>
    public static float DecibelsToLinear(float db) => db <= MinDecibels ? 0f : MathF.Pow(10f, db / 20f);

    /// <summary>A linear gain (1 is full) to decibels, never below <see cref="MinDecibels"/> (a gain of 0.0001 or less is −80 dB). Use it to turn a 0..1 volume slider into a parameter value.</summary>
    public static float LinearToDecibels(float linear) => linear <= 0.0001f ? MinDecibels : MathF.Max(20f * MathF.Log10(linear), MinDecibels);

    /// <summary>
    /// Reads a mixer from a content file: <c>{ "groups": [{ "name", "parent"?, "volume"? }], "exposed": [{ "name", "group", "value"? }] }</c>.
    /// </summary>
    public static AudioMixer Load(string file)
    {
        if (!ContentFiles.Exists(file)) throw new ContentException(file, "(file)", "is missing");
        return FromJson(ContentFiles.ReadJson(file), file);
    }

    /// <summary>
    /// Reads a mixer from JSON text in the format of <see cref="Load"/>, for a mixer that ships inside an assembly
    /// rather than in the content folder. Faults raise a <see cref="ContentException"/> naming
    /// <paramref name="source"/> and the field.
    /// </summary>
    public static AudioMixer Parse(string json, string source) => FromJson(ContentFiles.ParseJson(json, source), source);

    private static AudioMixer FromJson(JsonNode node, string file)
    {
        var root = node as JsonObject ?? throw new ContentException(file, "(root)", "must be an object");
        var mixer = CreateInstance<AudioMixer>();
        mixer.name = root["name"] is JsonValue n && n.TryGetValue<string>(out var nm) ? nm : Path.GetFileNameWithoutExtension(file);
        if (root["groups"] is not JsonArray groupList || groupList.Count == 0) throw new ContentException(file, "groups", "must be a non-empty array");
        var byName = new Dictionary<string, AudioMixerGroup>(StringComparer.Ordinal);
        for (var i = 0; i < groupList.Count; i++)
        {
            var field = $"groups[{i}]";
            if (groupList[i] is not JsonObject g) throw new ContentException(file, field, "must be an object");
            var name = RequiredString(file, g, field + ".name");
            if (byName.ContainsKey(name)) throw new ContentException(file, field + ".name", $"'{name}' is declared twice");
            AudioMixerGroup? parent = null;
            if (g["parent"] is not null)
            {
                var parentName = RequiredString(file, g, field + ".parent");
                if (!byName.TryGetValue(parentName, out parent)) throw new ContentException(file, field + ".parent", $"'{parentName}' is not a group declared before it");
            }
            else if (i > 0)
            {
                parent = mixer.groups[0];
            }
            var volume = OptionalNumber(file, g, "volume", field + ".volume", 0f);
            var group = new AudioMixerGroup(mixer, name, parent, volume);
            byName.Add(name, group);
            mixer.groups.Add(group);
        }
        if (root["exposed"] is JsonNode exposedNode)
        {
            if (exposedNode is not JsonArray list) throw new ContentException(file, "exposed", "must be an array");
            for (var i = 0; i < list.Count; i++)
            {
                var field = $"exposed[{i}]";
                if (list[i] is not JsonObject e) throw new ContentException(file, field, "must be an object");
                var name = RequiredString(file, e, field + ".name");
                var groupName = RequiredString(file, e, field + ".group");
                if (!byName.TryGetValue(groupName, out var group)) throw new ContentException(file, field + ".group", $"'{groupName}' is not a group of this mixer");
                if (mixer.exposed.ContainsKey(name)) throw new ContentException(file, field + ".name", $"'{name}' is exposed twice");
                if (e["value"] is not null) group.volumeDb = OptionalNumber(file, e, "value", field + ".value", 0f);
                mixer.exposed.Add(name, new Exposed(group, group.volumeDb));
            }
        }
        return mixer;
    }

    private static string RequiredString(string file, JsonObject o, string field)
    {
        var key = field[(field.LastIndexOf('.') + 1)..];
        if (o[key] is JsonValue v && v.TryGetValue<string>(out var s) && s.Length > 0) return s;
        throw new ContentException(file, field, "must be a non-empty string");
    }

    private static float OptionalNumber(string file, JsonObject o, string key, string field, float fallback)
    {
        var node = o[key];
        if (node is null) return fallback;
        if (node is JsonValue v && v.TryGetValue<double>(out var d) && double.IsFinite(d)) return Math.Clamp((float)d, MinDecibels, MaxDecibels);
        throw new ContentException(file, field, "must be a number (decibels)");
    }

    private sealed record Exposed(AudioMixerGroup group, float initial);
}
