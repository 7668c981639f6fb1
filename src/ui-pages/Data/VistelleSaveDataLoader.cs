/*
 * Turns the JSON page configuration into a VistelleSaveData and checks names and references on the
 * way. Load and Parse differ in where the JSON comes from; both hand its root to Read, which takes
 * the settings, then the states, then the pages. That order is needed, because items check their
 * break points against the settings and a page checks its viewState against the states already
 * read. The smaller readers take a JsonFields, a node together with its file and path, so that an
 * error can say where it arose. Nothing is kept between calls, and the first fault throws, so a
 * caller gets a complete result or none.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace BriskoGames.Vistelle;

/// <summary>
/// Reads the page configuration from a content file (normally <c>ui/pages.json</c>). Element templates and the
/// UI root are built in code and referenced by name; a bad file fails with a <see cref="ContentException"/>
/// that names the page (or state) and the field at fault.
/// </summary>
/// <remarks>
/// Shape: <c>{ "globalSetting": {...}, "viewStates": [ { "name", "viewPageItems": [...] } ], "viewPages": [ { "name",
/// "viewState", "viewPageType", "viewPageTransitionTimingType", ..., "viewPageItems": [...] } ] }</c>. An item names
/// its template in <c>"viewElementObject"</c> and may give <c>"parentPath"</c>, <c>"transform"</c> (rect values and
/// <c>"flags"</c>; without it the element stretches over its whole parent), <c>"breakPoints"</c>, <c>"TweenTime"</c>, <c>"delayIn"</c>, <c>"delayOut"</c>, <c>"sortingOrder"</c>,
/// <c>"excludePlatform"</c> (names), <c>"overrideDatas"</c>, <c>"eventDatas"</c> and <c>"navigationDatas"</c>.
/// Field names are those of the records; every field but the names and templates is optional.
/// </remarks>
public static class VistelleSaveDataLoader
{
    /// <summary>The usual path of the configuration in the content folder.</summary>
    public const string DefaultPath = "ui/pages.json";

    /// <summary>Reads the configuration file at <paramref name="relativePath"/> (in the content folder); <paramref name="templateByName"/> gives the object for each template and UI root name (null for an unknown one).</summary>
    /// <exception cref="ContentException">When the file is missing or malformed, naming the page or state and the field.</exception>
    public static VistelleSaveData Load(string relativePath, Func<string, GameObject?> templateByName) =>
        Read(JsonFields.Open(relativePath), templateByName);

    /// <summary>Parses configuration text; <paramref name="fileName"/> names it in errors.</summary>
    public static VistelleSaveData Parse(string json, string fileName, Func<string, GameObject?> templateByName)
    {
        var node = ContentFiles.ParseJson(json, fileName);
        return Read(new JsonFields(fileName, "", node), templateByName);
    }

    /// <summary>
    /// Builds the whole result in one pass. The settings and the states may be missing and then
    /// keep the defaults of a new VistelleSaveData; the pages are asked for without such a test.
    /// </summary>
    private static VistelleSaveData Read(JsonFields root, Func<string, GameObject?> templateByName)
    {
        var data = ScriptableObject.CreateInstance<VistelleSaveData>();
        data.name = "VistelleSaveData";
        // Has to come before any items are read, since ReadItems gets userBreakPoints from here.
        // Without a globalSetting that list is empty, so an item that names a break point is
        // refused.
        if (root.Has("globalSetting")) data.globalSetting = ReadSetting(root.Object("globalSetting"), templateByName);
        // One set serves both kinds of name. The prefixes keep them apart: a state and a page may
        // both be called "Play" ("state:Play" and "page:Play"), but two pages may not.
        var names = new HashSet<string>();
        if (root.Has("viewStates"))
        {
            foreach (var s in root.Array("viewStates", allowEmpty: true))
            {
                var state = new ViewState { name = s.String("name") };
                // The name must be read through the plain fields first, because it becomes part of
                // the path; from here on, reads go through the labelled copy so that their errors
                // carry the name.
                var at = Named(s, state.name);
                if (!names.Add("state:" + state.name)) throw at.Error("name", "is used by another state");
                state.targetFrameRate = at.Int("targetFrameRate", fallback: -1);
                state.viewPageItems = ReadItems(at, templateByName, data.globalSetting.userBreakPoints);
                data.viewStates.Add(new ViewStateSaveData(ReadVector2(at, "nodePosition", Vector2.Zero), state));
            }
        }
        foreach (var p in root.Array("viewPages", allowEmpty: true))
        {
            var page = new ViewPage { name = p.String("name") };
            var at = Named(p, page.name);
            if (!names.Add("page:" + page.name)) throw at.Error("name", "is used by another page");
            page.viewState = at.String("viewState", fallback: "", allowEmpty: true);
            // An empty viewState means the page uses no state. Otherwise the name must match a
            // loaded state exactly, including case: "main" does not find "Main".
            if (page.viewState.Length > 0 && !data.viewStates.Any(s => s.viewState.name == page.viewState))
            {
                throw at.Error("viewState", $"names the unknown state '{page.viewState}'");
            }
            page.viewPageType = ReadEnum(at, "viewPageType", ViewPageType.FullPage);
            page.viewPageTransitionTimingType = ReadEnum(at, "viewPageTransitionTimingType", ViewPageTransitionTimingType.WithPervious);
            // Read whatever the timing type is, though only Custom waits for it. The lower bound
            // keeps the wait from being negative.
            page.customPageTransitionWaitTime = at.Float("customPageTransitionWaitTime", min: 0f, fallback: 0.5f);
            page.canvasSortOrder = at.Int("canvasSortOrder", fallback: 0);
            if (at.Has("edgeValues")) page.edgeValues = ReadEdges(at.Object("edgeValues"));
            page.flipPadding = at.Bool("flipPadding", fallback: false);
            page.IsNavigation = at.Bool("IsNavigation", fallback: false);
            if (at.Has("_firstSelectSetting"))
            {
                var fs = at.Object("_firstSelectSetting");
                // The item id may be left out and is then empty; ReadComponentData fills in the
                // component address that the target shares with the other component records.
                page._firstSelectSetting = new ViewElementNavigationTarget { viewPageItemId = fs.String("viewPageItemId", fallback: "", allowEmpty: true) };
                ReadComponentData(fs, page._firstSelectSetting);
            }
            page.viewPageItems = ReadItems(at, templateByName, data.globalSetting.userBreakPoints);
            if (at.Has("navigationDatasForViewState"))
            {
                foreach (var n in at.Array("navigationDatasForViewState", allowEmpty: true))
                {
                    // Here the item id is required, unlike in _firstSelectSetting, as it ties the
                    // list of navigation entries to an item. The entries have the same form as an
                    // item's own navigationDatas.
                    var entry = new ViewElementNavigationDataViewState { viewPageItemId = n.String("viewPageItemId") };
                    entry.navigationDatas = ReadNavigation(n, "navigationDatas");
                    page.navigationDatasForViewState.Add(entry);
                }
            }
            data.viewPages.Add(new ViewPageSaveData(ReadVector2(at, "nodePosition", Vector2.Zero), page));
        }
        return data;
    }

    // Errors below a page or state name it: "viewPages[3](Play).viewPageItems[0]...".
    private static JsonFields Named(JsonFields f, string name) => new(f.File, f.Path + "(" + name + ")", f.Node);

    /// <summary>
    /// Starts from the same defaults as VistelleBaseSetting. The waiting time is stored as written,
    /// and MaxWaitingTime limits it when read: the default 1.5 acts as 1.
    /// </summary>
    private static VistelleBaseSetting ReadSetting(JsonFields s, Func<string, GameObject?> templateByName)
    {
        var setting = new VistelleBaseSetting
        {
            UseNavigationSetting = s.Bool("UseNavigationSetting", fallback: false),
            ViewControllerObjectPath = s.String("ViewControllerObjectPath", fallback: "", allowEmpty: true),
            _maxWaitingTime = s.Float("_maxWaitingTime", fallback: 1.5f),
            minimumTimeInterval = s.Float("minimumTimeInterval", min: 0f, fallback: 0.2f),
        };
        if (s.Has("UIRoot"))
        {
            var rootName = s.String("UIRoot");
            // A name that cannot be resolved stops the load, while leaving the field out leaves
            // UIRoot null.
            setting.UIRoot = templateByName(rootName) ?? throw s.Error("UIRoot", $"names the unknown object '{rootName}'");
        }
        if (s.Has("userBreakPoints"))
        {
            foreach (var b in s.Array("userBreakPoints", allowEmpty: true))
            {
                // The entries are bare strings rather than objects, so the node itself is tested;
                // a number, a null or "" is refused.
                if (b.Node is not JsonValue v || !v.TryGetValue<string>(out var name) || name.Length == 0) throw b.Error("must be a name");
                if (setting.userBreakPoints.Contains(name)) throw b.Error($"repeats the break point '{name}'");
                // Added in file order, which the setting's list keeps. The test above makes each
                // name unique, with case counting.
                setting.userBreakPoints.Add(name);
            }
        }
        return setting;
    }

    /// <summary>
    /// Reads the items of a state or a page alike; a view without the field gets an empty list, not
    /// null. Ids have to be unique only within one view, because the set is made anew on each call.
    /// </summary>
    private static List<ViewPageItem> ReadItems(JsonFields view, Func<string, GameObject?> templateByName, List<string> userBreakPoints)
    {
        var items = new List<ViewPageItem>();
        if (!view.Has("viewPageItems")) return items;
        var ids = new HashSet<string>();
        foreach (var i in view.Array("viewPageItems", allowEmpty: true))
        {
            var templateName = i.String("viewElementObject");
            var template = templateByName(templateName) ?? throw i.Error("viewElementObject", $"names the unknown template '{templateName}'");
            // The component must sit on the template object itself, not on a child. Testing it
            // here reports the item at load time instead of when a page is shown.
            if (template.GetComponent<ViewElement>() is null) throw i.Error("viewElementObject", $"'{templateName}' has no ViewElement");
            var item = new ViewPageItem { viewElementObject = template };
            if (i.Has("Id")) item.Id = i.String("Id");
            // An item without an Id takes part too, with the id that its new ViewPageItem starts
            // with.
            if (!ids.Add(item.Id)) throw i.Error("Id", $"repeats the id '{item.Id}'");
            item.name = i.String("name", fallback: "", allowEmpty: true);
            item.defaultTransformDatas = ReadPlacement(i);
            if (i.Has("breakPoints"))
            {
                foreach (var b in i.Array("breakPoints", allowEmpty: true))
                {
                    // Placement looks each name up among the declared break points; an unknown one would fail mid-change.
                    var breakPointName = b.String("breakPointName");
                    if (!userBreakPoints.Contains(breakPointName))
                        throw b.Error("breakPointName", $"names the break point '{breakPointName}', which globalSetting.userBreakPoints does not declare");
                    // A break point's placement is read by the same rules as the item's default
                    // one and inherits nothing from it: without its own "transform" it stretches
                    // over its parent.
                    item.breakPointViewElementTransforms.Add(new BreakPointViewElementTransform
                    {
                        breakPointName = breakPointName,
                        transformData = ReadPlacement(b),
                    });
                }
            }
            item.TweenTime = i.Float("TweenTime", fallback: 0.4f);
            item.easeType = ReadEnum(i, "easeType", EaseStyle.QuadEaseOut);
            item.delayIn = i.Float("delayIn", min: 0f, fallback: 0f);
            item.delayOut = i.Float("delayOut", min: 0f, fallback: 0f);
            item.sortingOrder = i.Int("sortingOrder", fallback: 0);
            // Names the platforms to leave out, not those to keep: ["iOS", "Android"] makes
            // IsIncluded false on both, and leaving the field out excludes none.
            item.excludePlatform = ReadFlags(i, "excludePlatform", PlatformOption.Nothing);
            if (i.Has("overrideDatas"))
            {
                foreach (var o in i.Array("overrideDatas", allowEmpty: true))
                {
                    var data = new ViewElementPropertyOverrideData();
                    ReadComponentData(o, data);
                    // The "_" prefix lets the file write "string" for _string; the full member
                    // name works as well.
                    data.Value.s_Type = ReadEnum(o, "type", PropertyOverride.S_Type._string, "_");
                    // A missing value stays null, which keeps it distinct from an empty text.
                    data.Value.StringValue = o.Has("value") ? ValueText(o, "value") : null;
                    if (o.Has("objectReference"))
                    {
                        var refName = o.String("objectReference");
                        data.Value.ObjectReferenceValue = templateByName(refName) ?? throw o.Error("objectReference", $"names the unknown object '{refName}'");
                        // Set after "type" was read, so an object reference decides the type
                        // whatever the file says there. A "type" that is given must still be a
                        // valid name, since it has been parsed by then.
                        data.Value.s_Type = PropertyOverride.S_Type._objcetReferenceValue;
                    }
                    item.overrideDatas.Add(data);
                }
            }
            if (i.Has("eventDatas"))
            {
                foreach (var e in i.Array("eventDatas", allowEmpty: true))
                {
                    var data = new ViewElementEventData { scriptName = e.String("scriptName"), methodName = e.String("methodName") };
                    ReadComponentData(e, data);
                    item.eventDatas.Add(data);
                }
            }
            item.navigationDatas = ReadNavigation(i, "navigationDatas");
            items.Add(item);
        }
        return items;
    }

    private static List<ViewElementNavigationData> ReadNavigation(JsonFields f, string field)
    {
        var list = new List<ViewElementNavigationData>();
        if (!f.Has(field)) return list;
        foreach (var n in f.Array(field, allowEmpty: true))
        {
            var data = new ViewElementNavigationData();
            ReadComponentData(n, data);
            // ReadComponentData leaves the property alone when the file names none, so the default
            // for navigation entries is filled in here.
            if (!n.Has("targetPropertyName")) data.targetPropertyName = "m_Navigation";
            data.mode = ReadEnum(n, "mode", Navigation.Mode.Automatic);
            list.Add(data);
        }
        return list;
    }

    /// <summary>
    /// Fills the address fields that overrides, events, navigation entries and the first selection
    /// have in common. The property name is replaced only when given, which lets a caller keep or
    /// set its own default.
    /// </summary>
    private static void ReadComponentData(JsonFields f, VistelleComponentData data)
    {
        data.targetTransformPath = f.String("targetTransformPath", fallback: "", allowEmpty: true);
        data.targetComponentType = f.String("targetComponentType", fallback: "", allowEmpty: true);
        if (f.Has("targetPropertyName")) data.targetPropertyName = f.String("targetPropertyName");
    }

    /// <summary>
    /// Works through d, a reference to the rectangle data inside t, so each assignment to d changes
    /// the result. Serves both an item's default placement and its break points.
    /// </summary>
    private static ViewElementTransform ReadPlacement(JsonFields f)
    {
        var t = new ViewElementTransform { parentPath = f.String("parentPath", fallback: "", allowEmpty: true) };
        var d = t.rectTransformData;
        if (!f.Has("transform"))
        {
            // Most elements fill their page, so that is what an item without a placement gets.
            d.anchorMin = Vector2.Zero;
            d.anchorMax = Vector2.One;
            // The size counts from the anchors' rectangle, so zero gives an exact fit. With the
            // class default of 100 × 100, an 800 × 600 parent would give 900 × 700.
            d.sizeDelta = Vector2.Zero;
            return t;
        }
        var r = f.Object("transform");
        // Once "transform" is present the stretch no longer applies, and each value left out keeps
        // the class default. A transform with only "anchoredPosition" is thus 100 × 100 and
        // anchored at the centre.
        d.localScale = ReadVector3(r, "localScale", d.localScale);
        d.localEulerAngles = ReadVector3(r, "localEulerAngles", d.localEulerAngles);
        // Takes three numbers although the pivot, size and anchors take two; [10, 20] is refused
        // here.
        d.anchoredPosition = ReadVector3(r, "anchoredPosition", d.anchoredPosition);
        d.pivot = ReadVector2(r, "pivot", d.pivot);
        d.sizeDelta = ReadVector2(r, "sizeDelta", d.sizeDelta);
        d.anchorMin = ReadVector2(r, "anchorMin", d.anchorMin);
        d.anchorMax = ReadVector2(r, "anchorMax", d.anchorMax);
        // The flags are looked up inside "transform", not beside it.
        t.rectTransformFlag = ReadFlags(r, "flags", ViewElement.RectTransformFlag.All);
        return t;
    }

    /// <summary>
    /// Makes a fresh object, so values left out become Off or 1 rather than keeping what the page
    /// held before.
    /// </summary>
    private static PerEdgeValues ReadEdges(JsonFields e) => new()
    {
        left = ReadEnum(e, "left", EdgeEvaluationMode.Off),
        bottom = ReadEnum(e, "bottom", EdgeEvaluationMode.Off),
        top = ReadEnum(e, "top", EdgeEvaluationMode.Off),
        right = ReadEnum(e, "right", EdgeEvaluationMode.Off),
        influence = e.Float("influence", fallback: 1f),
        influenceLeft = e.Float("influenceLeft", fallback: 1f),
        influenceBottom = e.Float("influenceBottom", fallback: 1f),
        influenceTop = e.Float("influenceTop", fallback: 1f),
        influenceRight = e.Float("influenceRight", fallback: 1f),
    };

    private static T ReadEnum<T>(JsonFields f, string field, T fallback, string prefix = "") where T : struct, Enum
    {
        if (!f.Has(field)) return fallback;
        var text = f.String(field);
        // Case counts. TryParse also accepts numbers in text form, and IsDefined then drops those
        // without a member: for ViewPageType, "1" gives Overlay and "5" is refused.
        if (Enum.TryParse<T>(text, false, out var v) && Enum.IsDefined(v)) return v;
        if (prefix.Length > 0 && Enum.TryParse<T>(prefix + text, false, out v) && Enum.IsDefined(v)) return v;
        throw f.Error(field, $"'{text}' is not one of {string.Join(", ", Enum.GetNames<T>())}");
    }

    /// <summary>Flags as a list of names (or one name such as "All").</summary>
    private static T ReadFlags<T>(JsonFields f, string field, T fallback) where T : struct, Enum
    {
        if (!f.Has(field)) return fallback;
        // A single value goes through ReadEnum and so must be a defined member; anything else is
        // taken as a list.
        if (f.Node![field] is JsonValue) return ReadEnum(f, field, fallback);
        var value = 0;
        // An empty list yields zero, not the fallback: "flags": [] sets no flag, while leaving
        // "flags" out sets All.
        foreach (var part in f.Array(field, allowEmpty: true))
        {
            if (part.Node is not JsonValue jv || !jv.TryGetValue<string>(out var name) || !Enum.TryParse<T>(name, false, out var flag))
            {
                throw part.Error($"must be one of {string.Join(", ", Enum.GetNames<T>())}");
            }
            // Combines the bits in an int, so the members of T must fit in one; Convert throws on
            // a larger value.
            value |= Convert.ToInt32(flag);
        }
        // C# has no direct cast from int to a generic enum type, hence the detour through object.
        return (T)Enum.ToObject(typeof(T), value);
    }

    /// <summary>
    /// Turns a JSON value into the text that an override stores: an array of two or three numbers
    /// becomes vector text, true becomes "true" and a JSON null becomes an empty text.
    /// </summary>
    private static string ValueText(JsonFields f, string field)
    {
        var node = f.Node![field];
        // Strings are taken first, because ToJsonString would add quotes and escapes to them.
        if (node is JsonValue v && v.TryGetValue<string>(out var s)) return s;
        if (node is JsonArray arr)
        {
            // Each number gets its own indexed path, so a bad one is reported by position. ToArray
            // reads them all before the count is tested: [1, "x", 3, 4] fails at index 1, not for
            // its length.
            var parts = arr.Select((_, k) => new JsonFields(f.File, $"{f.Path}.{field}[{k}]", arr[k]).AsFloat()).ToArray();
            return parts.Length == 2 ? VectorConvert.Vector2ToString(new Vector2(parts[0], parts[1]))
                : parts.Length == 3 ? VectorConvert.Vector3ToString(new Vector3(parts[0], parts[1], parts[2]))
                : throw f.Error(field, "must have two or three numbers");
        }
        return node?.ToJsonString() ?? string.Empty;
    }

    private static Vector3 ReadVector3(JsonFields f, string field, Vector3 fallback)
    {
        if (!f.Has(field)) return fallback;
        var p = Numbers(f, field, 3);
        return new Vector3(p[0], p[1], p[2]);
    }

    private static Vector2 ReadVector2(JsonFields f, string field, Vector2 fallback)
    {
        if (!f.Has(field)) return fallback;
        var p = Numbers(f, field, 2);
        return new Vector2(p[0], p[1]);
    }

    /// <summary>
    /// Insists on the exact count, too many being refused like too few; the vector readers rely on
    /// this when they index the result.
    /// </summary>
    private static float[] Numbers(JsonFields f, string field, int count)
    {
        var list = f.Array(field);
        if (list.Count != count) throw f.Error(field, $"must have {count} numbers");
        return list.Select(n => n.AsFloat()).ToArray();
    }
}
