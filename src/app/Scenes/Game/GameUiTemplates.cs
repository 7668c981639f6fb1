using Brisko.Kit;
using BriskoGames;

namespace Buzzcut;

/// <summary>
/// The visual trees of the game's UI elements, built as templates under <paramref name="parent"/>. Each root has a
/// rect transform and a canvas group; the page set-up adds the element component and its transition.
/// </summary>
internal static class GameUiTemplates
{
    /// <summary>Top of the play page: stage badges at both ends of a rounded progress bar, three stars above it.</summary>
    public static UI_PlayContainer PlayBar(Transform parent)
    {
        var root = TopRoot(parent, "PlayBar", 360f);
        var play = root.gameObject.AddComponent<UI_PlayContainer>();
        play.canvasGroup = root.GetComponent<CanvasGroup>();
        var group = play.canvasGroup!;
        group.blocksRaycasts = false;
        group.interactable = false;

        // One compact strip at the very top, so the giant face further down the screen stays in view: the badges
        // and the bar in a row, the stars under the bar, the praise under the stars.
        const float barY = -86f;
        float[] xs = [-84f, 0f, 84f];
        foreach (var x in xs)
        {
            UiKit.Star(root, "StarSlot", UiKit.Top, new Vector2(x, -176f), 78f, Palette.StarSlot);
            var fill = UiKit.Star(root, "Star", UiKit.Top, new Vector2(x, -176f), 78f, Palette.Gold);
            fill.type = Image.Type.Filled;
            fill.fillMethod = Image.FillMethod.Horizontal;
            fill.fillAmount = 0f;
            play.stars.Add(fill);
        }

        UiKit.Box(root, "BarRim", UiKit.Top, new Vector2(0f, barY), new Vector2(600f, 58f), new Color(1f, 1f, 1f, 0.92f), 29f);
        var track = UiKit.Box(root, "Bar", UiKit.Top, new Vector2(0f, barY), new Vector2(584f, 42f), Palette.Track, 21f);
        var area = UiKit.Stretch(track.transform, "FillArea", 5f);
        var fillImage = UiKit.Fill(area, "Fill", Palette.Lime, 0f, 16f);
        var slider = track.gameObject.AddComponent<Slider>();
        slider.transition = Selectable.Transition.None;
        slider.interactable = false;
        slider.fillRect = fillImage.rectTransform;
        slider.minValue = 0f;
        slider.maxValue = 1f;
        slider.value = 0f;
        play.slider = slider;

        // The praise pops with a dark rim, so the gold reads on skin, hair and every theme's sky.
        var popBox = new Vector2(700f, 100f);
        var popNode = UiKit.Node(root, "ScorePopNode", UiKit.Top, new Vector2(0f, -268f), popBox);
        var pop = UiKit.Label(popNode, "ScorePop", "", 70, Palette.Gold, UiKit.Center, Vector2.Zero, popBox);
        var rim = pop.gameObject.AddComponent<Outline>();
        rim.effectColor = new Color(0.12f, 0.1f, 0.25f, 0.95f);
        rim.effectDistance = new Vector2(4f, 4f);
        play.scorePop = pop.gameObject.AddComponent<JuicyText>();
        play.scorePop.ScaleTargetMode = ScaleTarget.Parent;
        // The praise pops in by scale alone: a fade would lay the label out anew every frame of every pop, and a
        // streak pops often.
        play.scorePop.IsChangeOpacity = false;

        SoundButtons(root, play.canvasGroup!);

        play.currentStageText = Badge(root, "CurrentStage", new Vector2(-340f, barY), Palette.Pink);
        play.nextStageText = Badge(root, "NextStage", new Vector2(340f, barY), Palette.Navy);

        // The hearts left, under the level's badge, level with the stars: a hit takes one away where the eye is.
        for (var i = 0; i < MainGamePlayData.StartHearts; i++)
        {
            var at = new Vector2(-416f + i * 76f, -180f);
            // A white rim under each, so the hearts read on every sky, skin and hair colour.
            Heart(root, at, 52f, new Color(1f, 1f, 1f, 0.85f), UiKit.Top).name = "HeartRim";
            Heart(root, at, 42f, new Color(0.2f, 0.22f, 0.38f, 0.45f), UiKit.Top).name = "HeartSlot";
            play.hearts.Add(Heart(root, at, 42f, Palette.Red, UiKit.Top));
        }
        play.SetStage(0);
        return play;
    }

