using BriskoGames.Ludexa;

/// <summary>
/// The carpet of hair over the scalp the tool can reach: one fur surface laid along each level's track when its
/// stage is entered, from behind the start to just short of the goal, and mown by the blade as it passes. The
/// blade's path is cut into the carpet's mask every frame while the level is open, from where the blade was to
/// where it is, so a fast swing leaves an unbroken stripe as wide as the blade. It is the look only: the hair
/// objects still score, one point each, where the stage lays them.
/// </summary>
public class HairCarpet : MonoBehaviour
{
    public FurSurface fur = null!;

    /// <summary>Half the blade's width across the scalp, in units.</summary>
    public float bladeHalfWidth = 0.9f;

    /// <summary>Where the blade's cut starts and ends along the track, in units from the tool.</summary>
    public float bladeBack;
    public float bladeFront = 0.8f;

    /// <summary>How far behind the start the carpet begins, so the first view shows no bare edge.</summary>
    public float behindStart = 14f;

    /// <summary>The bare stretch before the goal line, where the finish line lies on skin.</summary>
    public float goalApproach = 1.2f;

    /// <summary>Mask texels per unit of scalp: the stripe's edge is as fine as this.</summary>
    public float texelsPerUnit = 12f;

    private StageController? stage;
    private Vector2 last;
    private Transform? tool;

    /// <summary>Until the first level lays it, the carpet covers the start of the head, so the first view is never bald.</summary>
    private void Start()
    {
        if (fur.MaskRows == 0) fur.Layout(-behindStart, 80f, texelsPerUnit);
    }

    private void LateUpdate()
    {
        var rules = Rules();
        var current = rules?.CurrentStageController;
        if (current is null || rules is null)
        {
            stage = null;
            return;
        }
        var blade = Blade();
        if (blade is null) return;
        if (!ReferenceEquals(current, stage))
        {
            stage = current;
            var goal = current.winCollider.transform.position.Z;
            fur.Layout(-behindStart, MathF.Max(-behindStart + 1f, goal - goalApproach), texelsPerUnit);
            last = blade.Value;
        }
        if (rules.gameProgressState != MainGamePlayData.GameProgressState.InProgress)
        {
            last = blade.Value;
            return;
        }
        fur.Shave(last, blade.Value, bladeHalfWidth, bladeBack, bladeFront);
        last = blade.Value;
    }

    /// <summary>The blade's place on the scalp: the tool's z and its roll in degrees (positive to the left).</summary>
    private Vector2? Blade()
    {
        if (!Object.IsAlive(tool))
        {
            // Found once per game, not looked up every frame.
            var app = ApplicationController.Instance;
            if (!Object.IsAlive(app) || !app.IsInit) return null;
            var refs = app.GetMonobehaviourLifeCycle<ReferencePackage>();
            if (refs is null || !Object.IsAlive(refs.player)) return null;
            tool = refs.player.trans;
        }
        var top = tool!.TransformPoint(new Vector3(0f, TrackGeometry.ScalpRadius, 0f));
        var angle = MathF.Atan2(-top.X, top.Y) * Mathf.Rad2Deg;
        return new Vector2(tool.position.Z, angle);
    }

    private static MainGamePlayData? Rules()
    {
        var app = ApplicationController.Instance;
        if (!Object.IsAlive(app) || !app.IsInit) return null;
        return app.GetGamePlayController()?.GetGamePlayData<MainGamePlayData>();
    }
}
