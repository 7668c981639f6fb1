using Brisko.Kit;
using BriskoGames.Vistelle;

/// <summary>
/// The pieces the game's page templates share: element roots (each with a rect transform and a canvas group),
/// the banner over a panel, the pulsing tap hint and the heart; and page items for pages configured in code.
/// </summary>
public static class PageParts
{
    /// <summary>An element's root under <paramref name="parent"/>: a rect transform with a canvas group.</summary>
    public static RectTransform ElementRoot(Transform parent, string name)
    {
        var go = new GameObject(name, typeof(RectTransform));
        var rt = (RectTransform)go.transform;
        rt.SetParent(parent, false);
        go.AddComponent<CanvasGroup>();
        return rt;
    }

    /// <summary>An element root stretched over its parent.</summary>
    public static RectTransform FullRoot(Transform parent, string name)
    {
        var rt = ElementRoot(parent, name);
        rt.anchorMin = Vector2.Zero;
        rt.anchorMax = Vector2.One;
        rt.offsetMin = Vector2.Zero;
        rt.offsetMax = Vector2.Zero;
        return rt;
    }

    /// <summary>An element root along its parent's top edge, <paramref name="height"/> high.</summary>
    public static RectTransform TopRoot(Transform parent, string name, float height)
    {
        var rt = ElementRoot(parent, name);
        rt.anchorMin = new Vector2(0f, 1f);
        rt.anchorMax = Vector2.One;
        rt.pivot = UiKit.Top;
        rt.sizeDelta = new Vector2(0f, height);
        rt.anchoredPosition = Vector2.Zero;
        return rt;
    }

    /// <summary>A slanted ribbon over a panel, with its title; the ribbon's shadow is slanted the same way.</summary>
    public static void Banner(Transform panel, string title, Color color, float y, float width = 940f)
    {
        const float skew = -8f;
        var size = new Vector2(width, 170f);
        UiKit.SkewedBox(panel, "BannerShadow", UiKit.Center, new Vector2(0f, y - 16f), size, new Color(0f, 0f, 0f, 0.28f), 44f, skew);
        UiKit.SkewedBox(panel, "Banner", UiKit.Center, new Vector2(0f, y), size, color, 44f, skew);
        UiKit.ShadowLabel(panel, "Title", title, 84, Palette.White, UiKit.Center, new Vector2(0f, y + 4f), new Vector2(width - 40f, 150f), 7f);
    }

    /// <summary>The pulsing hint near the bottom that asks the player to tap, with its <paramref name="text"/>.</summary>
    public static GameObject TapHint(Transform root, string text)
    {
        var hint = UiKit.Node(root, "TapTip", new Vector2(0.5f, 0f), new Vector2(0f, 300f), new Vector2(900f, 110f));
        UiKit.ShadowLabel(hint, "Label", text, 64, Palette.White, UiKit.Center, Vector2.Zero, new Vector2(900f, 110f), 6f);
        hint.gameObject.AddComponent<UI_Pulse>();
        return hint.gameObject;
    }

    /// <summary>A heart from a square turned 45 degrees and two circles on its upper edges.</summary>
    public static RectTransform Heart(Transform parent, Vector2 position, float side, Color color, Vector2? anchor = null)
    {
        var heart = UiKit.Node(parent, "Heart", anchor ?? UiKit.Center, position, new Vector2(side * 1.6f));
        var lobe = side / (2f * MathF.Sqrt(2f));
        UiKit.Box(heart, "Body", UiKit.Center, new Vector2(0f, -lobe * 0.5f), new Vector2(side), color, side * 0.12f)
            .transform.localRotation = Quaternion.Euler(0f, 0f, 45f);
        UiKit.Circle(heart, "LeftLobe", UiKit.Center, new Vector2(-lobe, lobe * 0.5f), side, color);
        UiKit.Circle(heart, "RightLobe", UiKit.Center, new Vector2(lobe, lobe * 0.5f), side, color);
        return heart;
    }

    /// <summary>A page item that places the template exactly as it was built (its rect as the item's placement).</summary>
    public static ViewPageItem PageItem(ViewElement template, int sortingOrder = 0)
    {
        var item = new ViewPageItem(template) { sortingOrder = sortingOrder };
        var placement = item.defaultTransformDatas;
        placement.parentPath = "";
        var rt = template.rectTransform;
        var data = placement.rectTransformData;
        data.anchorMin = rt.anchorMin;
        data.anchorMax = rt.anchorMax;
        data.pivot = rt.pivot;
        data.sizeDelta = rt.sizeDelta;
        data.anchoredPosition = rt.anchoredPosition3D;
        data.localScale = Vector3.One;
        return item;
    }
}