    /// <summary>
    /// The first-level hint over the lower middle of the track: "DRAG TO SHAVE" over a double arrow with a finger
    /// sliding along it.
    /// </summary>
    public static RectTransform DragHint(Transform parent)
    {
        var root = FullRoot(parent, "DragHint");
        var group = root.GetComponent<CanvasGroup>()!;
        group.blocksRaycasts = false;
        group.interactable = false;
        var hint = root.gameObject.AddComponent<UI_DragHint>();
        var shown = UiKit.Node(root, "Hint", new Vector2(0.5f, 0.3f), Vector2.Zero, new Vector2(700f, 330f));
        hint.shown = shown.gameObject;
        UiKit.ShadowLabel(shown, "Label", Localization.GetTerm("Play/DragHint"), 76, Palette.White, UiKit.Top, new Vector2(0f, -50f), new Vector2(700f, 100f), 6f);
        UiKit.Box(shown, "Track", UiKit.Center, new Vector2(0f, -40f), new Vector2(420f, 18f), new Color(1f, 1f, 1f, 0.75f), 9f);
        for (var side = -1; side <= 1; side += 2)
        {
            UiKit.Box(shown, "Arrow", UiKit.Center, new Vector2(side * 205f, -40f), new Vector2(46f, 46f), new Color(1f, 1f, 1f, 0.9f), 6f)
                .transform.localRotation = Quaternion.Euler(0f, 0f, 45f);
        }
        var finger = UiKit.Node(shown, "Finger", UiKit.Center, new Vector2(0f, -40f), new Vector2(110f));
        UiKit.Circle(finger, "Shadow", UiKit.Center, new Vector2(4f, -8f), 104f, new Color(0f, 0f, 0f, 0.3f));
        UiKit.Circle(finger, "Tip", UiKit.Center, Vector2.Zero, 100f, Palette.White);
        UiKit.Circle(finger, "Nail", UiKit.Center, new Vector2(0f, 12f), 44f, Palette.Pink);
        hint.finger = finger;
        return root;
    }

    /// <summary>
    /// The win overlay: a bright card under a banner with the level's number, three star slots, the share shaved,
    /// the verdict, a best badge at the corner and a "NEXT LEVEL" button, and a pulsing tap hint below.
    /// </summary>
    public static UI_WinContainer WinPanel(Transform parent)
    {
        var root = FullRoot(parent, "WinPanel");
        var win = root.gameObject.AddComponent<UI_WinContainer>();

        // The card sits in the upper half, so the rider celebrating below it stays in view.
        var panel = UiKit.RaisedBox(root, "Panel", UiKit.Center, new Vector2(0f, 360f), new Vector2(860f, 840f), Palette.Cream, 64f).transform;
        Banner(panel, "LEVEL COMPLETE", Palette.Orange, 420f);
        var soft = UiKit.Darken(Palette.Navy, 1.4f);
        win.levelText = UiKit.Label(panel, "Level", "LEVEL 1", 46, soft, UiKit.Center, new Vector2(0f, 292f), new Vector2(600f, 60f));

        (float x, float y, float size)[] slots = [(-230f, 150f, 160f), (0f, 180f, 210f), (230f, 150f, 160f)];
        foreach (var (x, y, size) in slots)
        {
            UiKit.Star(panel, "StarSlot", UiKit.Center, new Vector2(x, y), size, new Color(0.2f, 0.22f, 0.38f, 0.18f));
        }
        foreach (var (x, y, size) in slots)
        {
            var star = UiKit.Star(panel, "Star", UiKit.Center, new Vector2(x, y), size, Palette.Gold);
            star.gameObject.SetActive(false);
            win.stars.Add(star.transform);
        }
        win.shavedText = UiKit.Label(panel, "Shaved", "0% SHAVED", 66, Palette.Orange, UiKit.Center, new Vector2(0f, 30f), new Vector2(760f, 90f));
        win.headline = UiKit.Label(panel, "Praise", "", 56, Palette.Navy, UiKit.Center, new Vector2(0f, -62f), new Vector2(760f, 80f));
        // Two lines' room: the longer verdicts wrap inside the card instead of running past its sides.
        win.line = UiKit.Label(panel, "Sub", "", 38, soft, UiKit.Center, new Vector2(0f, -150f), new Vector2(740f, 100f), false);
        win.line.horizontalOverflow = HorizontalWrapMode.Wrap;
        win.nextButton = UiKit.Button(panel, "NextButton", "NEXT LEVEL", UiKit.Center, new Vector2(0f, -300f), new Vector2(500f, 130f), Palette.Green);
        win.nextButton.gameObject.AddComponent<UIManagerButton>().handler = UIManagerButton.Handler.GameResult;

        // The best badge leans over the card's top right corner, clear of the stars.
        var badge = UiKit.Node(panel, "BestBadge", UiKit.Center, new Vector2(355f, 300f), new Vector2(190f));
        badge.localRotation = Quaternion.Euler(0f, 0f, -14f);
        UiKit.Circle(badge, "Rim", UiKit.Center, Vector2.Zero, 190f, Palette.White);
        win.bestFace = UiKit.Circle(badge, "Face", UiKit.Center, Vector2.Zero, 170f, UI_WinContainer.BestColor);
        win.bestText = UiKit.Label(badge, "Label", "BEST", 38, Palette.White, UiKit.Center, Vector2.Zero, new Vector2(170f, 120f), false);
        win.bestBadge = badge.gameObject;
        badge.gameObject.SetActive(false);

        win.tapTip = TapHint(root, "TAP TO CONTINUE");
        win.tapTip.SetActive(false);
        return win;
    }

