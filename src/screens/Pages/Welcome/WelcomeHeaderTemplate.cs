using Brisko.Kit;

/// <summary>The wordmark the "Welcome" state keeps over its lobby pages, as an element template.</summary>
public static class WelcomeHeaderTemplate
{
    /// <summary>Shared top of the lobby pages: the wordmark.</summary>
    public static RectTransform Build(Transform parent)
    {
        var root = PageParts.TopRoot(parent, "WelcomeHeader", 520f);
        Wordmark.Build(root, "Wordmark", UiKit.Top, new Vector2(0f, -270f), 0.95f);
        return root;
    }
}
