/*
 * Checks the message box through its static Show call and the live instance that the fixture's
 * controller holds. A test shows the box, lets the transitions settle, then reads the labels and
 * palettes or presses a button by its visible text. Passing an OnAutoClose callback adds a
 * countdown button after the caller's own buttons, so its linker is the last one in BtnLinkers.
 * Several tests show the box again while it is open, which must replace the old buttons, callbacks
 * and countdown.
 */
using BriskoGames;

namespace Game.Tests.Widgets;

public sealed class MessageBoxTests : IDisposable
{
    private readonly WidgetFixture f = new();

    public void Dispose() => f.Dispose();

    private static Localize Label(ReferenceLinker linker) => linker.Get<Localize>(UI_MessageBox.TextKey)!;

    private static Button ButtonOf(ReferenceLinker linker) => linker.Get<Button>(UI_MessageBox.ButtonKey)!;

    /// <summary>
    /// Show must return something here, which tells a box that opened from a call that was refused;
    /// settling then waits until its buttons exist and the fade is over.
    /// </summary>
    private void ShowAndSettle(string title, params BtnWrapper[] btns)
    {
        Assert.NotNull(UI_MessageBox.Show(title, "Common/Loading", btns));
        f.Settle();
    }

    [Theory]
    [InlineData("", false)]
    [InlineData("Common/OK", true)]
    public void Title_bar_shows_only_with_a_title(string title, bool barActive)
    {
        ShowAndSettle(title, new BtnWrapper("Common/OK"));
        // The bar is the parent of the title label, so its own active flag is read rather than the
        // label's.
        var titleBar = f.BoxInstance.titleLocalize!.transform.parent!;
        Assert.Equal(barActive, titleBar.gameObject.activeSelf);
        Assert.Equal("Loading...", f.BoxInstance.contentLocalize!.Text);
    }

    [Fact]
    public void Buttons_take_their_palette_and_an_out_of_range_colour_takes_the_first()
    {
        // The enum accepts 7 through the cast though no palette has that index, which drives the
        // fallback to palette 0.
        ShowAndSettle("", new BtnWrapper("Common/Yes", color: BtnColor.Danger), new BtnWrapper("Common/No", color: (BtnColor)7));
        var palettes = f.BoxInstance.btnPalette;
        var used = f.BoxInstance.BtnLinkers.Select(l => l.GetComponentInChildren<PaletteControl>(true)!.Palette).ToList();
        Assert.Same(palettes[(int)BtnColor.Danger], used[0]);
        Assert.Same(palettes[0], used[1]);
        Assert.Equal(["Yes", "No"], f.BoxInstance.BtnLinkers.Select(l => Label(l).Text!));
    }

    [Fact]
    public void Click_runs_the_callback_and_closes_unless_told_to_stay()
    {
        var clicks = 0;
        // With closing on click turned off, the press must run the callback and leave the box
        // live.
        Assert.NotNull(UI_MessageBox.Show("", "Common/Loading", [new BtnWrapper("Common/OK", () => clicks++)], CloseOnAnyBtnClick: false));
        f.Settle();
        UiPress.Press(f.Host, "OK");
        f.Settle();
        Assert.Equal(1, clicks);
        Assert.True(f.OverlayLive(ViewPages.MessageBox));

        // Shows the box again over the open one, now with the default closing. The count must go
        // from 1 to 2; a first callback still attached to the button would make it 3.
        ShowAndSettle("", new BtnWrapper("Common/OK", () => clicks++));
        UiPress.Press(f.Host, "OK");
        f.Settle();
        Assert.Equal(2, clicks);
        Assert.False(f.OverlayLive(ViewPages.MessageBox));
    }

