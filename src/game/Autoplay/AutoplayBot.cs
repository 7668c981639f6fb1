using BriskoGames.Ludexa;

/// <summary>
/// Plays the game through the pointer alone, like a player: it presses, drags sideways to roll the tool
/// towards the richest hair ahead while keeping clear of obstacles, releases and presses again near the middle
/// when the drag runs out of screen, and taps to go on at the result. A full-screen ad it closes as a player
/// does: it waits out the countdown and taps the close button, never the ad itself.
/// </summary>
public class AutoplayBot : MonoBehaviour
{
    private float carelessShare;
    private float overlookChance = 1f;
    private System.Random? carelessDraws;

    /// <summary>Share of levels (0 to 1) on which the bot ignores obstacles; 0, the default, plays every level with care.</summary>
    public float CarelessShare => carelessShare;

    /// <summary>On a careless level, the chance (0 to 1) that the bot overlooks each obstacle; 1 overlooks them all.</summary>
    public float OverlookChance => overlookChance;

    /// <summary>
    /// Makes the bot careless on a seeded share of levels, for long runs that must also lose now and then: on
    /// such a level it overlooks each obstacle with the settings' chance (all of them by default) and steers for
    /// the hair as if the overlooked ones were not there. The draws come from their own generator, so the game's
    /// random sequence is not disturbed.
    /// </summary>
    public void Configure(AutoplaySettings settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        carelessShare = Mathf.Clamp01(settings.CarelessShare);
        overlookChance = Mathf.Clamp01(settings.OverlookChance);
#pragma warning disable RS0030 // the bot's own draws, so the game's seeded sequence is not disturbed
        carelessDraws = carelessShare > 0f ? new System.Random(settings.Seed) : null;
#pragma warning restore RS0030
    }

    /// <summary>Whether the bot ignores obstacles on the level in play.</summary>
    public bool Careless { get; private set; }

    // The drag and the roll limit are the rules' own, so the bot steers the way a player's drag does.
    private const int MaxAngle = (int)TrackGeometry.MaxRoll;
    private const float MaxTurnPerFrame = 4f;
    /// <summary>Half the blade's width on the scalp, in degrees, plus a little room.</summary>
    private const float BladeHalfAngle = 9.5f;
    private const float ObstacleMargin = 3.5f;
    private const float BladeFront = 0.8f;
    /// <summary>The stretch of track whose hairs the bot weighs: from just behind the blade to this far ahead.</summary>
    private const float HairBehind = -0.3f;
    private const float HairAhead = 9f;

    private readonly float[] hairBins = new float[2 * MaxAngle + 1];
    private readonly bool[] blocked = new bool[2 * MaxAngle + 1];
    private readonly List<HairObject> hairs = new();
    private readonly List<Obstacle> obstacles = new();

    // Hairs stand still during a level: their positions are read once, and a copy sorted by z lets each frame
    // look only at the stretch ahead. Candidates are visited in the stage's own order, as a full scan would.
    private Vector3[] hairPositions = [];
    private float[] sortedZ = [];
    private int[] byZ = [];
    private int[] candidates = [];

    private StageController? stage;
    private Vector2 pressPosition;
    private float pressOffset;
    private float aim;
    private bool pressed;
    private int releaseFrames;
    private int resultFrames;
    private bool closeTapped;

    private struct Obstacle
    {
        public float zMin;
        public float zMax;
        public float angle;
        public float halfAngle;
        /// <summary>Set for an obstacle that moves across the track: its angle is read ahead in time.</summary>
        public IObstacleMotion? across;
        /// <summary>A careless level's bot does not see this one.</summary>
        public bool overlooked;
    }

    /// <summary>Seconds either side of the blade's pass over a sweeping obstacle that are kept clear too.</summary>
    private const float SweepTimeMargin = 0.12f;
    private const float SweepSampleStep = 0.02f;

    private void Update()
    {
        if (AdNetwork.Showing is { } ad)
        {
            CloseAd(ad);
            return;
        }
        if (closeTapped)
        {
            // Lift the finger from the close button before anything else.
            closeTapped = false;
            Release();
            return;
        }
        var app = ApplicationController.Instance;
        var data = app?.GetGamePlayController()?.GetGamePlayData<MainGamePlayData>();
        if (data is null) return;

        var playing = app!.CurrentGameState == ApplicationController.GameState.Playing
            && data.gameProgressState == MainGamePlayData.GameProgressState.InProgress
            && data.CurrentStageController != null;
        if (app.CurrentGameState == ApplicationController.GameState.Pause || data.screens is { PauseMenuOpen: true })
        {
            // A notice paused the game: answer it with its first button, as a player would.
            TapDialogButton(data.screens);
            return;
        }
        if (!playing)
        {
            stage = null;
            TapToGoOn(app.CurrentGameState == ApplicationController.GameState.Result);
            return;
        }
        resultFrames = 0;

        if (!ReferenceEquals(stage, data.CurrentStageController))
        {
            // A new level: lift the finger from the tap that started it, then press afresh to steer.
            stage = data.CurrentStageController;
            ReadStage(stage!);
            Careless = carelessDraws is not null && carelessDraws.NextDouble() < carelessShare;
            ReadObstacles(stage!);
            aim = 0f;
            Release();
            releaseFrames = 2;
        }
        if (releaseFrames > 0)
        {
            releaseFrames--;
            return;
        }
        Steer(data);
    }

