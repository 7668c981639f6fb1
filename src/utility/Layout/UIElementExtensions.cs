using Engine.UIElements;

/// <summary>Chaining helpers for building retained-mode element trees in one expression.</summary>
public static class UIElementExtensions
{
    /// <summary>Adds the style class <paramref name="className"/> to the element and returns the element, for chaining.</summary>
    public static T AddClass<T>(this T el, string className) where T : VisualElement
    {
        el.AddToClassList(className);
        return el;
    }

    /// <summary>Adds the children in order; a missing sequence adds nothing.</summary>
    public static T Add<T>(this T el, IEnumerable<VisualElement>? childs) where T : VisualElement
    {
        if (childs is null) return el;
        foreach (var child in childs) el.Add(child);
        return el;
    }

    /// <summary>Adds the children <paramref name="childs"/> returns, in order, and returns the element; a null function adds nothing.</summary>
    public static T Add<T>(this T el, Func<IEnumerable<VisualElement>>? childs) where T : VisualElement =>
        childs is null ? el : el.Add(childs());

    /// <summary>Runs <paramref name="action"/> on the element when it is given.</summary>
    public static T Action<T>(this T el, System.Action<T>? action) where T : VisualElement
    {
        action?.Invoke(el);
        return el;
    }
}
