/*
 * Loads the JSON file and fills a new VistelleSaveData from it: the global setting first, then the
 * view states, then the view pages. States come before pages because a page refers to a state by
 * name and is checked against the names collected so far. ReadItems serves both states and pages,
 * and the small helpers at the end turn single fields into templates, enum values and vectors. A
 * failed check throws, so the caller gets a complete asset or none.
 */
using BriskoGames.Vistelle;

namespace Buzzcut;

/// <summary>
/// Reads the game's pages configuration (<c>ui/pages.json</c>) into the page framework's configuration asset.
/// Element templates are named in the file and resolved against the templates the UI set-up built; every problem
/// fails with the file and the field.
/// </summary>
internal static class PagesConfigReader
{
    public const string File = "ui/pages.json";

    public static VistelleSaveData Read(IReadOnlyDictionary<string, GameObject> templates, string file = File)
    {
        var root = JsonFields.Open(file);
        var data = ScriptableObject.CreateInstance<VistelleSaveData>();
        data.name = "VistelleSaveData";
        // The setting object already held by the asset is filled in place.
        ReadSetting(root.Object("globalSetting"), data.globalSetting, templates);

        // Names are compared ordinally, so Home and home count as two states. The set is used
        // again below to check the state each page names.
        var stateNames = new HashSet<string>(StringComparer.Ordinal);
        foreach (var entry in root.Array("viewStates", allowEmpty: true))
        {
            var state = new ViewState();
            var s = entry.Object("viewState");
            state.name = s.String("name");
            // Add returns false for a name already in the set, which is how a duplicate is caught.
            if (!stateNames.Add(state.name)) throw s.Error("name", $"state '{state.name}' is defined twice");
            state.targetFrameRate = s.Int("targetFrameRate", fallback: -1);
            ReadItems(s, state.viewPageItems, templates);
            data.viewStates.Add(new ViewStateSaveData { viewState = state });
        }

        var pageNames = new HashSet<string>(StringComparer.Ordinal);
        // The list of states is allowed to be empty; the list of pages is read without that
        // allowance.
        foreach (var entry in root.Array("viewPages"))
        {
            var page = new ViewPage();
            var p = entry.Object("viewPage");
            page.name = p.String("name");
            if (!pageNames.Add(page.name)) throw p.Error("name", $"page '{page.name}' is defined twice");
            page.viewState = p.String("viewState", fallback: "", allowEmpty: true);
            // An empty state name means the page belongs to no state and skips the lookup; any
            // other name must match a state defined above.
            if (page.viewState.Length > 0 && !stateNames.Contains(page.viewState))
                throw p.Error("viewState", $"names the state '{page.viewState}', which is not defined");
            page.viewPageType = Enum<ViewPageType>(p, "viewPageType", ViewPageType.FullPage);
            // A file that gives this field must write WithPervious exactly as the enum spells it,
            // since names are matched to the letter.
            page.viewPageTransitionTimingType = Enum<ViewPageTransitionTimingType>(p, "viewPageTransitionTimingType", ViewPageTransitionTimingType.WithPervious);
            page.customPageTransitionWaitTime = p.Float("customPageTransitionWaitTime", 0f, fallback: 0.5f);
            page.canvasSortOrder = p.Int("canvasSortOrder", fallback: 0);
            // Without this field the page keeps the edge values it was created with.
            if (p.Has("edgeValues")) ReadEdges(p.Object("edgeValues"), page.edgeValues);
            ReadItems(p, page.viewPageItems, templates);
            data.viewPages.Add(new ViewPageSaveData { viewPage = page });
        }
        return data;
    }

    private static void ReadSetting(JsonFields s, VistelleBaseSetting setting, IReadOnlyDictionary<string, GameObject> templates)
    {
        setting.ViewControllerObjectPath = s.String("ViewControllerObjectPath");
        setting.UIRoot = Template(s, "UIRoot", templates);
        setting._maxWaitingTime = s.Float("_maxWaitingTime", fallback: 1.5f);
        setting.minimumTimeInterval = s.Float("minimumTimeInterval", 0f, fallback: 0.2f);
        if (s.Has("userBreakPoints"))
        {
            // Break points are bare strings, not objects with fields, so each is read straight
            // from its node.
            foreach (var bp in s.Array("userBreakPoints", allowEmpty: true)) setting.userBreakPoints.Add(bp.Node!.GetValue<string>());
        }
    }