    private void Steer(MainGamePlayData data)
    {
        var package = ApplicationController.Instance.GetMonobehaviourLifeCycle<ReferencePackage>();
        if (package is null) return;
        var z = package.player.trans.position.Z;
        var current = data.CurrentOffset;
        var target = ChooseAngle(z, current, package.designData.moveSpeed);
        aim = Mathf.MoveTowards(aim, target, MaxTurnPerFrame);

        var centre = new Vector2(Screen.width * 0.5f, Screen.height * 0.35f);
        if (!pressed)
        {
            pressPosition = centre;
            pressOffset = current;
            Input.SetPointer(pressPosition, true);
            pressed = true;
            return;
        }
        var x = pressPosition.X - (aim - pressOffset) * SteeringInput.PixelsPerDegree;
        if (x < Screen.width * 0.05f || x > Screen.width * 0.95f)
        {
            // Out of room for the drag: lift and press again in the middle, as a thumb would.
            Release();
            return;
        }
        Input.SetPointer(new Vector2(x, pressPosition.Y), true);
    }

    /// <summary>The best roll reachable from the current one without crossing an obstacle ahead.</summary>
    private float ChooseAngle(float z, float current, float moveSpeed)
    {
        System.Array.Clear(hairBins);
        System.Array.Clear(blocked);
        var first = LowerBound(sortedZ, z + HairBehind - 0.01f);
        var last = LowerBound(sortedZ, z + HairAhead + 0.01f);
        var n = 0;
        for (var k = first; k < last && k < byZ.Length; k++) candidates[n++] = byZ[k];
        System.Array.Sort(candidates, 0, n);
        for (var k = 0; k < n; k++)
        {
            var index = candidates[k];
            var hair = hairs[index];
            if (!Object.IsAlive(hair) || !hair.coll.enabled) continue;
            var p = hairPositions[index];
            var ahead = p.Z - z;
            if (ahead < HairBehind || ahead > HairAhead) continue;
            var bin = Mathf.RoundToInt(AngleOf(p)) + MaxAngle;
            if (bin < 0 || bin >= hairBins.Length) continue;
            // Near hairs count more: they are the ones the blade can still reach for sure.
            hairBins[bin] += 1f / (1f + MathF.Max(0f, ahead) * 0.35f);
        }
        foreach (var o in obstacles)
        {
            if (o.overlooked) continue;
            if (o.zMax < z - 0.6f || o.zMin > z + BladeFront + 2.2f) continue;
            var reach = o.halfAngle + BladeHalfAngle + ObstacleMargin;
            if (o.across is { } across && moveSpeed > 0f)
            {
                // Keep clear of every angle the obstacle takes while the blade passes over its depth.
                var enter = MathF.Max(0f, (o.zMin - z - BladeFront) / moveSpeed) - SweepTimeMargin;
                var leave = MathF.Max(0f, (o.zMax - z) / moveSpeed) + SweepTimeMargin;
                for (var t = MathF.Max(0f, enter); t <= leave; t += SweepSampleStep) Block(across.AngleAfter(t)!.Value, reach);
                Block(across.AngleAfter(leave)!.Value, reach);
            }
            else
            {
                Block(o.angle, reach);
            }
        }

        var from = Mathf.Clamp(Mathf.RoundToInt(current), -MaxAngle, MaxAngle);
        var best = float.NegativeInfinity;
        var bestAngle = (float)from;
        if (!blocked[from + MaxAngle])
        {
            for (var dir = -1; dir <= 1; dir += 2)
            {
                for (var a = from; a >= -MaxAngle && a <= MaxAngle; a += dir)
                {
                    if (blocked[a + MaxAngle]) break;
                    var score = Coverage(a) - MathF.Abs(a - current) * 0.01f;
                    if (score > best)
                    {
                        best = score;
                        bestAngle = a;
                    }
                }
            }
            return bestAngle;
        }
        // Already in an obstacle's way: get to the nearest clear roll.
        for (var d = 1; d <= 2 * MaxAngle; d++)
        {
            foreach (var a in (ReadOnlySpan<int>)[from - d, from + d])
            {
                if (a >= -MaxAngle && a <= MaxAngle && !blocked[a + MaxAngle]) return a;
            }
        }
        return from;
    }

    private float Coverage(int angle)
    {
        var sum = 0f;
        var half = (int)(BladeHalfAngle - 2f);
        for (var a = angle - half; a <= angle + half; a++)
        {
            if (a >= -MaxAngle && a <= MaxAngle) sum += hairBins[a + MaxAngle];
        }
        return sum;
    }

