/*
 * Drives the page controller through full-page changes and checks what is on screen at chosen
 * moments. Each test builds its own PageFixture, and the optional callback edits the page data
 * before the first change is requested. ChangeAndSettle brings a page to rest, while ChangePage
 * followed by StepSeconds stops in the middle of a fade. Live and LiveInState find the element
 * that a page or a state is using, so results are read from the running elements and not from the
 * templates.
 */
using BriskoGames.Vistelle;

namespace UiPages.Tests;

/// <summary>Steps of a full-page change that a player sees: fades, draw order, focus, a page without a state, and a request for an overlay.</summary>
public class PageChangeStepTests
{
    [Fact]
    public void Asking_for_an_overlay_as_a_full_page_shows_it_as_an_overlay_over_the_current_page()
    {
        using var f = new PageFixture();
        f.ChangeAndSettle("A");
        var completed = false;

        // O3 is an overlay page, so this request is redirected: A stays current underneath, and
        // OnComplete must still be passed on to the overlay's show.
        f.Controller.ChangePage("O3", OnComplete: () => completed = true);
        f.Settle();

        Assert.Equal(1, f.Warnings("To shown Page is an Overlay ViewPage use ShowOverlayViewPage() instead method \n current version will redirect"));
        Assert.True(f.Controller.IsOverPageLive("O3", false));
        Assert.True(PageFixture.Visible(f.Live("O3", f.U)));
        Assert.Equal("A", f.Controller.currentViewPage.name);
        Assert.True(PageFixture.Visible(f.Live("A", f.X)));
        Assert.True(completed);
        // A redirect that left this flag set would make later ChangePage calls be refused as being
        // in transition.
        Assert.False(f.Controller.IsPageTransition);
    }

    [Fact]
    public void A_page_without_a_state_leaves_the_states_elements_and_a_later_page_of_that_state_shows_them_again()
    {
        // N is a page with no state name, so going from A to N leaves S without entering another
        // state.
        using var f = new PageFixture(fx => fx.Page("N", "", ViewPageType.FullPage, PageFixture.Item(fx.Z)));
        f.ChangeAndSettle("A");
        var header = f.LiveInState("S", f.H)!;

        f.ChangeAndSettle("N");
        Assert.False(header.IsShowed);
        // With no state active, currentViewState is still an object that can be read without a
        // null check.
        Assert.Equal("", f.Controller.currentViewState.name);

        f.ChangeAndSettle("A");
        // The element is looked up afresh, because S may get a different instance than header when
        // it comes back.
        Assert.True(PageFixture.Visible(f.LiveInState("S", f.H)));
        Assert.Equal("S", f.Controller.currentViewState.name);
    }

    [Fact]
    public void A_higher_sorting_order_draws_on_top_whatever_the_item_order()
    {
        using var f = new PageFixture(fx =>
        {
            // The item order is X, Y and then the state's H, but the sorting orders are 2, 1 and
            // 3. The expected sequence Y, X, H therefore has to come from sortingOrder.
            fx.PageOf("A").viewPageItems[0].sortingOrder = 2;
            fx.PageOf("A").viewPageItems[1].sortingOrder = 1;
            fx.StateOf("S").viewPageItems[0].sortingOrder = 3;
        });
        f.ChangeAndSettle("A");

        var x = f.Live("A", f.X)!.transform;
        var y = f.Live("A", f.Y)!.transform;
        var h = f.LiveInState("S", f.H)!.transform;
        // Sibling indexes can be compared only under one parent, where a higher index is drawn
        // later and so on top.
        Assert.Same(x.parent, h.parent);
        Assert.True(y.GetSiblingIndex() < x.GetSiblingIndex());
        Assert.True(x.GetSiblingIndex() < h.GetSiblingIndex());
    }

    [Fact]
    public void A_change_completes_once_the_next_page_has_faded_in_and_the_old_elements_fade_out_meanwhile()
    {
        using var f = new PageFixture();
        f.ChangeAndSettle("A");
        var x = f.Live("A", f.X)!;
        var start = Time.unscaledTime;
        float? completedAfter = null;
        float zAlpha = 0f;

        f.Controller.ChangePage("B", OnComplete: () =>
        {
            completedAfter = Time.unscaledTime - start;
            // Alpha is sampled inside the callback, so the check for 1 proves that the fade had
            // ended when OnComplete ran, not merely after settling.
            zAlpha = f.Live("B", f.Z)!.canvasGroup!.alpha;
        });
        // 0.1 s is well inside the 0.25 s fade, so X must still be active and partly transparent.
        f.Host.StepSeconds(0.1f);
        Assert.True(x.gameObject.activeInHierarchy);
        Assert.InRange(x.canvasGroup!.alpha, 0.05f, 0.95f);
        f.Settle();

        // Both fades take 0.25 s; B shows with the leave (its timing waits for nothing).
        Assert.InRange(completedAfter!.Value, 0.25f, 0.25f + 4 * PageFixture.Frame);
        Assert.Equal(1f, zAlpha);
        Assert.False(x.gameObject.activeSelf);
    }

    [Fact]
    public void Page_roots_keep_clear_of_a_notch_on_the_edges_their_page_asks_for()
    {
        using var f = new PageFixture(fx =>
        {
            fx.PageOf("A").edgeValues.top = EdgeEvaluationMode.On;
            fx.PageOf("O3").edgeValues.top = EdgeEvaluationMode.On;
        });
        // The safe area keeps the lower 95 % of the height. It is set before the first change, so
        // both roots are laid out with it.
        Screen.SetSafeAreaFractions(new Rect(0f, 0f, 1f, 0.95f));
        f.ChangeAndSettle("A");
        f.Controller.ShowOverlayViewPage("O3");
        f.Settle();

        // A notch of 5 % of the 960-pixel screen at the top.
        var page = (RectTransform)f.Live("A", f.X)!.transform.parent!;
        var overlay = (RectTransform)f.Live("O3", f.U)!.transform.parent!;
        // 0.05 * 960 = 48. sizeDelta is relative to the span between the anchors, so -48 makes the
        // root that much shorter than the span.
        Assert.Equal(-48f, page.sizeDelta.Y, 1);
        Assert.Equal(-48f, overlay.sizeDelta.Y, 1);
    }

    [Fact]
    public void A_navigation_page_gives_the_focus_to_its_first_selectable()
    {
        using var f = new PageFixture(fx =>
        {
            // The button goes on the template before A is shown, so the live copy has it too. X
            // comes earlier on A but is given no button here.
            fx.Y.gameObject.AddComponent<Button>();
            fx.PageOf("A").IsNavigation = true;
        });
        // The EventSystem has to exist before the change, because the selection is stored on it.
        var events = new GameObject("EventSystem", typeof(EventSystem)).GetComponent<EventSystem>()!;
        f.ChangeAndSettle("A");

        Assert.Same(f.Live("A", f.Y)!.gameObject, events.currentSelectedGameObject);
    }
}
