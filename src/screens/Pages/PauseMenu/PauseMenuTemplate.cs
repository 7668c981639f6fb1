using Brisko.Kit;

/// <summary>The pause menu's tree on its own canvas, with its <see cref="UI_PauseMenu"/>.</summary>
public static class PauseMenuTemplate
{
    /// <summary>
    /// The pause menu on its own canvas above every page: a dimmer that takes every tap, a card with "PAUSED",
    /// Resume, Restart level, the music and effects switches (a red "OFF" over the green "ON" while muted), the
    /// steering sensitivity (its name in a pill) and Quit, and the question Quit opens over the card.
    /// </summary>
    public static UI_PauseMenu Build(Scene scene)
    {
        var holder = scene.CreateRoot("PauseMenu");
        holder.SetActive(false);
        var root = UiKit.UiRoot(holder.transform);
        root.GetComponent<Canvas>()!.sortingOrder = SortOrder;
        var panel = PageParts.FullRoot(root.transform, "Panel");
        UiKit.Fill(panel, "Dimmer", Palette.Dimmer).raycastTarget = true;
        var card = UiKit.RaisedBox(panel, "Card", UiKit.Center, Vector2.Zero, new Vector2(760f, 1300f), Palette.Cream, 56f).transform;
        PageParts.Banner(card, "PAUSED", Palette.Sky, 580f, 800f);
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
        var confirm = PageParts.FullRoot(panel, "QuitConfirm");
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
    public const int SortOrder = 200;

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
}
