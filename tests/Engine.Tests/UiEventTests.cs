/*
 * Drives UI objects with simulated pointer, key and scroll input and checks who receives it and
 * how they react. Tests build canvases and images through UiFixture, send input through its host
 * and then read small recording components such as ClickLog and StateProbe. Input is handled when
 * the host steps a frame, so tests that move or press by hand call Step between actions. Positions
 * come from UiFixture.ScreenCenter, which holds while the root canvas is at scale 1. The fixture
 * is made anew for each test case.
 */
namespace Engine.Tests;

public sealed class UiEventTests : IDisposable
{
    private readonly UiFixture ui = new();

    public void Dispose() => ui.Dispose();

    /// <summary>
    /// Keeps events in the order they arrive, with the object's name, so tests can compare the
    /// whole sequence and notice an extra or missing event.
    /// </summary>
    private sealed class ClickLog : MonoBehaviour, IPointerClickHandler, IPointerEnterHandler, IPointerExitHandler
    {
        public readonly List<string> events = new();

        public void OnPointerClick(PointerEventData eventData) => events.Add("click " + name);

        public void OnPointerEnter(PointerEventData eventData) => events.Add("enter " + name);

        public void OnPointerExit(PointerEventData eventData) => events.Add("exit " + name);
    }

    /// <summary>
    /// Gives two images with a shared centre, 200 and 100 units wide. The centre lies on both,
    /// while a point 50 to 100 units to the side lies on back alone. When both canvases are the
    /// same one, front is the later sibling and is drawn on top.
    /// </summary>
    private (Image back, Image front) TwoOverlapping(Canvas backCanvas, Canvas frontCanvas)
    {
        var back = UiFixture.Add<Image>(backCanvas.transform, "back", Vector2.Zero, new Vector2(200, 200));
        var front = UiFixture.Add<Image>(frontCanvas.transform, "front", Vector2.Zero, new Vector2(100, 100));
        back.gameObject.AddComponent<ClickLog>();
        front.gameObject.AddComponent<ClickLog>();
        return (back, front);
    }

    private static List<string> Log(Component c) => c.GetComponent<ClickLog>()!.events;

    [Fact]
    public void CanvasScaler_FitsRootRectToTheScreen()
    {
        Screen.width = 540;
        Screen.height = 960;
        var canvas = ui.AddCanvas("root");
        var scaler = canvas.gameObject.AddComponent<CanvasScaler>();
        // Matching on height alone makes the scale 960 / 1920 = 0.5, and the root rect becomes 540
        // / 0.5 by 960 / 0.5, or 1080 x 1920.
        scaler.matchWidthOrHeight = 1f;
        // The scaler's result is read only after a frame has run.
        ui.Host.Step();
        var rt = (RectTransform)canvas.transform;
        Assert.Equal(0.5f, canvas.scaleFactor, 4);
        Assert.Equal(new Vector2(1080, 1920), rt.rect.size);
        var corners = new Vector3[4];
        rt.GetWorldCorners(corners);
        // Corner 0 is the bottom left and corner 2 the top right, in screen pixels, so the scaled
        // rect covers the screen exactly.
        Assert.Equal(new Vector3(0, 0, 0), corners[0]);
        Assert.Equal(new Vector3(540, 960, 0), corners[2]);
    }

    [Theory]
    [InlineData(0, 5, "front")]
    [InlineData(5, 0, "back")]
    [InlineData(0, 0, "front")]
    public void TopMostHit_BySortingOrderThenHierarchy(int backOrder, int frontOrder, string expected)
    {
        // The back canvas is made first, so with equal orders front wins as the later one. With
        // orders 5 and 0 back must win despite being made earlier.
        var backCanvas = ui.AddCanvas("backCanvas", backOrder);
        var frontCanvas = ui.AddCanvas("frontCanvas", frontOrder);
        var (back, front) = TwoOverlapping(backCanvas, frontCanvas);
        ui.Host.Tap(UiFixture.ScreenCenter(back));
        // Both logs are joined so that the comparison also fails if the covered image gets a click
        // too.
        var clicks = Log(back).Concat(Log(front)).Where(e => e.StartsWith("click", StringComparison.Ordinal));
        Assert.Equal(new[] { "click " + expected }, clicks);
    }