    [Fact]
    public void Countdown_reads_five_then_one_then_zero_and_presses_two_frames_later()
    {
        var closed = 0;
        // One button is passed, but OnAutoClose adds the countdown button, hence the wait for two
        // linkers and the label at index 1.
        Assert.NotNull(UI_MessageBox.Show("", "Common/Loading", [new BtnWrapper("Common/OK")], OnAutoClose: () => closed++));
        var box = f.BoxInstance;
        // The buttons are built when the box starts to show.
        f.Host.StepUntil(() => box.BtnLinkers.Count == 2, 30);
        var countdownLabel = Label(box.BtnLinkers[1]);
        var times = countdownLabel.Parameters;
        var seen = new List<string>();
        var frameOfZero = -1;
        var frameOfPress = -1;
        // 400 frames of 1/60 s are about 6.7 s, enough for a count from five; the loop ends early
        // once the auto close has fired.
        for (var frame = 0; frame < 400 && frameOfPress < 0; frame++)
        {
            f.Host.Step();
            var value = times.GetParameter(UI_MessageBox.TimesParameter)!;
            // Stores a value just when it differs from the last one, so the list shows the order
            // of the numbers and not how many frames each one stayed.
            if (seen.Count == 0 || seen[^1] != value) seen.Add(value);
            if (value == "0" && frameOfZero < 0) frameOfZero = frame;
            // Read after the same step as the label, so the two frame numbers can be subtracted
            // directly.
            if (closed > 0) frameOfPress = frame;
        }
        Assert.Equal(["5", "4", "3", "2", "1", "0"], seen);
        Assert.Equal(2, frameOfPress - frameOfZero);
        Assert.Equal("Close (0)", countdownLabel.Text);
        Assert.False(box.IsCountingDown);
        f.Settle();
        Assert.False(f.OverlayLive(ViewPages.MessageBox));
    }

    [Fact]
    public void Showing_again_rebuilds_the_buttons_and_restarts_the_countdown()
    {
        var firstAutoClose = 0;
        Assert.NotNull(UI_MessageBox.Show("", "Common/Loading", [new BtnWrapper("Common/Yes"), new BtnWrapper("Common/No")], OnAutoClose: () => firstAutoClose++));
        f.Settle();
        // Lets the first countdown run well below five, so that reading "5" after the second show
        // proves a fresh start.
        f.Host.StepSeconds(3f);
        var oldButtons = f.BoxInstance.BtnLinkers.ToList();

        Assert.NotNull(UI_MessageBox.Show("", "Common/Loading", [new BtnWrapper("Common/OK")], OnAutoClose: () => { }));
        f.Settle();
        var box = f.BoxInstance;
        // The first box had two buttons and a countdown, three in all; one button and a countdown
        // make two, so a leftover would change the count.
        Assert.Equal(2, box.BtnLinkers.Count);
        Assert.Equal("OK", Label(box.BtnLinkers[0]).Text);
        Assert.Equal("5", Label(box.BtnLinkers[1]).Parameters.GetParameter(UI_MessageBox.TimesParameter));
        // Looks at the container itself as well as the list, to catch an old button that left the
        // list but is still on screen.
        var shown = box.btnHroizonContainer!.GetComponentsInChildren<ReferenceLinker>().Where(l => l.gameObject.activeInHierarchy).ToList();
        Assert.Equal(2, shown.Count);
        // A replaced button must hold no listeners, or a press on it later could run a callback of
        // the earlier box.
        Assert.All(oldButtons, l => Assert.Equal(0, ButtonOf(l).onClick.listenerCount));

        // The first box's countdown is gone with its buttons.
        f.Host.StepSeconds(3f);
        // At least 6 s have passed since the first show, longer than its count from five, so a
        // countdown still running would have fired by now.
        Assert.Equal(0, firstAutoClose);
    }

    [Fact]
    public void Closing_by_another_button_stops_the_countdown()
    {
        var autoClosed = 0;
        Assert.NotNull(UI_MessageBox.Show("", "Common/Loading", [new BtnWrapper("Common/OK")], OnAutoClose: () => autoClosed++));
        f.Settle();
        UiPress.Press(f.Host, "OK");
        // Waits longer than the five-second count, so a countdown that outlived the press would
        // show up in autoClosed.
        f.Host.StepSeconds(6f);
        Assert.Equal(0, autoClosed);
        Assert.False(f.OverlayLive(ViewPages.MessageBox));
    }
}
