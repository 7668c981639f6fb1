/*
 * Checks two kinds of motion: PerlinShaker, which shakes a transform for a set time and leaves it
 * where it belongs, and TraceBehaviour, which flies an object to a point or a moving transform and
 * reports the end through a callback. Each test starts a motion, steps the fixture's host at 60
 * frames per second and looks at positions and calls. The cases that matter most are
 * interruptions: stopped time, moves by other code, destroyed objects and a restart from within
 * the callback.
 */
using UtilityTests.Core;

namespace UtilityTests.Feel;

public sealed class MotionTests : EngineFixture
{
    public MotionTests()
        : base(fixedDelta: 1f / 60f)
    {
    }

    private static Transform Rotated(Vector3 start)
    {
        // A rotated, scaled parent makes world and local positions differ, where rounding would show.
        var parent = new GameObject("parent").transform;
        parent.localRotation = Quaternion.Euler(10f, 33f, 71f);
        parent.localScale = new Vector3(1.3f, 0.7f, 2.1f);
        parent.localPosition = new Vector3(0.37f, -4.1f, 9.9f);
        var t = new GameObject("shaken").transform;
        // Passing false keeps the local values as they are, and the start is then set in the
        // parent's space.
        t.SetParent(parent, false);
        t.localPosition = start;
        return t;
    }

    /// <summary>
    /// The second duration is shorter than one frame of about 0.0167 s, so that shake is over
    /// within its first step. BackEaseOut is a curve that overshoots its end value.
    /// </summary>
    [Theory]
    [InlineData(0.5f, EaseStyle.Linear)]
    [InlineData(0.005f, EaseStyle.CubicEaseOut)]
    [InlineData(0.3f, EaseStyle.BackEaseOut)]
    public void A_shake_ends_exactly_where_it_started(float duration, EaseStyle ease)
    {
        var t = Rotated(new Vector3(0.1f, 2.7f, -3.3f));
        var startLocal = t.localPosition;
        var startWorld = t.position;
        var magnitude = new Vector3(1f, 2f, 0.5f);

        PerlinShaker.ShakePosition(t, magnitude, duration, 3f, false, false, ease);
        var maxAway = Vector3.Zero;
        for (var i = 0; i < (int)(duration * 60) + 3; i++)
        {
            // Sampled before each step, so an offset applied by the ShakePosition call itself is
            // measured too.
            maxAway = Vector3.Max(maxAway, Vector3.Abs(t.position - startWorld));
            Host.Step();
        }

        // Compared without a tolerance: a remainder from adding and removing offsets would pile up
        // over many shakes.
        Assert.Equal(startLocal, t.localPosition);
        // The amplitude never exceeds the asked one, also on the last (overshooting) frame.
        Assert.True(maxAway.X <= magnitude.X + 1e-4f && maxAway.Y <= magnitude.Y + 1e-4f && maxAway.Z <= magnitude.Z + 1e-4f, maxAway.ToString());
    }

    [Fact]
    public void A_real_time_shake_runs_its_full_duration_while_time_is_stopped()
    {
        var t = new GameObject("shaken").transform;
        t.position = new Vector3(1f, 2f, 3f);
        // Game time stands still from here on, so the movement seen after 0.25 s and the end after
        // 0.55 s can only come from real time.
        Time.timeScale = 0f;

        PerlinShaker.ShakePosition(t, Vector3.One, 0.5f, 2f, true, true, EaseStyle.Linear);
        Host.StepSeconds(0.25f);
        Assert.NotEqual(new Vector3(1f, 2f, 3f), t.position);

        Host.StepSeconds(0.3f);
        Assert.Equal(new Vector3(1f, 2f, 3f), t.position);
        Assert.Equal("PerlinShaker", PerlinShaker.Instance.gameObject.name);
    }

    [Fact]
    public void Moves_made_by_others_during_a_shake_are_kept()
    {
        var t = new GameObject("shaken").transform;
        PerlinShaker.ShakePosition(t, Vector3.One, 0.5f, 2f, false, false, EaseStyle.Linear);
        Host.Step(5);
        // Another mover shifts the object in the middle of the shake. If the shake wrote its
        // remembered start back at the end, x would finish at 0 instead of 5.
        t.position += new Vector3(5f, 0f, 0f);
        Host.StepSeconds(0.6f);

        Assert.Equal(5f, t.position.X, 4);
        Assert.Equal(0f, t.position.Y, 4);
    }

    [Fact]
    public void A_shake_of_a_destroyed_transform_just_ends()
    {
        var t = new GameObject("shaken").transform;
        PerlinShaker.ShakePosition(t, Vector3.One, 0.5f, 2f, false, false, EaseStyle.Linear);
        Host.Step();
        Object.Destroy(t.gameObject);
        // Steps past the planned end of the shake, so both the frames after the loss and the
        // finish are covered.
        Host.StepSeconds(0.6f);
        Assert.DoesNotContain(Log, e => e.Type is LogType.Exception or LogType.Error);
    }

