/*
 * Checks the records that describe pages and their items, the helpers that convert and name them,
 * and the loader that fills them from JSON. Most tests build a record in memory and read back a
 * derived value, such as a clamped time, a rect offset or a chosen placement. The two that need
 * game objects open a HeadlessHost first. The loader test parses one good text and then variants
 * of it with a single value spoiled.
 */
using BriskoGames.Vistelle;

namespace UiPages.Tests;

public class DataModelTests
{
    [Fact]
    public void Items_get_a_short_id_once_and_a_display_name()
    {
        var item = new ViewPageItem();
        Assert.Matches("^[0-9a-f]{8}$", item.Id);
        var id = item.Id;
        // An item that already has an id keeps it, so calling this again cannot break references
        // to the item.
        item.GenerateId();
        Assert.Equal(id, item.Id);
        // With neither a name nor an element set, the display name falls back to this text; a name
        // takes its place.
        Assert.Equal("ViewElement not Set", item.displayName);
        item.name = "Play button";
        Assert.Equal("Play button", item.displayName);
    }

    [Fact]
    public void Break_point_placements_follow_list_order_and_unknown_names_fail()
    {
        var item = new ViewPageItem();
        var wide = new BreakPointViewElementTransform { breakPointName = "Wide" };
        var tablet = new BreakPointViewElementTransform { breakPointName = "Tablet" };
        item.breakPointViewElementTransforms.AddRange([wide, tablet]);
        // Both break points are on and Wide wins because it comes first in the item's list; the
        // dictionary names Tablet first to show that its own order does not count.
        Assert.Same(wide.transformData, item.GetCurrentViewElementTransform(new() { ["Tablet"] = true, ["Wide"] = true }));
        Assert.Same(tablet.transformData, item.GetCurrentViewElementTransform(new() { ["Tablet"] = true, ["Wide"] = false }));
        Assert.Same(item.defaultTransformDatas, item.GetCurrentViewElementTransform(new() { ["Tablet"] = false, ["Wide"] = false }));
        // Without any break point states the default placement is used.
        Assert.Same(item.defaultTransformDatas, item.GetCurrentViewElementTransform(null));
        // Wide is looked up first and has no entry, so the lookup throws although Tablet is on: a
        // name listed on the item needs an entry in the dictionary, even if its value is false.
        Assert.Throws<KeyNotFoundException>(() => item.GetCurrentViewElementTransform(new() { ["Tablet"] = true }));
    }

    /// <summary>
    /// One case above the range, one below it and one inside, which passes unchanged.
    /// </summary>
    [Theory]
    [InlineData(1.5f, 1f)]
    [InlineData(-2f, 0f)]
    [InlineData(0.3f, 0.3f)]
    public void Max_waiting_time_is_clamped_to_one_second(float raw, float expected) =>
        Assert.Equal(expected, new VistelleBaseSetting { _maxWaitingTime = raw }.MaxWaitingTime);

    /// <summary>
    /// The brackets and the spaces after the commas are optional.
    /// </summary>
    [Theory]
    [InlineData("(1.5, -2, 3)", 1.5f, -2f, 3f)]
    [InlineData("4,5,6", 4f, 5f, 6f)]
    public void Vector_text_parses_in_order(string text, float x, float y, float z) =>
        Assert.Equal(new Vector3(x, y, z), VectorConvert.StringToVector3(text));

    [Fact]
    public void Vector_text_round_trips_with_three_decimals()
    {
        // Three decimals are written for whole numbers too, so 1 becomes 1.000.
        Assert.Equal("(1.000, -2.500)", VectorConvert.Vector2ToString(new Vector2(1, -2.5f)));
        Assert.Equal(new Vector2(7, 8), VectorConvert.StringToVector2("7,8"));
        // Too few numbers are an error and are not filled up with zeros.
        Assert.Throws<IndexOutOfRangeException>(() => VectorConvert.StringToVector3("1,2"));
    }