    /// <summary>
    /// The lose overlay: "OUT OF HEARTS" over the level's number and three empty hearts, what to do next time, a
    /// "TRY AGAIN" button and a tap hint.
    /// </summary>
    public static UI_LoseContainer LosePanel(Transform parent)
    {
        var root = FullRoot(parent, "LosePanel");
        var lose = root.gameObject.AddComponent<UI_LoseContainer>();

        var panel = UiKit.RaisedBox(root, "Panel", UiKit.Center, new Vector2(0f, 60f), new Vector2(860f, 780f), Palette.Cream, 64f).transform;
        Banner(panel, "OUT OF HEARTS", Palette.Red, 390f);
        var soft = UiKit.Darken(Palette.Navy, 1.4f);
        lose.levelText = UiKit.Label(panel, "Level", "LEVEL 1", 46, soft, UiKit.Center, new Vector2(0f, 262f), new Vector2(600f, 60f));
        float[] xs = [-200f, 0f, 200f];
        foreach (var x in xs) Heart(panel, new Vector2(x, 130f), 100f, new Color(0.84f, 0.85f, 0.9f, 1f));
        UiKit.Label(panel, "Advice", "Each block you hit costs a heart.", 42, Palette.Navy, UiKit.Center, new Vector2(0f, -5f), new Vector2(800f, 70f), false)
            .horizontalOverflow = HorizontalWrapMode.Wrap;
        UiKit.Label(panel, "Sub", "Drag sideways to roll around them, and the level is yours.", 38, soft, UiKit.Center, new Vector2(0f, -105f), new Vector2(740f, 100f), false)
            .horizontalOverflow = HorizontalWrapMode.Wrap;
        lose.retryButton = UiKit.Button(panel, "RetryButton", "TRY AGAIN", UiKit.Center, new Vector2(0f, -260f), new Vector2(520f, 140f), Palette.Red);
        lose.retryButton.gameObject.AddComponent<UIManagerButton>().handler = UIManagerButton.Handler.GameResult;

        TapHint(root, "TAP TO TRY AGAIN");
        return lose;
    }

    /// <summary>
    /// The light scrim behind the result panels: a clean, even veil that takes every tap but leaves the scene
    /// (the rider's celebration, the sad face) plainly visible.
    /// </summary>
    public static RectTransform Scrim(Transform parent)
    {
        var root = FullRoot(parent, "Scrim");
        UiKit.Fill(root, "Veil", new Color(0.05f, 0.07f, 0.16f, 0.28f)).raycastTarget = true;
        return root;
    }

    /// <summary>The dimmed backdrop behind a panel; it fades on its own while the panel pops, and takes every tap.</summary>
    public static RectTransform Dimmer(Transform parent)
    {
        var root = FullRoot(parent, "Dimmer");
        UiKit.Fill(root, "Shade", Palette.Dimmer).raycastTarget = true;
        return root;
    }

