using Brisko.Kit;
using BriskoGames;

/// <summary>
/// The play page's bar as an element template: the tree of <see cref="UI_PlayContainer"/>, its sound buttons and its
/// stage badges. The page set-up adds the element component and its transition.
/// </summary>
public static class PlayBarTemplate
{
    /// <summary>Top of the play page: stage badges at both ends of a rounded progress bar, three stars above it.</summary>
    public static UI_PlayContainer Build(Transform parent)
    {
        var root = PageParts.TopRoot(parent, "PlayBar", 360f);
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
            PageParts.Heart(root, at, 52f, new Color(1f, 1f, 1f, 0.85f), UiKit.Top).name = "HeartRim";
            PageParts.Heart(root, at, 42f, new Color(0.2f, 0.22f, 0.38f, 0.45f), UiKit.Top).name = "HeartSlot";
            play.hearts.Add(PageParts.Heart(root, at, 42f, Palette.Red, UiKit.Top));
        }
        play.SetStage(0);
        return play;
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
}
