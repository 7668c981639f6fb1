namespace BriskoGames.Vistelle;

/// <summary>Told about each step of an element's show, leave and page changes.</summary>
public interface IViewElementLifeCycle
{
    /// <summary>First step of a show, before the element is activated (so an inactive element can prepare its content).</summary>
    void OnBeforeShow();

    /// <summary>First step of a leave, before its animation starts.</summary>
    void OnBeforeLeave();

    /// <summary>Once the show transition was started (the element is active; its animation is still running).</summary>
    void OnStartShow();

    /// <summary>When the leave's animation has ended, just before the element is hidden and goes back to its pool: despite the name, the last step of a leave.</summary>
    void OnStartLeave();

    /// <summary>When a page request reaches the element, before anything moves: <paramref name="show"/> is true when the next page shows it, false when it leaves.</summary>
    void OnChangePage(bool show);

    /// <summary>When the page request has placed every element of the new page (their show animations still running).</summary>
    void OnChangedPage();
}