    [Fact]
    public void NestedOverrideCanvas_DrawsAtItsOwnOrder()
    {
        var root = ui.AddCanvas("root", 10);
        var low = ui.AddCanvas("low", 0);
        // A canvas with a parent gets overrideSorting from the fixture, so it sorts by its own 20
        // and not by the root's 10.
        var nested = ui.AddCanvas("nested", 20, root.transform);
        UiFixture.Add<Image>(root.transform, "a", Vector2.Zero, Vector2.One);
        UiFixture.Add<Image>(low.transform, "b", Vector2.Zero, Vector2.One);
        UiFixture.Add<Image>(nested.transform, "c", Vector2.Zero, Vector2.One);
        var names = UiDrawOrder.Current().Select(e => e.graphic.name).ToArray();
        // The images were added as a, b, c, but their canvases have orders 10, 0 and 20, which
        // gives b, a, c.
        Assert.Equal(new[] { "b", "a", "c" }, names);
        Assert.Equal(20, nested.renderOrder);
        // Sorting on its own does not make the nested canvas a root.
        Assert.Same(root, nested.rootCanvas);
    }

    [Fact]
    public void GroupThatDoesNotBlockRaycasts_LetsTheClickThrough()
    {
        var canvas = ui.AddCanvas("c");
        var (back, front) = TwoOverlapping(canvas, canvas);
        // The image is still drawn on top, but the hit test passes over it and reaches back at the
        // same point.
        front.gameObject.AddComponent<CanvasGroup>().blocksRaycasts = false;
        ui.Host.Tap(UiFixture.ScreenCenter(front));
        Assert.Contains("click back", Log(back));
        Assert.Empty(Log(front));
    }

    [Fact]
    public void IgnoreParentGroups_RestoresRaycastsBelowIt()
    {
        var canvas = ui.AddCanvas("c");
        var panel = UiFixture.Add<RectTransform>(canvas.transform, "panel", Vector2.Zero, new Vector2(300, 300));
        panel.gameObject.AddComponent<CanvasGroup>().blocksRaycasts = false;
        var button = UiFixture.Add<Image>(panel, "button", Vector2.Zero, new Vector2(100, 100));
        button.gameObject.AddComponent<ClickLog>();
        ui.Host.Tap(UiFixture.ScreenCenter(button));
        // The button has no group of its own yet, so the panel's setting applies to it and the tap
        // finds nothing there.
        Assert.Empty(Log(button));

        var own = button.gameObject.AddComponent<CanvasGroup>();
        // Cuts the button off from the panel's group, so the button's own group alone decides on
        // raycasts and alpha.
        own.ignoreParentGroups = true;
        own.alpha = 0.5f;
        panel.GetComponent<CanvasGroup>()!.alpha = 0.5f;
        ui.Host.Tap(UiFixture.ScreenCenter(button));
        Assert.Contains("click button", Log(button));
        // With the panel counted in, the alpha would be 0.5 x 0.5 = 0.25; it stays 0.5 because
        // parent groups are ignored.
        Assert.Equal(0.5f, CanvasGroup.GetEffectiveAlpha(button.transform), 4);
    }

    [Fact]
    public void GroupAlpha_MultipliesDownTheTree()
    {
        var canvas = ui.AddCanvas("c");
        canvas.gameObject.AddComponent<CanvasGroup>().alpha = 0.5f;
        var panel = UiFixture.Add<CanvasGroup>(canvas.transform, "panel", Vector2.Zero, Vector2.One);
        panel.alpha = 0.4f;
        var leaf = UiFixture.Add<Image>(panel.transform, "leaf", Vector2.Zero, Vector2.One);
        // 0.5 from the canvas times 0.4 from the panel is 0.2. Once the panel's group is disabled,
        // its factor drops out and 0.5 remains.
        Assert.Equal(0.2f, CanvasGroup.GetEffectiveAlpha(leaf.transform), 4);
        panel.enabled = false;
        Assert.Equal(0.5f, CanvasGroup.GetEffectiveAlpha(leaf.transform), 4);
    }

    [Fact]
    public void Button_ClicksOnlyWhenInteractable_AndStillBlocksWhatIsBehind()
    {
        var canvas = ui.AddCanvas("c");
        var (back, front) = TwoOverlapping(canvas, canvas);
        var button = front.gameObject.AddComponent<Button>();
        var clicks = 0;
        button.onClick.AddListener(() => clicks++);
        var p = UiFixture.ScreenCenter(front);

        ui.Host.Tap(p);
        Assert.Equal(1, clicks);

        // Turns off the button itself first, then turns it back on and blocks it through a group,
        // so each way of disabling is tested by its own tap.
        button.interactable = false;
        ui.Host.Tap(p);
        button.interactable = true;
        var group = front.gameObject.AddComponent<CanvasGroup>();
        group.interactable = false;
        ui.Host.Tap(p);
        Assert.Equal(1, clicks);
        // A disabled button still takes the hit, so none of the four taps may fall through to the
        // image behind it.
        Assert.DoesNotContain(Log(back), e => e.StartsWith("click", StringComparison.Ordinal));

        group.interactable = true;
        ui.Host.Tap(p);
        Assert.Equal(2, clicks);
    }

