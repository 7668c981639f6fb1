namespace BriskoGames.Vistelle;

// Look-ups of an item's instance (or one of its components) by the item's display name, on a page or a state.
public partial class ViewController
{
    /// <summary>The instance of the item named <paramref name="itemName"/> (its display name) on <paramref name="page"/>; null when there is none or the page was never shown. Two items of one name: an error is logged and the first is used.</summary>
    public ViewElement? GetViewPageElementByName(ViewPage page, string itemName) => FindByName(page, itemName);

    /// <summary>The instance of the item named <paramref name="itemName"/> on the page <paramref name="pageName"/>; null when either is unknown or the page was never shown.</summary>
    public ViewElement? GetViewPageElementByName(string pageName, string itemName)
    {
        EnsureDictionaries();
        var page = PageNamed(pageName);
        return page is null ? null : FindByName(page, itemName);
    }

    /// <summary>The <typeparamref name="T"/> component of the item's instance (see <see cref="GetViewPageElementByName(string, string)"/>), or null.</summary>
    public T? GetViewPageElementComponentByName<T>(string pageName, string itemName) where T : class =>
        GetViewPageElementByName(pageName, itemName)?.GetComponent<T>();

    /// <summary>The <typeparamref name="T"/> component of the item's instance on <paramref name="page"/>, or null.</summary>
    public T? GetViewPageElementComponentByName<T>(ViewPage page, string itemName) where T : class =>
        GetViewPageElementByName(page, itemName)?.GetComponent<T>();

    /// <summary>The instance of the item named <paramref name="itemName"/> on the current full page, or null.</summary>
    public ViewElement? GetCurrentViewPageElementByName(string itemName) => FindByName(currentViewPage, itemName);

    /// <summary>The <typeparamref name="T"/> component of an item's instance on the current full page, or null.</summary>
    public T? GetCurrentViewPageElementComponentByName<T>(string itemName) where T : class =>
        GetCurrentViewPageElementByName(itemName)?.GetComponent<T>();

    /// <summary>The instance of the item named <paramref name="itemName"/> of <paramref name="state"/>, or null.</summary>
    public ViewElement? GetViewStateElementByName(ViewState state, string itemName) => FindByName(state, itemName);

    /// <summary>The instance of the item named <paramref name="itemName"/> of the state <paramref name="stateName"/>, or null.</summary>
    public ViewElement? GetViewStateElementByName(string stateName, string itemName)
    {
        EnsureDictionaries();
        var state = stateName is null ? null : viewStates.GetValueOrDefault(stateName);
        return state is null ? null : FindByName(state, itemName);
    }

    /// <summary>The <typeparamref name="T"/> component of a state item's instance, or null.</summary>
    public T? GetViewStateElementComponentByName<T>(string stateName, string itemName) where T : class =>
        GetViewStateElementByName(stateName, itemName)?.GetComponent<T>();

    /// <summary>The <typeparamref name="T"/> component of a state item's instance, or null.</summary>
    public T? GetViewStateElementComponentByName<T>(ViewState state, string itemName) where T : class =>
        GetViewStateElementByName(state, itemName)?.GetComponent<T>();

    /// <summary>The instance of the item named <paramref name="itemName"/> of the current state, or null.</summary>
    public ViewElement? GetCurrentViewStateElementByName(string itemName) => FindByName(currentViewState, itemName);

    /// <summary>The <typeparamref name="T"/> component of a current state item's instance, or null.</summary>
    public T? GetCurrentViewStateElementComponentByName<T>(string itemName) where T : class =>
        GetCurrentViewStateElementByName(itemName)?.GetComponent<T>();

    private ViewElement? FindByName(View view, string itemName)
    {
        ViewPageItem? found = null;
        foreach (var item in view.viewPageItems)
        {
            if (item.displayName != itemName) continue;
            if (found is not null)
            {
                VistelleLog.LogError("More than one item named " + itemName + " in " + view.name + "; the first is used.", this);
                break;
            }
            found = item;
        }
        return found?.runtimeViewElement;
    }
}