    /// <summary>The overlay over an ad: a dimmer that takes every tap, a spinner and "Loading...".</summary>
    public static RectTransform LoadingOverlay(Transform parent)
    {
        var root = FullRoot(parent, "LoadingOverlay");
        UiKit.Fill(root, "Dimmer", new Color(0.03f, 0.04f, 0.1f, 0.78f)).raycastTarget = true;
        var spinner = UiKit.Node(root, "Spinner", UiKit.Center, new Vector2(0f, 70f), new Vector2(180f));
        const int dots = 10;
        for (var i = 0; i < dots; i++)
        {
            var angle = i * MathF.PI * 2f / dots;
            var alpha = 0.15f + 0.85f * i / (dots - 1);
            var size = 20f + 12f * i / (dots - 1);
            UiKit.Circle(spinner, "Dot", UiKit.Center, new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * 72f, size, new Color(1f, 1f, 1f, alpha));
        }
        spinner.gameObject.AddComponent<UI_Spinner>();
        UiKit.ShadowLabel(root, "Label", "Loading...", 64, Palette.White, UiKit.Center, new Vector2(0f, -100f), new Vector2(600f, 90f), 5f);
        return root;
    }

    /// <summary>Shared top of the lobby pages: the wordmark.</summary>
    public static RectTransform WelcomeHeader(Transform parent)
    {
        var root = TopRoot(parent, "WelcomeHeader", 520f);
        Wordmark.Build(root, "Wordmark", UiKit.Top, new Vector2(0f, -270f), 0.95f);
        return root;
    }

    /// <summary>Lobby page 1: the play button.</summary>
    public static RectTransform WelcomePlay(Transform parent)
    {
        var root = FullRoot(parent, "WelcomePlay");
        UiKit.ShadowLabel(root, "Tagline", "Drag to steer. Shave every hair!", 52, Palette.White, UiKit.Center, new Vector2(0f, -300f), new Vector2(960f, 80f), 5f);
        var play = UiKit.Button(root, "PlayButton", "PLAY", UiKit.Center, new Vector2(0f, -520f), new Vector2(560f, 180f), Palette.Green);
        play.gameObject.AddComponent<UIManagerButton>().handler = UIManagerButton.Handler.Play;
        play.gameObject.AddComponent<UI_Pulse>().scale = 1.05f;
        return root;
    }

    /// <summary>Lobby pages 2 and 3: an information card.</summary>
    public static RectTransform WelcomeCard(Transform parent, string name, string title, string body, Color accent)
    {
        var root = FullRoot(parent, name);
        var card = UiKit.RaisedBox(root, "Card", UiKit.Center, new Vector2(0f, -260f), new Vector2(860f, 640f), Palette.Cream, 56f).transform;
        Banner(card, title, accent, 310f);
        var text = UiKit.Label(card, "Body", body, 48, Palette.Ink, UiKit.Center, new Vector2(0f, -20f), new Vector2(740f, 380f), false);
        text.horizontalOverflow = HorizontalWrapMode.Wrap;
        return root;
    }

    /// <summary>The result page: a summary card and a continue button.</summary>
    public static RectTransform ResultPanel(Transform parent)
    {
        var root = FullRoot(parent, "ResultPanel");
        var panel = UiKit.RaisedBox(root, "Panel", UiKit.Center, new Vector2(0f, 40f), new Vector2(860f, 720f), Palette.Cream, 64f).transform;
        Banner(panel, "RESULT", Palette.Sky, 380f);
        UiKit.Label(panel, "Summary", "Well played!", 72, Palette.Navy, UiKit.Center, new Vector2(0f, 60f), new Vector2(760f, 120f));
        var next = UiKit.Button(panel, "ContinueButton", "CONTINUE", UiKit.Center, new Vector2(0f, -180f), new Vector2(520f, 150f), Palette.Green);
        next.gameObject.AddComponent<UIManagerButton>().handler = UIManagerButton.Handler.GameResult;
        return root;
    }