    /// <summary>
    /// Count is an instance method, so a listener made from it has this component as its target,
    /// and a copy can point it at its own Counter.
    /// </summary>
    private sealed class Counter : MonoBehaviour
    {
        public int count;

        public void Count() => count++;
    }

    [Fact]
    public void A_template_s_listeners_come_with_each_copy_retargeted_into_it()
    {
        var canvas = ui.AddCanvas("c");
        var templates = new GameObject("Templates");
        // Being under an inactive parent keeps the template from waking, unlike the live copy used
        // further down.
        templates.SetActive(false);
        var template = UiFixture.Add<Image>(templates.transform, "Button", Vector2.Zero, new Vector2(200, 200)).gameObject;
        var counter = template.AddComponent<Counter>();
        var button = template.AddComponent<Button>();
        var outside = 0;
        button.onClick.AddListener(counter.Count);
        // This lambda's target is a closure and not a component of the template, so the copy has
        // to call the same one.
        button.onClick.AddListener(() => outside++);

        var copy = Object.Instantiate(template, canvas.transform);
        copy.transform.localPosition = Vector3.Zero;
        ui.Host.Tap(UiFixture.ScreenCenter(copy.transform));

        // One tap on the copy raises its own counter, leaves the template's at 0 and runs the
        // outside lambda once.
        Assert.Equal((1, 0, 1), (copy.GetComponent<Counter>()!.count, counter.count, outside));
        // A live copy's own components add their listeners again when it wakes, so a copy of it starts without any.
        var second = Object.Instantiate(copy, canvas.transform);
        Assert.Equal(0, second.GetComponent<Button>()!.onClick.listenerCount);
    }

    [Fact]
    public void InactiveObjects_AreNotHit_AndReleaseOutsideDoesNotClick()
    {
        var canvas = ui.AddCanvas("c");
        var (back, front) = TwoOverlapping(canvas, canvas);
        var button = front.gameObject.AddComponent<Button>();
        var clicks = 0;
        button.onClick.AddListener(() => clicks++);

        front.gameObject.SetActive(false);
        // The two images share a centre, so this tap would land on front if an inactive object
        // could still be hit.
        ui.Host.Tap(UiFixture.ScreenCenter(back));
        Assert.Contains("click back", Log(back));

        front.gameObject.SetActive(true);
        ui.Host.PointerDown(UiFixture.ScreenCenter(front));
        ui.Host.Step();
        // Back spans x from 440 to 640 on the 1080 wide screen, so (5, 5) is outside both images.
        // The press began on the button, but the release does not end there, so it is no click.
        ui.Host.PointerMove(new Vector2(5, 5));
        ui.Host.Step();
        ui.Host.PointerUp();
        ui.Host.Step();
        Assert.Equal(0, clicks);
    }

    [Fact]
    public void EnterAndExit_FollowThePointerAcrossNestedObjects()
    {
        var canvas = ui.AddCanvas("c");
        var (back, front) = TwoOverlapping(canvas, canvas);
        // Makes front a child of back; false keeps its local placement, so both centres still
        // match.
        front.transform.SetParent(back.transform, false);
        // 80 units from the centre is outside front, which reaches 50, and inside back, which
        // reaches 100.
        ui.Host.PointerMove(UiFixture.ScreenCenter(back) + new Vector2(80, 0));
        ui.Host.Step();
        ui.Host.PointerMove(UiFixture.ScreenCenter(back));
        ui.Host.Step();
        ui.Host.PointerMove(new Vector2(2, 2));
        ui.Host.Step();
        // Moving onto the child does not count as leaving the parent, so back sees one enter and
        // one exit. Leaving for (2, 2) ends both.
        Assert.Equal(new[] { "enter back", "exit back" }, Log(back));
        Assert.Equal(new[] { "enter front", "exit front" }, Log(front));
    }

    /// <summary>
    /// Makes the protected selection state readable and records each transition after the base
    /// class has handled it. Current gives the state now, while states shows that a transition was
    /// really carried out.
    /// </summary>
    private sealed class StateProbe : Button
    {
        public readonly List<SelectionState> states = new();

        public SelectionState Current => currentSelectionState;

        protected override void DoStateTransition(SelectionState state, bool instant)
        {
            base.DoStateTransition(state, instant);
            states.Add(state);
        }
    }

