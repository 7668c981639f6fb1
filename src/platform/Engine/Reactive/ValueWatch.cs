/*
 * Polls a value through a delegate and reports it when the comparer finds a change. The
 * constructor reads the baseline, NotifyCurrent reports it unchanged, and Check compares against
 * it and moves it forward. A throw from either delegate reaches Fail, which ends the watch.
 */
namespace Engine;

internal sealed class ValueWatch<T> : ValueWatchBase
{
    private readonly Func<T> read;
    private readonly Action<T> changed;
    private readonly Object? owner;
    private readonly bool hasOwner;
    private readonly IEqualityComparer<T> comparer;
    private T last;

    public ValueWatch(Func<T> read, Action<T> changed, Object? owner, IEqualityComparer<T> comparer)
    {
        this.read = read;
        this.changed = changed;
        this.owner = owner;
        hasOwner = owner is not null;
        this.comparer = comparer;
        // If this first read throws, the watch is already inactive when construction ends.
        last = Guard(read, default!, out _);
    }

    public void NotifyCurrent()
    {
        if (!IsActive) return;
        try
        {
            changed(last);
        }
        catch (Exception e)
        {
            Fail(e);
        }
    }

    public override void Check()
    {
        if (!IsActive) return;
        // A watch created without an owner skips this test and runs until disposed or failed.
        if (hasOwner && !Object.IsAlive(owner))
        {
            IsActive = false;
            return;
        }
        var now = Guard(read, last, out var ok);
        if (!ok || comparer.Equals(now, last)) return;
        // Stored before the callback, so reads of 3, 5, 5 report 5 once.
        last = now;
        try
        {
            changed(now);
        }
        catch (Exception e)
        {
            Fail(e);
        }
    }

    private T Guard(Func<T> f, T fallback, out bool ok)
    {
        try
        {
            ok = true;
            return f();
        }
        catch (Exception e)
        {
            ok = false;
            Fail(e);
            return fallback;
        }
    }

    private void Fail(Exception e)
    {
        IsActive = false;
        Debug.LogException(e, owner);
    }
}
