/*
 * Turns JSON text, from a content file or an assembly resource, into a RuntimeAnimatorController
 * and stores it by name in a cache held by the current engine runtime. Load and LoadEmbedded look
 * in that cache first and otherwise hand the JSON tree to Parse. Parse works in dependency order:
 * parameters, then clips, then layers, since layers refer to the other two by name. ParseLayer and
 * ParseTransitions check those names against lookups that are already filled, and small typed
 * readers at the end turn a node into a value or an error. A field path such as
 * "layers[0].states[2].clip" is built on the way down, so an error can point at its exact spot.
 */
using System.Text.Json.Nodes;

namespace Engine;

/// <summary>
/// Reads animator controllers from <c>content/animation/NAME.json</c>. A file holds "parameters" (name, type
/// int / float / bool / trigger, optional "default"), "clips" (name, length, curves of property localScale / alpha /
/// localPosition / localEulerAngles with optional "path", "interpolation" linear / smooth and "keys" of time and
/// value, a number or a list of up to three numbers) and "layers" (name, optional "defaultState", "states" with
/// name, optional clip, loop, speed and "transitions", optional "anyState" transitions). A transition has "to",
/// optional "exitTime" and "conditions" of parameter, mode (if, ifNot, equals, notEqual, greater, less) and value.
/// Bad data throws <see cref="ContentException"/> naming the file and the field. Loaded controllers are cached.
/// </summary>
public static class AnimatorControllerLoader
{
    /// <summary>The content subfolder controller files live in: "animation".</summary>
    public const string Folder = "animation";

    /// <summary>
    /// Fetched through the current runtime on each access rather than held in a static field, so
    /// the entries belong to that runtime. Load and LoadEmbedded share it, with the bare controller
    /// name as key.
    /// </summary>
    private static Dictionary<string, RuntimeAnimatorController> cache => EngineRuntime.Current.animatorControllers;

    /// <summary>The controller in <c>animation/NAME.json</c>, loaded once.</summary>
    public static RuntimeAnimatorController Load(string name)
    {
        // A cached controller that is no longer alive counts as a miss: it is read again and the
        // assignment below replaces the dead entry. TryAdd would not do there, because the stale
        // key is still present.
        if (cache.TryGetValue(name, out var found) && Object.IsAlive(found)) return found;
        var file = Folder + "/" + name + ".json";
        if (!ContentFiles.Exists(file)) throw new ContentException(file, "(file)", "does not exist");
        // The cache is written only after Parse succeeds, so a file that throws leaves no entry
        // and the next call reads it again.
        var controller = Parse(ContentFiles.ReadJson(file), file, name);
        cache[name] = controller;
        return controller;
    }

    /// <summary>
    /// A controller that ships inside an assembly (a library's own), read once per run; <see cref="Load"/> finds it
    /// by <paramref name="name"/> afterwards too. Bad data throws <see cref="ContentException"/> naming the resource.
    /// </summary>
    public static RuntimeAnimatorController LoadEmbedded(System.Reflection.Assembly assembly, string resourceName, string name)
    {
        // Only the name is compared, not the assembly or the resource. If Load has already cached
        // a live controller under this name, that one is returned and the resource is not opened.
        if (cache.TryGetValue(name, out var found) && Object.IsAlive(found)) return found;
        // GetManifestResourceStream gives null for an unknown resource, which becomes a
        // ContentException here instead of a null stream reaching the JSON parser.
        using var stream = assembly.GetManifestResourceStream(resourceName)
            ?? throw new ContentException(resourceName, "(resource)", "is not in " + assembly.GetName().Name);
        JsonNode? root;
        try
        {
            root = JsonNode.Parse(stream);
        }
        catch (System.Text.Json.JsonException e)
        {
            // Rewraps broken JSON syntax so that callers get the same exception type as for a bad
            // field.
            throw new ContentException(resourceName, "(json)", e.Message);
        }
        // The parser returns null when the whole text is the JSON literal null. Parse copes with
        // that despite its non-null parameter, because its first step, AsObject, rejects null with
        // an error at "(root)".
        var controller = Parse(root!, resourceName, name);
        cache[name] = controller;
        return controller;
    }