    /// <summary>
    /// The pause menu on its own canvas above every page: a dimmer that takes every tap, a card with "PAUSED",
    /// Resume, Restart level, the music and effects switches (a red "OFF" over the green "ON" while muted), the
    /// steering sensitivity (its name in a pill) and Quit, and the question Quit opens over the card.
    /// </summary>
    public static UI_PauseMenu PauseMenu(Scene scene)
    {
        var holder = scene.CreateRoot("PauseMenu");
        holder.SetActive(false);
        var root = GameUi.UiRoot(holder.transform);
        root.GetComponent<Canvas>()!.sortingOrder = PauseSortOrder;
        var panel = FullRoot(root.transform, "Panel");
        UiKit.Fill(panel, "Dimmer", Palette.Dimmer).raycastTarget = true;
        var card = UiKit.RaisedBox(panel, "Card", UiKit.Center, Vector2.Zero, new Vector2(760f, 1300f), Palette.Cream, 56f).transform;
        Banner(card, "PAUSED", Palette.Sky, 580f, 800f);
        var menu = holder.AddComponent<UI_PauseMenu>();
        menu.panel = panel.gameObject;
        var rowSize = new Vector2(560f, 124f);
        menu.resumeButton = UiKit.Button(card, "Resume", "RESUME", UiKit.Center, new Vector2(0f, 370f), new Vector2(560f, 150f), Palette.Green);
        var restartRow = UiKit.Node(card, "RestartRow", UiKit.Center, new Vector2(0f, 200f), rowSize);
        menu.restartGroup = restartRow.gameObject.AddComponent<CanvasGroup>();
        menu.restartButton = UiKit.Button(restartRow, "Restart", "RESTART LEVEL", UiKit.Center, Vector2.Zero, rowSize, Palette.Orange);
        menu.musicButton = UiKit.Button(card, "Music", "MUSIC", UiKit.Center, new Vector2(0f, 45f), rowSize, Palette.Navy);
        menu.musicOffMark = SwitchPill(menu.musicButton.transform);
        menu.effectsButton = UiKit.Button(card, "Effects", "EFFECTS", UiKit.Center, new Vector2(0f, -110f), rowSize, Palette.Navy);
        menu.effectsOffMark = SwitchPill(menu.effectsButton.transform);
        menu.steeringButton = UiKit.Button(card, "Steering", "STEERING", UiKit.Center, new Vector2(0f, -265f), rowSize, Palette.Navy);
        menu.steeringLabel = NamePill(menu.steeringButton.transform);
        menu.quitButton = UiKit.Button(card, "Quit", "QUIT", UiKit.Center, new Vector2(0f, -450f), rowSize, Palette.Red);

        // The question Quit opens: its own dimmer over the card, so only its two buttons take a tap.
        var confirm = FullRoot(panel, "QuitConfirm");
        UiKit.Fill(confirm, "Dimmer", Palette.Dimmer).raycastTarget = true;
        var ask = UiKit.RaisedBox(confirm, "Card", UiKit.Center, Vector2.Zero, new Vector2(720f, 560f), Palette.Cream, 56f).transform;
        UiKit.Label(ask, "Question", "Quit the game?", 76, Palette.Navy, UiKit.Center, new Vector2(0f, 170f), new Vector2(660f, 110f));
        UiKit.Label(ask, "Note", "Your progress is saved.", 42, UiKit.Darken(Palette.Navy, 1.4f), UiKit.Center, new Vector2(0f, 75f), new Vector2(660f, 70f), false);
        menu.confirmQuitButton = UiKit.Button(ask, "ConfirmQuit", "QUIT", UiKit.Center, new Vector2(-150f, -120f), new Vector2(270f, 130f), Palette.Red);
        menu.cancelQuitButton = UiKit.Button(ask, "CancelQuit", "STAY", UiKit.Center, new Vector2(150f, -120f), new Vector2(270f, 130f), Palette.Green);
        menu.quitConfirm = confirm.gameObject;
        holder.SetActive(true);
        return menu;
    }

    /// <summary>Sorting order of the pause menu's canvas: over the result overlays, message boxes and the loading overlay.</summary>
    public const int PauseSortOrder = 200;