    [Fact]
    public void Full_pages_share_one_root_and_overlays_have_their_own()
    {
        // The page's own name plays no part for a full page, so A and B get the same root; an
        // overlay's root is built from its name.
        Assert.Equal("Page_FullPage", VistelleUtilitys.GetPageRootName(new ViewPage { name = "A" }));
        Assert.Equal("Page_FullPage", VistelleUtilitys.GetPageRootName(new ViewPage { name = "B" }));
        Assert.Equal("Page_O1", VistelleUtilitys.GetPageRootName(new ViewPage { name = "O1", viewPageType = ViewPageType.Overlay }));
    }

    [Fact]
    public void Rect_data_offsets_follow_the_rect_rules()
    {
        var d = new VistelleRectTransformData { sizeDelta = new Vector2(100, 50), pivot = new Vector2(0, 1) };
        // An offset is the position less size times pivot for the minimum, plus size times (1 -
        // pivot) for the maximum. With size (100, 50), pivot (0, 1) and the position at zero, the
        // minimum is (0, -50) and the maximum (100, 0).
        Assert.Equal(new Vector2(0, -50), d.offsetMin);
        Assert.Equal(new Vector2(100, 0), d.offsetMax);
        // Setting the minimum keeps the maximum corner where it is: moving the left edge from 0 to
        // 10 shrinks the width from 100 to 90, and as the pivot lies on that edge the position
        // moves by the full 10.
        d.offsetMin = new Vector2(10, -50);
        Assert.Equal(new Vector2(90, 50), d.sizeDelta);
        Assert.Equal(new Vector3(10, 0, 0), d.anchoredPosition);
    }

    [Fact]
    public void Durations_come_from_the_transition_and_the_out_clip()
    {
        using var host = new HeadlessHost();
        var fade = new GameObject("F", typeof(RectTransform)).AddComponent<ViewElement>();
        fade.transition = ViewElement.TransitionType.CanvasGroupAlpha;
        // No duration is set on the element, so this is the fade's default.
        Assert.Equal(0.25f, fade.GetInDuration());
        // An out clip of 1 second counts as slightly less, 0.95, and one of 3 seconds is cut to 2.
        Assert.Equal(0.95f, Animated(1f).GetOutDuration(), 4);
        Assert.Equal(2f, Animated(3f).GetOutDuration());
        Assert.Equal(0.5f, Animated(3f).GetInDuration());
    }

    /// <summary>
    /// Builds an element with an animator whose In state lasts 0.5 seconds and whose Out state
    /// lasts outLength. The animator and its controller are in place before the ViewElement is
    /// added.
    /// </summary>
    private static ViewElement Animated(float outLength)
    {
        var go = new GameObject("Anim", typeof(RectTransform));
        var animator = go.AddComponent<Animator>();
        var states = new[]
        {
            new AnimatorState("In", new AnimationClip("Anim_In", 0.5f)),
            new AnimatorState("Out", new AnimationClip("Anim_Out", outLength)),
        };
        animator.runtimeAnimatorController = RuntimeAnimatorController.Create("c", [], [new AnimatorControllerLayer("Base", states)]);
        return go.AddComponent<ViewElement>();
    }