    /// <summary>Makes every controller file loadable with <c>Resources.Load("animation/NAME")</c>.</summary>
    public static void RegisterResources()
    {
        var dir = ContentFiles.PathOf(Folder);
        // Directory.GetFiles throws on a missing folder, so content without an animation folder
        // simply registers nothing.
        if (!Directory.Exists(dir)) return;
        foreach (var path in Directory.GetFiles(dir, "*.json"))
        {
            var name = Path.GetFileNameWithoutExtension(path);
            // The callback goes through Load, so a controller fetched either way comes from the
            // same cache. The name is declared inside the loop, which gives each callback its own
            // copy.
            Resources.Register(Folder + "/" + name, () => Load(name));
        }
    }

    /// <summary>Builds a controller named <paramref name="name"/> from parsed JSON in the format described above, without caching it.</summary>
    /// <param name="root">The file's parsed JSON.</param>
    /// <param name="file">The file's name, used in error messages.</param>
    /// <param name="name">The controller's name.</param>
    /// <exception cref="ContentException">A field is missing, of the wrong type or out of range; the message names <paramref name="file"/> and the field.</exception>
    public static RuntimeAnimatorController Parse(JsonNode root, string file, string name)
    {
        var obj = AsObject(root, file, "(root)");
        var parameters = new List<AnimatorControllerParameter>();
        // Kept beside the list so that conditions can look up a parameter's type by name. The
        // comparison is ordinal, so "Speed" and "speed" are two parameters.
        var paramTypes = new Dictionary<string, AnimatorControllerParameterType>(StringComparer.Ordinal);
        var pArr = OptionalArray(obj, "parameters", file, "parameters");
        for (var i = 0; i < pArr.Count; i++)
        {
            var field = $"parameters[{i}]";
            var p = AsObject(pArr[i], file, field);
            var pName = RequiredString(p, "name", file, field);
            var type = RequiredString(p, "type", file, field) switch
            {
                "int" => AnimatorControllerParameterType.Int,
                "float" => AnimatorControllerParameterType.Float,
                "bool" => AnimatorControllerParameterType.Bool,
                "trigger" => AnimatorControllerParameterType.Trigger,
                var other => throw new ContentException(file, field + ".type", $"'{other}' is not int, float, bool or trigger"),
            };
            // The kind of JSON value decides here, not the declared type: true becomes 1, false 0,
            // and a number such as 0.5 stays as it is. An absent default and an explicit null both
            // read as null and give 0.
            var def = p["default"] switch
            {
                null => 0f,
                JsonValue v when v.TryGetValue<bool>(out var b) => b ? 1f : 0f,
                var v => Number(v, file, field + ".default"),
            };
            if (!paramTypes.TryAdd(pName, type)) throw new ContentException(file, field + ".name", $"'{pName}' is declared twice");
            parameters.Add(new AnimatorControllerParameter(pName, type, def));
        }

        var clips = new Dictionary<string, AnimationClip>(StringComparer.Ordinal);
        var cArr = OptionalArray(obj, "clips", file, "clips");
        for (var i = 0; i < cArr.Count; i++)
        {
            var field = $"clips[{i}]";
            var clip = ParseClip(AsObject(cArr[i], file, field), file, field);
            if (!clips.TryAdd(clip.name, clip)) throw new ContentException(file, field + ".name", $"'{clip.name}' is declared twice");
        }

        var layers = new List<AnimatorControllerLayer>();
        // Unlike parameters and clips, which may be left out, the layers list is required and must
        // not be empty.
        var lArr = obj["layers"] as JsonArray ?? throw new ContentException(file, "layers", "is missing or not a list");
        if (lArr.Count == 0) throw new ContentException(file, "layers", "needs at least one layer");
        for (var i = 0; i < lArr.Count; i++)
        {
            layers.Add(ParseLayer(AsObject(lArr[i], file, $"layers[{i}]"), file, $"layers[{i}]", clips, paramTypes));
        }
        return RuntimeAnimatorController.Create(name, parameters, layers);
    }

