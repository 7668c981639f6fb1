/*
 * Keeps a flat list of tweens that Add appends to and AfterUpdate advances, by scaled or unscaled
 * frame time depending on IsRealTime. Entries that died or gained a parent stay listed until
 * Compact runs, so every loop has to skip them itself. Compact runs at the end of AfterUpdate and
 * of KillAll.
 */
namespace Engine;

/// <summary>Advances every top-level tween once per frame after Update; sequences advance their own children.</summary>
internal sealed class TweenSystem : EngineSystem
{
    private readonly List<Tween> tweens = new();

    public static TweenSystem Instance => EngineLoop.GetSystem<TweenSystem>();

    // Before animators, so an animator writing the same property wins, as authored clips expect.
    public override int Order => 0;

    public int Count
    {
        get
        {
            var n = 0;
            foreach (var t in tweens)
            {
                if (t.IsActive && t.parent is null) n++;
            }
            return n;
        }
    }

    public void Add(Tween tween) => tweens.Add(tween);

    public override void AfterUpdate()
    {
        var scaled = Time.deltaTime;
        var unscaled = Time.unscaledDeltaTime;
        // Tweens made by callbacks during this pass start next frame.
        var n = tweens.Count;
        for (var i = 0; i < n; i++)
        {
            var t = tweens[i];
            if (t.parent is not null || !t.IsActive) continue;
            t.Advance(t.IsRealTime ? unscaled : scaled);
        }
        Compact();
    }

    /// <summary>
    /// Matches by reference, so an equal but distinct target is left alone. Killed entries stay
    /// listed until the next Compact, and the live Count bound also reaches tweens added during the
    /// loop.
    /// </summary>
    public int KillTarget(object target, bool complete)
    {
        var killed = 0;
        for (var i = 0; i < tweens.Count; i++)
        {
            var t = tweens[i];
            if (t.parent is not null || !t.IsActive || !ReferenceEquals(t.Target, target)) continue;
            t.Kill(complete);
            killed++;
        }
        return killed;
    }

    public int KillAll(bool complete)
    {
        var killed = 0;
        for (var i = 0; i < tweens.Count; i++)
        {
            var t = tweens[i];
            if (t.parent is not null || !t.IsActive) continue;
            t.Kill(complete);
            killed++;
        }
        Compact();
        return killed;
    }

    /// <summary>
    /// Slides live top-level tweens down in place, keeping their order: for [A, dead, B], B moves
    /// to index 1, write ends at 2 and RemoveRange(2, 1) drops the tail.
    /// </summary>
    private void Compact()
    {
        var write = 0;
        for (var read = 0; read < tweens.Count; read++)
        {
            var t = tweens[read];
            if (!t.IsActive || t.parent is not null) continue;
            tweens[write++] = t;
        }
        if (write < tweens.Count) tweens.RemoveRange(write, tweens.Count - write);
    }

    public override void Shutdown() => tweens.Clear();
}