    private void ReadStage(StageController controller)
    {
        hairs.Clear();
        foreach (var group in controller.hairGroups) hairs.AddRange(group.hairs);
        if (hairPositions.Length < hairs.Count)
        {
            hairPositions = new Vector3[hairs.Count];
            sortedZ = new float[hairs.Count];
            candidates = new int[hairs.Count];
        }
        byZ = new int[hairs.Count];
        for (var i = 0; i < hairs.Count; i++)
        {
            hairPositions[i] = Object.IsAlive(hairs[i]) ? hairs[i].transform.position : new Vector3(0f, 0f, float.NegativeInfinity);
            byZ[i] = i;
        }
        var positions = hairPositions;
        System.Array.Sort(byZ, (a, b) => positions[a].Z.CompareTo(positions[b].Z));
        for (var i = 0; i < byZ.Length; i++) sortedZ[i] = hairPositions[byZ[i]].Z;
    }

    /// <summary>Where the stage's obstacles stand, how far they reach, and which of them a careless bot overlooks.</summary>
    private void ReadObstacles(StageController controller)
    {
        obstacles.Clear();
        foreach (var lose in controller.GetComponentsInChildren<LoseCollider>())
        {
            var box = lose.GetComponent<BoxCollider>();
            var half = new Vector2(
                (box is null ? 1f : box.size.X * lose.transform.lossyScale.X) * 0.5f,
                (box is null ? 1f : box.size.Z * lose.transform.lossyScale.Z) * 0.5f);
            // A moving one covers all it reaches while it moves (one that turns in place, the disc its bar sweeps).
            IObstacleMotion? across = null;
            foreach (var motion in lose.GetComponents<IObstacleMotion>())
            {
                half = motion.ReachFrom(half);
                if (motion.AngleAfter(0f) is not null) across = motion;
            }
            var p = lose.transform.position;
            obstacles.Add(new Obstacle
            {
                zMin = p.Z - half.Y,
                zMax = p.Z + half.Y,
                angle = AngleOf(p),
                halfAngle = half.X / TrackGeometry.ScalpRadius * Mathf.Rad2Deg,
                across = across,
                overlooked = Careless && carelessDraws!.NextDouble() < overlookChance,
            });
        }
    }

    private void Block(float angle, float reach)
    {
        var lo = Math.Max(-MaxAngle, (int)MathF.Floor(angle - reach) + 1);
        var hi = Math.Min(MaxAngle, (int)MathF.Ceiling(angle + reach) - 1);
        for (var a = lo; a <= hi; a++) blocked[a + MaxAngle] = true;
    }

    /// <summary>Press for a frame, release, and wait a moment before the next tap.</summary>
    private void TapToGoOn(bool inResult)
    {
        if (!inResult)
        {
            Release();
            return;
        }
        resultFrames++;
        var centre = new Vector2(Screen.width * 0.5f, Screen.height * 0.5f);
        var phase = resultFrames % 30;
        if (phase == 0)
        {
            Input.SetPointer(centre, true);
            pressed = true;
        }
        else if (phase == 1)
        {
            Release();
        }
    }

    private void TapDialogButton(IGameScreens? screens)
    {
        // The pause menu (opened when the window went to the background) is answered with Resume.
        var button = screens?.OpenDialogButton();
        Vector2? target = null;
        if (button is not null && button.transform is RectTransform rect)
        {
            var corners = new Vector3[4];
            rect.GetWorldCorners(corners);
            var centre = (corners[0] + corners[2]) * 0.5f;
            target = new Vector2(centre.X, centre.Y);
        }
        if (pressed)
        {
            // A steering press can land on the menu as it opens, on whatever button lies under it (Quit, below the
            // middle). Lifting the finger over the answer instead never clicks the button it went down on.
            if (target is { } over) Input.SetPointer(over, false);
            else Release();
            pressed = false;
            resultFrames = 0;
            return;
        }
        resultFrames++;
        if (resultFrames % 30 != 0 || target is not { } at) return;
        Input.SetPointer(at, true);
        pressed = true;
    }

    /// <summary>Once the ad can be closed, a tap on its close button (a press for a frame, then a release).</summary>
    private void CloseAd(FullScreenAd ad)
    {
        if (pressed)
        {
            Release();
            return;
        }
        if (!ad.CanClose) return;
        var close = OverlayLayout.FullScreenClose(Screen.width, Screen.height);
        // The overlay lays out from the top-left corner; the pointer counts from the bottom-left.
        Input.SetPointer(new Vector2(close.center.X, Screen.height - close.center.Y), true);
        pressed = true;
        closeTapped = true;
    }

    private void Release()
    {
        Input.SetPointer(new Vector2(Input.mousePosition.X, Input.mousePosition.Y), false);
        pressed = false;
    }

    /// <summary>Roll angle of a world point around the head's axis: 0 on top, positive to the left.</summary>
    /// <summary>The first index of the sorted hair z values that is not below <paramref name="value"/>.</summary>
    private int LowerBound(float[] sorted, float value)
    {
        int lo = 0, hi = byZ.Length;
        while (lo < hi)
        {
            var mid = (lo + hi) >> 1;
            if (sorted[mid] < value) lo = mid + 1;
            else hi = mid;
        }
        return lo;
    }

    private static float AngleOf(Vector3 p) => MathF.Atan2(-p.X, p.Y) * Mathf.Rad2Deg;
}
