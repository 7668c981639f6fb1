namespace Engine;

/// <summary>Tweens of the small target interfaces (UI graphics, canvas groups, UI transforms); the holder is the target.</summary>
public static class HolderTweenExtensions
{
    /// <summary>Tweens the holder's colour (alpha included) to <paramref name="end"/> over <paramref name="duration"/> seconds; the holder is the target.</summary>
    public static Tween TweenColor(this IColorHolder h, Color end, float duration) =>
        Tween.To(() => h.color, c => h.color = c, end, duration).SetTarget(h);

    /// <summary>Tweens only the alpha of the colour.</summary>
    public static Tween TweenColorAlpha(this IColorHolder h, float end, float duration) =>
        Tween.To(() => h.color.a, a => h.color = h.color.WithAlpha(a), end, duration).SetTarget(h);

    /// <summary>Tweens the holder's alpha (a canvas group's) to <paramref name="end"/> over <paramref name="duration"/> seconds.</summary>
    public static Tween TweenFade(this IAlphaHolder h, float end, float duration) =>
        Tween.To(() => h.alpha, a => h.alpha = a, end, duration).SetTarget(h);

    /// <summary>Tweens the anchored position, z included, to <paramref name="end"/> over <paramref name="duration"/> seconds (canvas units).</summary>
    public static Tween TweenAnchorPos3D(this IAnchoredPositionHolder h, Vector3 end, float duration) =>
        Tween.To(() => h.anchoredPosition3D, v => h.anchoredPosition3D = v, end, duration).SetTarget(h);

    /// <summary>Tweens x and y of the anchored position, keeping z.</summary>
    public static Tween TweenAnchorPos(this IAnchoredPositionHolder h, Vector2 end, float duration) =>
        Tween.To(
            () => new Vector2(h.anchoredPosition3D.X, h.anchoredPosition3D.Y),
            v => h.anchoredPosition3D = new Vector3(v.X, v.Y, h.anchoredPosition3D.Z),
            end,
            duration).SetTarget(h);

    /// <summary>Tweens only the anchored y (a UI element rising or sinking in place).</summary>
    public static Tween TweenAnchorPosY(this IAnchoredPositionHolder h, float end, float duration) =>
        Tween.To(() => h.anchoredPosition3D.Y, y => h.anchoredPosition3D = h.anchoredPosition3D with { Y = y }, end, duration).SetTarget(h);

    /// <summary>Tweens only the anchored x (a UI element sliding sideways), keeping y and z.</summary>
    public static Tween TweenAnchorPosX(this IAnchoredPositionHolder h, float end, float duration) =>
        Tween.To(() => h.anchoredPosition3D.X, x => h.anchoredPosition3D = h.anchoredPosition3D with { X = x }, end, duration).SetTarget(h);
}