    /// <summary>
    /// Builds one clip. A length of zero is allowed and suits a single pose, with its keys at time
    /// 0.
    /// </summary>
    private static AnimationClip ParseClip(JsonObject c, string file, string field)
    {
        var cName = RequiredString(c, "name", file, field);
        var length = Number(c["length"], file, field + ".length");
        if (length < 0f) throw new ContentException(file, field + ".length", "must be zero or more seconds");
        var curves = new List<AnimationPropertyCurve>();
        var arr = OptionalArray(c, "curves", file, field + ".curves");
        for (var i = 0; i < arr.Count; i++)
        {
            var cf = $"{field}.curves[{i}]";
            var cv = AsObject(arr[i], file, cf);
            var property = RequiredString(cv, "property", file, cf) switch
            {
                "localScale" => AnimatedProperty.LocalScale,
                "alpha" => AnimatedProperty.Alpha,
                "localPosition" => AnimatedProperty.LocalPosition,
                "localEulerAngles" => AnimatedProperty.LocalEulerAngles,
                var other => throw new ContentException(file, cf + ".property", $"'{other}' is not localScale, alpha, localPosition or localEulerAngles"),
            };
            var interpolation = OptionalString(cv, "interpolation", "linear", file, cf) switch
            {
                "linear" => CurveInterpolation.Linear,
                "smooth" => CurveInterpolation.Smooth,
                var other => throw new ContentException(file, cf + ".interpolation", $"'{other}' is not linear or smooth"),
            };
            var path = OptionalString(cv, "path", "", file, cf);
            var keys = cv["keys"] as JsonArray ?? throw new ContentException(file, cf + ".keys", "is missing or not a list");
            if (keys.Count == 0) throw new ContentException(file, cf + ".keys", "needs at least one keyframe");
            var frames = new List<AnimationKeyframe>();
            for (var k = 0; k < keys.Count; k++)
            {
                var kf = $"{cf}.keys[{k}]";
                var key = AsObject(keys[k], file, kf);
                var time = Number(key["time"], file, kf + ".time");
                // The small tolerance applies only at the end, to absorb rounding in written
                // times. With a length of 0.5, a key at 0.50005 is accepted and kept unclamped,
                // while 0.5002 is refused; a time below 0 is always refused.
                if (time < 0f || time > length + 1e-4f) throw new ContentException(file, kf + ".time", $"{time} is outside the clip (0 to {length})");
                frames.Add(new AnimationKeyframe(time, Value(key["value"], property, file, kf + ".value")));
            }
            curves.Add(new AnimationPropertyCurve(property, frames, interpolation, path));
        }
        return new AnimationClip(cName, length, curves);
    }

    private static AnimatorControllerLayer ParseLayer(JsonObject l, string file, string field, Dictionary<string, AnimationClip> clips, Dictionary<string, AnimatorControllerParameterType> paramTypes)
    {
        var lName = RequiredString(l, "name", file, field);
        var sArr = l["states"] as JsonArray ?? throw new ContentException(file, field + ".states", "is missing or not a list");
        if (sArr.Count == 0) throw new ContentException(file, field + ".states", "needs at least one state");
        // State names are gathered before any state is built, so a transition may lead to a state
        // further down the list: the first state can name the second as its "to".
        var stateNames = new HashSet<string>(StringComparer.Ordinal);
        foreach (var node in sArr)
        {
            // Malformed entries are passed over silently here because the main loop below visits
            // the same entries and reports them with their field path.
            if (node is JsonObject so && so["name"] is JsonValue v && v.TryGetValue<string>(out var n)) stateNames.Add(n);
        }
        var states = new List<AnimatorState>();
        // A second set is needed to find duplicates, since stateNames already holds the names of
        // all valid entries before this loop starts.
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (var i = 0; i < sArr.Count; i++)
        {
            var sf = $"{field}.states[{i}]";
            var s = AsObject(sArr[i], file, sf);
            var sName = RequiredString(s, "name", file, sf);
            if (!seen.Add(sName)) throw new ContentException(file, sf + ".name", $"'{sName}' is declared twice");
            AnimationClip? clip = null;
            if (s["clip"] is not null)
            {
                var clipName = RequiredString(s, "clip", file, sf);
                if (!clips.TryGetValue(clipName, out clip)) throw new ContentException(file, sf + ".clip", $"'{clipName}' is not one of the clips");
            }
            // An absent or null loop means false, and an absent or null speed means 1. Number
            // requires only that speed is a finite float.
            var loop = s["loop"] is { } lp ? Bool(lp, file, sf + ".loop") : false;
            var speed = s["speed"] is { } sp ? Number(sp, file, sf + ".speed") : 1f;
            var transitions = ParseTransitions(s, "transitions", file, sf, stateNames, paramTypes);
            states.Add(new AnimatorState(sName, clip, loop, speed, transitions));
        }
        // Left null when the file names no default, in which case the layer's constructor picks
        // the first state.
        string? defaultState = null;
        if (l["defaultState"] is not null)
        {
            defaultState = RequiredString(l, "defaultState", file, field);
            if (!stateNames.Contains(defaultState)) throw new ContentException(file, field + ".defaultState", $"'{defaultState}' is not one of the states");
        }
        var any = ParseTransitions(l, "anyState", file, field, stateNames, paramTypes);
        // The constructor links each transition to its target state and throws ArgumentException
        // for unknown or duplicate names. The checks above cover the same cases first, so bad
        // files surface as ContentException with a field path. Keep the two in step.
        return new AnimatorControllerLayer(lName, states, defaultState, any);
    }