    private static TraceBehaviour Tracer(Vector3 at)
    {
        var tracer = new GameObject("coin").AddComponent<TraceBehaviour>();
        tracer.transform.position = at;
        tracer.Is2D = true;
        tracer.ExplodeForceRandomRange = new Vector2(0.05f, 0.1f);
        tracer.Acc = 20f;
        tracer.AccAd = 10f;
        return tracer;
    }

    [Fact]
    public void Homing_on_a_point_calls_onEnd_once_one_frame_after_arriving()
    {
        var target = new Vector3(4f, 3f, 0f);
        var tracer = Tracer(Vector3.Zero);
        var calls = new List<(GameObject, Vector3)>();
        tracer.StartTrace(target, (o, p) => calls.Add((o, p)), false);

        // The position must equal the target exactly, so the flight has to land on it and not
        // merely come close. The limit of 600 frames is 10 s.
        var frames = Host.StepUntil(() => tracer.transform.position == target, 600);
        Assert.True(frames < 600, "never arrived");
        // Arrival and report are separate frames: code that polls the position sees the arrival
        // one frame before onEnd runs.
        Assert.Empty(calls);

        Host.Step();
        Assert.Equal((tracer.gameObject, target), Assert.Single(calls));
        Host.Step(10);
        Assert.Single(calls);
    }

    [Fact]
    public void Homing_follows_a_moving_transform_and_reports_where_it_ended()
    {
        var target = new GameObject("wallet").transform;
        target.position = new Vector3(-3f, 5f, 0f);
        var tracer = Tracer(Vector3.Zero);
        var calls = new List<Vector3>();
        tracer.StartTrace(target, (_, p) => calls.Add(p));

        Host.Step(3);
        // Moved after three frames, so a tracer that kept the first position would end and report
        // at (-3, 5, 0).
        target.position = new Vector3(6f, -2f, 0f);
        Host.StepUntil(() => calls.Count > 0, 600);

        Assert.Equal(new Vector3(6f, -2f, 0f), Assert.Single(calls));
        Assert.Equal(target.position, tracer.transform.position);
    }

    [Fact]
    public void A_destroyed_target_ends_the_homing_where_the_object_is()
    {
        var target = new GameObject("wallet").transform;
        target.position = new Vector3(30f, 0f, 0f);
        var tracer = Tracer(Vector3.Zero);
        var calls = new List<Vector3>();
        tracer.StartTrace(target, (_, p) => calls.Add(p));
        Host.Step(2);
        Object.Destroy(target.gameObject);
        // This step lets the tracer meet the destroyed target, and the position after it is the
        // one that must hold.
        Host.Step();
        var stoppedAt = tracer.transform.position;

        Host.Step(5);
        Assert.Equal(stoppedAt, tracer.transform.position);
        // The callback receives the target's last position, while the object itself stays at
        // stoppedAt.
        Assert.Equal(new Vector3(30f, 0f, 0f), Assert.Single(calls));
    }

    [Fact]
    public void A_tracer_flies_again_from_its_own_report_and_both_flights_end_once()
    {
        var target = new Vector3(4f, 3f, 0f);
        var tracer = Tracer(Vector3.Zero);
        var ends = 0;
        // Starts the second flight from within the first one's callback. The end of the first
        // flight must therefore not stop or clear the flight just begun, or ends would stay at 1.
        void Again(GameObject o, Vector3 p)
        {
            ends++;
            if (ends == 1)
            {
                // Moved back first, since the tracer is already on the target when the report
                // comes.
                tracer.transform.position = Vector3.Zero;
                tracer.StartTrace(target, Again, false);
            }
        }
        tracer.StartTrace(target, Again, false);
        Host.StepUntil(() => ends == 2, 1200);
        Host.Step(10);

        Assert.Equal(2, ends);
        Assert.Equal(target, tracer.transform.position);
    }

    [Fact]
    public void Repeated_flights_of_one_tracer_allocate_nothing_once_warm()
    {
        var target = new Vector3(4f, 3f, 0f);
        var tracer = Tracer(Vector3.Zero);
        var ended = 0;
        var mark = 0;
        // Both delegates are created once, outside Fly, so that the measurement does not include
        // closures made by the test.
        Action<GameObject, Vector3> onEnd = (_, _) => ended++;
        Func<bool> landed = () => ended > mark;
        long Fly()
        {
            tracer.transform.position = Vector3.Zero;
            // Moving the mark to the current count lets the same landed delegate serve every
            // flight: it turns true at the next end.
            mark = ended;
            var before = GC.GetAllocatedBytesForCurrentThread();
            tracer.StartTrace(target, onEnd, false);
            Host.StepUntil(landed, 600);
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }
        // The first flights may allocate things that are kept for later ones, so they are not
        // measured.
        for (var i = 0; i < 3; i++) Fly();
        // What is left per flight is the engine's handle of the started coroutine (the handle and its routine stack).
        Assert.InRange(Fly(), 0, 200);
    }
}