    [Fact]
    public void The_loader_fills_the_records_and_names_the_page_and_field_at_fault()
    {
        using var host = new HeadlessHost();
        var templates = new Dictionary<string, GameObject>
        {
            ["UIRoot"] = new GameObject("UIRoot", typeof(RectTransform)),
            ["X"] = new GameObject("X", typeof(RectTransform), typeof(ViewElement)),
        };
        // Stands in for the loader's lookup of objects by name; an unknown name gives null, which
        // the loader has to report.
        GameObject? Find(string n) => templates.GetValueOrDefault(n);
        // Enum values are written by name and must match the members' spelling, AfterPervious
        // included. Vectors are arrays, flags are lists of names that get combined, and an
        // override's value is text read according to its type.
        const string good = """
        { "globalSetting": { "UIRoot": "UIRoot", "ViewControllerObjectPath": "VC", "userBreakPoints": ["Tablet"] },
          "viewStates": [ { "name": "S", "viewPageItems": [ { "viewElementObject": "X" } ] } ],
          "viewPages": [ { "name": "A", "viewState": "S", "viewPageTransitionTimingType": "AfterPervious",
            "edgeValues": { "top": "On", "influence": 0.5 },
            "viewPageItems": [ { "viewElementObject": "X", "parentPath": "Slots/Right", "sortingOrder": 2,
              "transform": { "anchoredPosition": [1, 2, 3], "flags": ["SizeDelta", "Pivot"] },
              "breakPoints": [ { "breakPointName": "Tablet", "transform": { "sizeDelta": [5, 6] } } ],
              "excludePlatform": ["Android", "iOS"],
              "overrideDatas": [ { "targetComponentType": "CanvasGroup", "targetPropertyName": "alpha", "type": "float", "value": "0.5" } ] } ] } ] }
        """;
        // The JSON comes in as text; the path is passed along so that an error can name the file,
        // as the asserts on the exception show.
        var data = VistelleSaveDataLoader.Parse(good, "ui/pages.json", Find);
        var page = data.viewPages[0].viewPage;
        var item = page.viewPageItems[0];
        Assert.Equal(("S", ViewPageTransitionTimingType.AfterPervious, EdgeEvaluationMode.On, 0.5f), (page.viewState, page.viewPageTransitionTimingType, page.edgeValues.top, page.edgeValues.influence));
        Assert.Equal(("Slots/Right", 2, new Vector3(1, 2, 3)), (item.defaultTransformDatas.parentPath, item.sortingOrder, item.defaultTransformDatas.rectTransformData.anchoredPosition));
        Assert.Equal(ViewElement.RectTransformFlag.SizeDelta | ViewElement.RectTransformFlag.Pivot, item.defaultTransformDatas.rectTransformFlag);
        Assert.Equal(new Vector2(5, 6), item.breakPointViewElementTransforms[0].transformData.rectTransformData.sizeDelta);
        Assert.Equal(PlatformOption.Android | PlatformOption.iOS, item.excludePlatform);
        Assert.Equal(0.5f, item.overrideDatas[0].Value.GetValue(typeof(float)));
        Assert.Same(templates["UIRoot"], data.globalSetting.UIRoot);
        // An item without a placement fills its parent; a placement that leaves the anchors out keeps them centred.
        var stretched = data.viewStates[0].viewState.viewPageItems[0].defaultTransformDatas.rectTransformData;
        Assert.Equal((Vector2.Zero, Vector2.One, Vector2.Zero, new Vector2(0.5f, 0.5f), Vector3.One), (stretched.anchorMin, stretched.anchorMax, stretched.sizeDelta, stretched.pivot, stretched.localScale));
        var placed = item.breakPointViewElementTransforms[0].transformData.rectTransformData;
        Assert.Equal((new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f)), (placed.anchorMin, placed.anchorMax));

        // The match includes parentPath because the state's item also uses X: only the page's item
        // is spoiled, which the expected field path relies on.
        var bad = good.Replace("\"viewElementObject\": \"X\", \"parentPath\"", "\"viewElementObject\": \"Nope\", \"parentPath\"");
        var ex = Assert.Throws<ContentException>(() => VistelleSaveDataLoader.Parse(bad, "ui/pages.json", Find));
        Assert.Equal("ui/pages.json", ex.File);
        Assert.Equal("viewPages[0](A).viewPageItems[0].viewElementObject", ex.Field);
        // Q is not among the viewStates, so the page's reference leads nowhere.
        var badState = good.Replace("\"viewState\": \"S\"", "\"viewState\": \"Q\"");
        Assert.Contains("(A).viewState", Assert.Throws<ContentException>(() => VistelleSaveDataLoader.Parse(badState, "ui/pages.json", Find)).Field);
        // Only the item's break point is renamed; userBreakPoints still lists Tablet alone, so
        // Phone is undeclared.
        var badBreakPoint = good.Replace("\"breakPointName\": \"Tablet\"", "\"breakPointName\": \"Phone\"");
        var unknown = Assert.Throws<ContentException>(() => VistelleSaveDataLoader.Parse(badBreakPoint, "ui/pages.json", Find));
        Assert.Equal("viewPages[0](A).viewPageItems[0].breakPoints[0].breakPointName", unknown.Field);
        Assert.Contains("'Phone'", unknown.Message);
    }
}
