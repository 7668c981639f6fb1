namespace BriskoGames.Vistelle;

/// <summary>Told about each step of an element's show, leave and page changes.</summary>
public interface IViewElementLifeCycle
{
    void OnBeforeShow();

    void OnBeforeLeave();

    void OnStartShow();

    void OnStartLeave();

    void OnChangePage(bool show);

    void OnChangedPage();
}