    /// <summary>
    /// Appends to the owner's list in file order, for states and pages alike.
    /// </summary>
    private static void ReadItems(JsonFields owner, List<ViewPageItem> items, IReadOnlyDictionary<string, GameObject> templates)
    {
        foreach (var i in owner.Array("viewPageItems", allowEmpty: true))
        {
            var item = new ViewPageItem
            {
                name = i.String("name", fallback: "", allowEmpty: true),
                viewElementObject = Template(i, "viewElementObject", templates),
                sortingOrder = i.Int("sortingOrder", fallback: 0),
                delayIn = i.Float("delayIn", 0f, fallback: 0f),
                delayOut = i.Float("delayOut", 0f, fallback: 0f),
                TweenTime = i.Float("TweenTime", fallback: 0.4f),
            };
            // GetComponent looks on the template object itself and not its children, so the
            // ViewElement has to sit on the template's root.
            if (item.viewElementObject!.GetComponent<ViewElement>() is null)
                throw i.Error("viewElementObject", $"template '{item.viewElementObject.name}' has no ViewElement");
            // When no Id is given the item keeps the one it was constructed with.
            if (i.Has("Id")) item.Id = i.String("Id");
            if (i.Has("defaultTransformDatas")) ReadPlacement(i.Object("defaultTransformDatas"), item.defaultTransformDatas);
            items.Add(item);
        }
    }

    private static void ReadPlacement(JsonFields t, ViewElementTransform placement)
    {
        placement.parentPath = t.String("parentPath", fallback: "", allowEmpty: true);
        placement.rectTransformFlag = Enum<ViewElement.RectTransformFlag>(t, "rectTransformFlag", ViewElement.RectTransformFlag.All);
        // The parent path and flag are set by now; without rect data the placement's existing rect
        // values stand.
        if (!t.Has("rectTransformData")) return;
        var r = t.Object("rectTransformData");
        var d = placement.rectTransformData;
        // Each current value is passed as its own fallback, so a file may give pivot alone and
        // leave the rest unchanged.
        d.localScale = Vector3Of(r, "localScale", d.localScale);
        d.localEulerAngles = Vector3Of(r, "localEulerAngles", d.localEulerAngles);
        // The anchored position takes three numbers, unlike the pivot, size and anchors below,
        // which take two.
        d.anchoredPosition = Vector3Of(r, "anchoredPosition", d.anchoredPosition);
        d.pivot = Vector2Of(r, "pivot", d.pivot);
        d.sizeDelta = Vector2Of(r, "sizeDelta", d.sizeDelta);
        d.anchorMin = Vector2Of(r, "anchorMin", d.anchorMin);
        d.anchorMax = Vector2Of(r, "anchorMax", d.anchorMax);
    }

    /// <summary>
    /// Each edge falls back to its present value, so the file need list just the edges it changes.
    /// </summary>
    private static void ReadEdges(JsonFields e, PerEdgeValues edges)
    {
        edges.left = Enum<EdgeEvaluationMode>(e, "left", edges.left);
        edges.bottom = Enum<EdgeEvaluationMode>(e, "bottom", edges.bottom);
        edges.top = Enum<EdgeEvaluationMode>(e, "top", edges.top);
        edges.right = Enum<EdgeEvaluationMode>(e, "right", edges.right);
        edges.influence = e.Float("influence", 0f, 1f, fallback: edges.influence);
    }

    /// <summary>
    /// Returns the object from the dictionary itself, so items naming the same template share it.
    /// An unknown name fails with the known names in sorted order.
    /// </summary>
    private static GameObject Template(JsonFields owner, string field, IReadOnlyDictionary<string, GameObject> templates)
    {
        var name = owner.String(field);
        if (!templates.TryGetValue(name, out var template))
            throw owner.Error(field, $"'{name}' is not one of the element templates ({string.Join(", ", templates.Keys.Order())})");
        return template;
    }

    /// <summary>
    /// An absent field gives the fallback, but a present one must be valid. Matching is
    /// case-sensitive.
    /// </summary>
    private static T Enum<T>(JsonFields owner, string field, T fallback) where T : struct, Enum
    {
        if (!owner.Has(field)) return fallback;
        var text = owner.String(field);
        // TryParse also accepts numbers, so the text 7 would pass even with no such member; the
        // int check turns it away. System is spelled out because the plain name Enum means this
        // method here.
        if (System.Enum.TryParse<T>(text, false, out var value) && !int.TryParse(text, out _)) return value;
        throw owner.Error(field, $"'{text}' is not one of {string.Join(", ", System.Enum.GetNames<T>())}");
    }

    /// <summary>
    /// The fallback applies when the field is absent; a list of the wrong length, such as [1, 2],
    /// throws instead of being padded.
    /// </summary>
    private static Vector3 Vector3Of(JsonFields owner, string field, Vector3 fallback)
    {
        if (!owner.Has(field)) return fallback;
        var parts = owner.Array(field);
        if (parts.Count != 3) throw owner.Error(field, "must be a list of three numbers");
        return new Vector3(parts[0].AsFloat(), parts[1].AsFloat(), parts[2].AsFloat());
    }

    /// <summary>
    /// Same rule as Vector3Of, with exactly two numbers.
    /// </summary>
    private static Vector2 Vector2Of(JsonFields owner, string field, Vector2 fallback)
    {
        if (!owner.Has(field)) return fallback;
        var parts = owner.Array(field);
        if (parts.Count != 2) throw owner.Error(field, "must be a list of two numbers");
        return new Vector2(parts[0].AsFloat(), parts[1].AsFloat());
    }
}
