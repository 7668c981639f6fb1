namespace Game.Tests.Rules;

/// <summary>
/// A level that follows a win or a loss starts as a first level does: the camera in its play framing, the rider
/// seated facing the player, the theme's colours on hair and skin and its head hair, three hearts and a happy face.
/// </summary>
public sealed class LevelStartStateTests
{
    private static readonly StageLayout Short = GameWorld.Stage(30f, GameWorld.Row(6f, 3));
    private static readonly StageLayout ThreeHits = GameWorld.Stage(400f, GameWorld.Row(6f, 3), (15f, 0f), (25f, 0f), (35f, 0f));
    private static readonly StageLayout Long = GameWorld.Stage(400f, GameWorld.Row(300f, 2));

    /// <summary>The scene as a level starts, rounded so that float noise does not tell two starts apart.</summary>
    private sealed record StartState(string CameraPosition, string CameraRotation, string RiderRotation, int RiderState, int Face, int Hearts, string ToolPosition);

    /// <summary>The theme as the scene wears it.</summary>
    private sealed record Worn(Color Hair, Color HairShadow, Color Skin, Color SkinShadow, int HeadHair, Color Background);

    private static string R(Vector3 v) => $"{v.X:F3} {v.Y:F3} {v.Z:F3}";

    private static string R(Quaternion q) => Quaternion.Dot(q, Quaternion.Identity) < 0 ? R(-q) : $"{q.X:F3} {q.Y:F3} {q.Z:F3} {q.W:F3}";

    private static StartState Snapshot(GameWorld world)
    {
        var refs = world.Refs;
        var cam = refs.followCam.cam.transform;
        var player = refs.player;
        var head = refs.headController;
        return new StartState(
            R(cam.localPosition), R(cam.localRotation), R(player.manRoot.rotation), player.animator.GetInteger("State"),
            Array.FindIndex(head.faces, f => f.activeSelf), world.Rules.heart, R(player.trans.position));
    }

    private static Worn Wearing(GameWorld world)
    {
        var refs = world.Refs;
        return new Worn(
            refs.hairMat.GetColor(Material.ColorProperty), refs.hairMat.GetColor(Material.ShadowColorProperty),
            refs.skinMat.GetColor(Material.ColorProperty), refs.skinMat.GetColor(Material.ShadowColorProperty),
            Array.FindIndex(refs.headController.hairs, h => h.activeSelf), refs.followCam.cam.backgroundColor);
    }

    /// <summary>Themes that differ in every colour and in the head hair, so a theme left unapplied shows.</summary>
    private static void DistinctThemes(GameWorld world)
    {
        var themes = world.Refs.themeData.data;
        for (var i = 0; i < themes.Length; i++)
        {
            var t = themes[i];
            var k = 0.2f + 0.3f * i;
            t.hairColor = new Color(k, 0.1f, 0.2f, 1f);
            t.hairShadowColor = new Color(k * 0.5f, 0.05f, 0.1f, 1f);
            t.skinColor = new Color(0.9f, k, 0.6f, 1f);
            t.skinShadowColor = new Color(0.7f, k * 0.5f, 0.4f, 1f);
            t.backgroundColor = new Color(0.1f, 0.4f, k, 1f);
            t.headHair = i + 1;
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_level_after_a_win_or_a_loss_starts_as_a_first_level_of_its_stage_does(bool win)
    {
        StageLayout[] stages = [win ? Short : ThreeHits, Long];
        var next = win ? 1 : 0;

        StartState first;
        using (var fresh = new GameWorld(stages, storedLevel: next))
        {
            fresh.StepUntilPlaying();
            first = Snapshot(fresh);
        }

        using var world = new GameWorld(stages);
        DistinctThemes(world);
        world.StepUntilPlaying();
        world.StepUntilResult();
        Assert.Equal(win, world.Rules.WinCheck());
        world.Host.StepSeconds(1f);
        world.GoOn();
        Assert.Equal(next, world.Rules.currentStageIndex);
        var after = Snapshot(world);

        Assert.Equal(first, after);
        var framing = world.Refs.followCam.originStateTrans;
        Assert.Equal((R(framing.localPosition), R(framing.localRotation)), (after.CameraPosition, after.CameraRotation));
        var theme = world.Refs.themeData.GetTheme(next);
        Assert.Equal(new Worn(theme.hairColor, theme.hairShadowColor, theme.skinColor, theme.skinShadowColor, theme.headHair, theme.backgroundColor), Wearing(world));
    }
}