    /// <summary>A green "ON" pill at a switch button's right end, and the red "OFF" pill over it that is returned.</summary>
    private static GameObject SwitchPill(Transform button)
    {
        // The caption moves left to leave the pill its own room.
        for (var i = 0; i < button.childCount; i++)
        {
            if (button.GetChild(i) is RectTransform caption) caption.anchoredPosition += new Vector2(-75f, 0f);
        }
        var right = new Vector2(1f, 0.5f);
        var on = UiKit.Box(button, "On", right, new Vector2(-90f, 0f), new Vector2(130f, 76f), Palette.Green, 38f);
        UiKit.Label(on.transform, "Caption", "ON", 40, Palette.White, UiKit.Center, Vector2.Zero, new Vector2(130f, 76f));
        var off = UiKit.Box(button, "Off", right, new Vector2(-90f, 0f), new Vector2(130f, 76f), Palette.Red, 38f);
        UiKit.Label(off.transform, "Caption", "OFF", 40, Palette.White, UiKit.Center, Vector2.Zero, new Vector2(130f, 76f));
        return off.gameObject;
    }

    /// <summary>A white pill at a button's right end holding a setting's name, whose label is returned.</summary>
    private static Text NamePill(Transform button)
    {
        for (var i = 0; i < button.childCount; i++)
        {
            if (button.GetChild(i) is RectTransform caption) caption.anchoredPosition += new Vector2(-95f, 0f);
        }
        var right = new Vector2(1f, 0.5f);
        var pill = UiKit.Box(button, "Setting", right, new Vector2(-122f, 0f), new Vector2(210f, 76f), Palette.White, 38f);
        return UiKit.Label(pill.transform, "Caption", SteeringSensitivity.Name, 36, Palette.Navy, UiKit.Center, Vector2.Zero, new Vector2(210f, 76f));
    }

    private static RectTransform ElementRoot(Transform parent, string name)
    {
        var go = new GameObject(name, typeof(RectTransform));
        var rt = (RectTransform)go.transform;
        rt.SetParent(parent, false);
        go.AddComponent<CanvasGroup>();
        return rt;
    }

    private static RectTransform FullRoot(Transform parent, string name)
    {
        var rt = ElementRoot(parent, name);
        rt.anchorMin = Vector2.Zero;
        rt.anchorMax = Vector2.One;
        rt.offsetMin = Vector2.Zero;
        rt.offsetMax = Vector2.Zero;
        return rt;
    }

    private static RectTransform TopRoot(Transform parent, string name, float height)
    {
        var rt = ElementRoot(parent, name);
        rt.anchorMin = new Vector2(0f, 1f);
        rt.anchorMax = Vector2.One;
        rt.pivot = UiKit.Top;
        rt.sizeDelta = new Vector2(0f, height);
        rt.anchoredPosition = Vector2.Zero;
        return rt;
    }

    /// <summary>
    /// The round sound buttons at the top right corner, under each other: a speaker (cone and two sound waves) for
    /// the music and "FX" for the effects, each with a red slash while muted. Their own groups let them take taps
    /// inside the bar, which does not.
    /// </summary>
    private static void SoundButtons(Transform parent, CanvasGroup bar)
    {
        var corner = new Vector2(1f, 1f);
        var music = RoundButton(parent, "Speaker", corner, new Vector2(-82f, -196f), bar, UI_SoundToggle.Channel.Music);
        // Waves first as crescents (a white disc under a navy one shifted left), then the speaker over them.
        foreach (var (d, x) in new[] { (60f, 4f), (38f, -2f) })
        {
            UiKit.Circle(music, "Wave", UiKit.Center, new Vector2(x, 0f), d, Palette.White);
            UiKit.Circle(music, "WaveCut", UiKit.Center, new Vector2(x - 7f, 0f), d - 4f, Palette.Navy);
        }
        UiKit.Box(music, "Body", UiKit.Center, new Vector2(-26f, 0f), new Vector2(16f, 24f), Palette.White, 2f);
        var cone = UiKit.Node(music, "Cone", UiKit.Center, new Vector2(-16f, 0f), new Vector2(44f, 24f));
        cone.gameObject.AddComponent<UI_Triangle>().color = Palette.White;
        cone.localRotation = Quaternion.Euler(0f, 0f, 90f);
        Slash(music);

        var effects = RoundButton(parent, "Effects", corner, new Vector2(-82f, -320f), bar, UI_SoundToggle.Channel.Effects);
        UiKit.Label(effects, "Icon", "FX", 44, Palette.White, UiKit.Center, new Vector2(0f, 2f), new Vector2(100f, 60f));
        Slash(effects);
    }