    /// <summary>
    /// Serves both a state's "transitions" and a layer's "anyState" list, with key choosing which.
    /// File order is preserved, and it matters because the first transition that passes is taken.
    /// </summary>
    private static List<AnimatorTransition> ParseTransitions(JsonObject owner, string key, string file, string field, HashSet<string> stateNames, Dictionary<string, AnimatorControllerParameterType> paramTypes)
    {
        var list = new List<AnimatorTransition>();
        var arr = OptionalArray(owner, key, file, field + "." + key);
        for (var i = 0; i < arr.Count; i++)
        {
            var tf = $"{field}.{key}[{i}]";
            var t = AsObject(arr[i], file, tf);
            var to = RequiredString(t, "to", file, tf);
            if (!stateNames.Contains(to)) throw new ContentException(file, tf + ".to", $"'{to}' is not one of the states");
            // Presence is what counts, so an exitTime of 0 is still an exit time. Without one, the
            // 1 below is only a filler that goes along with hasExit set to false.
            var hasExit = t["exitTime"] is not null;
            var exitTime = hasExit ? Number(t["exitTime"], file, tf + ".exitTime") : 1f;
            var conditions = new List<AnimatorCondition>();
            var cArr = OptionalArray(t, "conditions", file, tf + ".conditions");
            for (var c = 0; c < cArr.Count; c++)
            {
                var cf = $"{tf}.conditions[{c}]";
                var cond = AsObject(cArr[c], file, cf);
                var parameter = RequiredString(cond, "parameter", file, cf);
                if (!paramTypes.TryGetValue(parameter, out var ptype)) throw new ContentException(file, cf + ".parameter", $"'{parameter}' is not one of the parameters");
                var mode = RequiredString(cond, "mode", file, cf) switch
                {
                    "if" => AnimatorConditionMode.If,
                    "ifNot" => AnimatorConditionMode.IfNot,
                    "equals" => AnimatorConditionMode.Equals,
                    "notEqual" => AnimatorConditionMode.NotEqual,
                    "greater" => AnimatorConditionMode.Greater,
                    "less" => AnimatorConditionMode.Less,
                    var other => throw new ContentException(file, cf + ".mode", $"'{other}' is not if, ifNot, equals, notEqual, greater or less"),
                };
                var flagType = ptype is AnimatorControllerParameterType.Bool or AnimatorControllerParameterType.Trigger;
                var flagMode = mode is AnimatorConditionMode.If or AnimatorConditionMode.IfNot;
                // Flag modes go only with bool and trigger parameters, number modes only with int
                // and float. A bool with "greater" gives true against false and throws, as does an
                // int with "if"; a float with "less" gives false on both sides and passes.
                if (flagType != flagMode) throw new ContentException(file, cf + ".mode", $"'{mode}' does not fit the {ptype} parameter '{parameter}'");
                // For if and ifNot any "value" in the file is ignored; for the number modes it is
                // required, because Number throws on a missing node.
                var threshold = flagMode ? 0f : Number(cond["value"], file, cf + ".value");
                conditions.Add(new AnimatorCondition(parameter, mode, threshold));
            }
            // With neither an exit time nor a condition, nothing would say when the transition may
            // happen.
            if (!hasExit && conditions.Count == 0) throw new ContentException(file, tf, "needs an exitTime or at least one condition");
            list.Add(new AnimatorTransition(to, conditions, hasExit, exitTime));
        }
        return list;
    }