    [Fact]
    public void SelectionStates_FollowHoverPressSelectAndDisable()
    {
        var canvas = ui.AddCanvas("c");
        var img = UiFixture.Add<Image>(canvas.transform, "b", Vector2.Zero, new Vector2(100, 100));
        var probe = img.gameObject.AddComponent<StateProbe>();
        // Placed 300 units to the right, so the two 100 unit wide images do not overlap and a tap
        // reaches just one of them.
        var other = UiFixture.Add<Image>(canvas.transform, "o", new Vector2(300, 0), new Vector2(100, 100));
        var otherButton = other.gameObject.AddComponent<Button>();
        var p = UiFixture.ScreenCenter(img);

        ui.Host.PointerMove(p);
        ui.Host.Step();
        Assert.Equal(Selectable.SelectionState.Highlighted, probe.Current);
        ui.Host.PointerDown(p);
        ui.Host.Step();
        Assert.Equal(Selectable.SelectionState.Pressed, probe.Current);
        // Pressing is enough to select the object; the release has not happened yet.
        Assert.Same(img.gameObject, ui.EventSystem.currentSelectedGameObject);
        ui.Host.PointerUp();
        ui.Host.PointerMove(new Vector2(2, 2));
        ui.Host.Step();
        // With the pointer gone, the button does not return to Normal, because it is still the
        // selected object. It does so only when the tap below moves the selection to the other
        // button.
        Assert.Equal(Selectable.SelectionState.Selected, probe.Current);

        ui.Host.Tap(UiFixture.ScreenCenter(other));
        Assert.Same(other.gameObject, ui.EventSystem.currentSelectedGameObject);
        Assert.Equal(Selectable.SelectionState.Normal, probe.Current);

        canvas.gameObject.AddComponent<CanvasGroup>().interactable = false;
        ui.Host.Step();
        Assert.Equal(Selectable.SelectionState.Disabled, probe.Current);
        // The group changed, not the button, so this checks that the button noticed and ran the
        // transition during the step.
        Assert.Equal(Selectable.SelectionState.Disabled, probe.states[^1]);
        Assert.False(otherButton.IsInteractable());
    }

    [Fact]
    public void ColorTint_FadesTheTargetGraphic()
    {
        var canvas = ui.AddCanvas("c");
        var img = UiFixture.Add<Image>(canvas.transform, "b", Vector2.Zero, new Vector2(100, 100));
        var button = img.gameObject.AddComponent<Button>();
        Assert.Equal(Color.white, img.tintColor);
        button.interactable = false;
        // The tint changes over time, so the frames must cover the whole fade before an exact
        // comparison can hold.
        ui.Host.StepSeconds(0.2f);
        Assert.Equal(ColorBlock.defaultColorBlock.disabledColor, img.tintColor);
    }