    private static Transform RoundButton(Transform parent, string name, Vector2 anchor, Vector2 position, CanvasGroup bar, UI_SoundToggle.Channel channel)
    {
        const float size = 104f;
        UiKit.Circle(parent, name + "Shadow", anchor, position + new Vector2(0f, -7f), size, new Color(0f, 0f, 0f, 0.25f));
        var face = UiKit.Circle(parent, name, anchor, position, size, Palette.Navy);
        face.raycastTarget = true;
        var node = face.transform;
        var group = node.gameObject.AddComponent<CanvasGroup>();
        group.ignoreParentGroups = true;
        var button = face.gameObject.AddComponent<Button>();
        button.targetGraphic = face;
        UiKit.TapSound(face.gameObject);
        var toggle = face.gameObject.AddComponent<UI_SoundToggle>();
        toggle.channel = channel;
        toggle.button = button;
        toggle.group = group;
        toggle.followGroup = bar;
        return node;
    }

    /// <summary>The red slash over a sound button, shown while its channel is muted.</summary>
    private static void Slash(Transform button)
    {
        var slash = UiKit.Box(button, "Muted", UiKit.Center, Vector2.Zero, new Vector2(86f, 11f), Palette.Red, 5f);
        slash.transform.localRotation = Quaternion.Euler(0f, 0f, -45f);
        button.GetComponent<UI_SoundToggle>()!.mutedMark = slash.gameObject;
    }

    private static Text Badge(Transform parent, string name, Vector2 position, Color face)
    {
        UiKit.Circle(parent, name + "Shadow", UiKit.Top, position + new Vector2(0f, -7f), 132f, new Color(0f, 0f, 0f, 0.25f));
        UiKit.Circle(parent, name + "Rim", UiKit.Top, position, 132f, Palette.White);
        UiKit.Circle(parent, name + "Face", UiKit.Top, position, 110f, face);
        return UiKit.Label(parent, name, "1", 58, Palette.White, UiKit.Top, position + new Vector2(0f, 2f), new Vector2(110f));
    }

    /// <summary>A slanted ribbon over a panel, with its title; the ribbon's shadow is slanted the same way.</summary>
    private static void Banner(Transform panel, string title, Color color, float y, float width = 940f)
    {
        const float skew = -8f;
        var size = new Vector2(width, 170f);
        UiKit.SkewedBox(panel, "BannerShadow", UiKit.Center, new Vector2(0f, y - 16f), size, new Color(0f, 0f, 0f, 0.28f), 44f, skew);
        UiKit.SkewedBox(panel, "Banner", UiKit.Center, new Vector2(0f, y), size, color, 44f, skew);
        UiKit.ShadowLabel(panel, "Title", title, 84, Palette.White, UiKit.Center, new Vector2(0f, y + 4f), new Vector2(width - 40f, 150f), 7f);
    }

    private static GameObject TapHint(Transform root, string text)
    {
        var hint = UiKit.Node(root, "TapTip", new Vector2(0.5f, 0f), new Vector2(0f, 300f), new Vector2(900f, 110f));
        UiKit.ShadowLabel(hint, "Label", text, 64, Palette.White, UiKit.Center, Vector2.Zero, new Vector2(900f, 110f), 6f);
        hint.gameObject.AddComponent<UI_Pulse>();
        return hint.gameObject;
    }

    /// <summary>A heart from a square turned 45 degrees and two circles on its upper edges.</summary>
    private static RectTransform Heart(Transform parent, Vector2 position, float side, Color color, Vector2? anchor = null)
    {
        var heart = UiKit.Node(parent, "Heart", anchor ?? UiKit.Center, position, new Vector2(side * 1.6f));
        var lobe = side / (2f * MathF.Sqrt(2f));
        UiKit.Box(heart, "Body", UiKit.Center, new Vector2(0f, -lobe * 0.5f), new Vector2(side), color, side * 0.12f)
            .transform.localRotation = Quaternion.Euler(0f, 0f, 45f);
        UiKit.Circle(heart, "LeftLobe", UiKit.Center, new Vector2(-lobe, lobe * 0.5f), side, color);
        UiKit.Circle(heart, "RightLobe", UiKit.Center, new Vector2(lobe, lobe * 0.5f), side, color);
        return heart;
    }
}