    /// <summary>
    /// Packs a key's value into a Vector3 whatever the property, filling missing components with 0.
    /// The list [1, 2] becomes (1, 2, 0). A plain 2 becomes (2, 2, 2) for localScale, and a plain
    /// 0.5 becomes (0.5, 0, 0) for alpha. Only a plain number is spread: the list [2] gives (2, 0,
    /// 0) for localScale too.
    /// </summary>
    private static Vector3 Value(JsonNode? node, AnimatedProperty property, string file, string field)
    {
        switch (node)
        {
            case JsonArray arr when arr.Count is >= 1 and <= 3:
                {
                    var x = Number(arr[0], file, field + "[0]");
                    var y = arr.Count > 1 ? Number(arr[1], file, field + "[1]") : 0f;
                    var z = arr.Count > 2 ? Number(arr[2], file, field + "[2]") : 0f;
                    return new Vector3(x, y, z);
                }
            // Texts and booleans are JsonValue as well, so they land here and are turned down by
            // Number.
            case JsonValue:
                {
                    var f = Number(node, file, field);
                    // A single number scales uniformly; for alpha it is the alpha.
                    return property == AnimatedProperty.LocalScale ? new Vector3(f) : new Vector3(f, 0f, 0f);
                }
            default:
                throw new ContentException(file, field, "must be a number or a list of one to three numbers");
        }
    }

    private static JsonObject AsObject(JsonNode? node, string file, string field) =>
        node as JsonObject ?? throw new ContentException(file, field, "must be an object");

    /// <summary>
    /// Absent and null both give an empty list, so callers can loop without a null check. The field
    /// argument is the full path of the list, whereas RequiredString and OptionalString take the
    /// owner's path and append the key themselves.
    /// </summary>
    private static JsonArray OptionalArray(JsonObject owner, string key, string file, string field) => owner[key] switch
    {
        null => [],
        JsonArray a => a,
        _ => throw new ContentException(file, field, "must be a list"),
    };

    private static string RequiredString(JsonObject owner, string key, string file, string field)
    {
        if (owner[key] is JsonValue v && v.TryGetValue<string>(out var s) && s.Length > 0) return s;
        throw new ContentException(file, field + "." + key, "is missing or not a non-empty text");
    }

    /// <summary>
    /// The fallback replaces only an absent or null entry; an empty text is returned as written,
    /// where RequiredString would throw.
    /// </summary>
    private static string OptionalString(JsonObject owner, string key, string fallback, string file, string field)
    {
        return owner[key] switch
        {
            null => fallback,
            JsonValue v when v.TryGetValue<string>(out var s) => s,
            _ => throw new ContentException(file, field + "." + key, "must be a text"),
        };
    }

    /// <summary>
    /// Accepts a null node, so callers can pass an indexer result directly and a missing field is
    /// reported here.
    /// </summary>
    private static float Number(JsonNode? node, string file, string field)
    {
        if (node is JsonValue v && v.TryGetValue<double>(out var d) && double.IsFinite(d))
        {
            // Checked again after narrowing, because a value such as 1e39 is finite as a double
            // but becomes infinity as a float.
            if (!float.IsFinite((float)d)) throw new ContentException(file, field, "is beyond the range of a float");
            return (float)d;
        }
        throw new ContentException(file, field, "is missing or not a number");
    }

    private static bool Bool(JsonNode node, string file, string field)
    {
        // Only JSON true and false pass; the number 1 or the text "true" is not converted.
        if (node is JsonValue v && v.TryGetValue<bool>(out var b)) return b;
        throw new ContentException(file, field, "must be true or false");
    }
}