    [Fact]
    public void ArrowKeys_MoveSelection_AndReturnSubmits()
    {
        var canvas = ui.AddCanvas("c");
        var left = UiFixture.Add<Image>(canvas.transform, "left", new Vector2(-200, 0), new Vector2(100, 100)).gameObject.AddComponent<Button>();
        var right = UiFixture.Add<Image>(canvas.transform, "right", new Vector2(200, 0), new Vector2(100, 100)).gameObject.AddComponent<Button>();
        // Only the down direction has a target. Left therefore leads nowhere from this button,
        // although the left button lies on that side.
        var explicitNav = new Navigation { mode = Navigation.Mode.Explicit, selectOnDown = left };
        right.navigation = explicitNav;
        var clicks = 0;
        left.onClick.AddListener(() => clicks++);
        left.Select();
        // The left button keeps its default navigation, which finds the right one by its position.
        ui.Host.PressKey(KeyCode.RightArrow);
        Assert.Same(right.gameObject, ui.EventSystem.currentSelectedGameObject);
        ui.Host.PressKey(KeyCode.LeftArrow);
        Assert.Same(right.gameObject, ui.EventSystem.currentSelectedGameObject);
        ui.Host.PressKey(KeyCode.DownArrow);
        Assert.Same(left.gameObject, ui.EventSystem.currentSelectedGameObject);
        // Return acts on the selected object, so the click count also confirms that the down key
        // moved the selection.
        ui.Host.PressKey(KeyCode.Return);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void ListenerThatThrows_IsLogged_OthersStillRun()
    {
        var canvas = ui.AddCanvas("c");
        var button = UiFixture.Add<Image>(canvas.transform, "b", Vector2.Zero, new Vector2(100, 100)).gameObject.AddComponent<Button>();
        var ran = false;
        // Held in a variable because RemoveListener has to be given the same delegate that was
        // added.
        Action boom = () => throw new InvalidOperationException("boom");
        // Added first, so ran can become true only if the exception does not stop the listeners
        // after it.
        button.onClick.AddListener(boom);
        button.onClick.AddListener(() => ran = true);
        ui.Host.Tap(UiFixture.ScreenCenter(button));
        Assert.True(ran);
        Assert.True(ui.Host.Log.Contains("boom"));
        button.onClick.RemoveListener(boom);
        Assert.Equal(1, button.onClick.listenerCount);
        button.onClick.RemoveAllListeners();
        Assert.Equal(0, button.onClick.listenerCount);
    }

    [Fact]
    public void Slider_FollowsDragAndReportsChanges()
    {
        var canvas = ui.AddCanvas("c");
        var slider = UiFixture.Add<Slider>(canvas.transform, "slider", Vector2.Zero, new Vector2(400, 40));
        var bg = slider.gameObject.AddComponent<Image>();
        var fillArea = UiFixture.Add<RectTransform>(slider.transform, "fillArea", Vector2.Zero, Vector2.Zero);
        // Anchors from 0 to 1 with no extra size stretch the area over the whole 400 unit slider,
        // so the fill's width is value x 400: 0.25 gives 100.
        fillArea.anchorMin = Vector2.Zero;
        fillArea.anchorMax = Vector2.One;
        var fill = UiFixture.Add<Image>(fillArea, "fill", Vector2.Zero, Vector2.Zero);
        slider.fillRect = fill.rectTransform;
        slider.targetGraphic = bg;
        var seen = new List<float>();
        slider.onValueChanged.AddListener(seen.Add);

        slider.value = 0.25f;
        Assert.Equal(100, fill.rectTransform.rect.width, 3);
        // Values past the end are clamped, so 3 is stored as 1.
        slider.value = 3f;
        Assert.Equal(1f, slider.value);

        var c = UiFixture.ScreenCenter(slider);
        // The drag starts at the left edge, which is value 0, and ends 300 of 400 units along,
        // which is 0.75.
        ui.Host.Drag(c - new Vector2(200, 0), c + new Vector2(100, 0), 4);
        ui.Host.PointerUp();
        ui.Host.Step();
        Assert.Equal(0.75f, slider.value, 3);
        // The two assignments above reported 0.25 and 1, so index 2 is the first value from the
        // drag.
        Assert.Equal(0f, seen[2], 3);
        Assert.Equal(0.75f, seen[^1], 3);
        slider.SetValueWithoutNotify(0.5f);
        // The last reported value is still 0.75, so the silent change to 0.5 reached no listener.
        Assert.Equal(0.75f, seen[^1], 3);
    }

    private sealed class ScrollLog : MonoBehaviour, IScrollHandler
    {
        /// <summary>
        /// Adds up the scrolling, so a scroll delivered twice would show as a doubled total.
        /// </summary>
        public Vector2 total;

        public void OnScroll(PointerEventData eventData) => total += eventData.scrollDelta;
    }

    [Fact]
    public void InstantiatedButton_FromAnInactiveTemplate_IsHitAndClicks()
    {
        var canvas = ui.AddCanvas("c");
        var template = UiFixture.Add<Image>(canvas.transform, "template", Vector2.Zero, new Vector2(100, 100));
        var label = UiFixture.Add<Text>(template.transform, "label", Vector2.Zero, new Vector2(100, 100));
        // The label covers the whole button, so with its raycasts off the image behind it takes
        // the hit.
        label.raycastTarget = false;
        template.gameObject.AddComponent<Button>();
        template.gameObject.AddComponent<ScrollLog>();
        template.gameObject.SetActive(false);

        var copy = Object.Instantiate(template.gameObject, canvas.transform);
        // A copy of an inactive object is inactive too, and has to be switched on before it can be
        // hit.
        copy.SetActive(true);
        var button = copy.GetComponent<Button>()!;
        // The reference must lead to the copy's own image; if it still led to the template's, the
        // tint would change the wrong object.
        Assert.Same(copy.GetComponent<Image>(), button.targetGraphic);
        var clicks = 0;
        button.onClick.AddListener(() => clicks++);
        ui.Host.Tap(UiFixture.ScreenCenter(button));
        Assert.Equal(1, clicks);
        // Adding a listener to the copy must leave the template's event alone, so the two may not
        // share one.
        Assert.Equal(0, template.GetComponent<Button>()!.onClick.listenerCount);

        // No position is given: the pointer is still over the copy from the tap, and that decides
        // who gets the scroll.
        Input.AddScroll(new Vector2(0, 2));
        ui.Host.Step();
        Assert.Equal(new Vector2(0, 2), copy.GetComponent<ScrollLog>()!.total);
    }
}
