/*
 * Each component stores its own index in the list, in one slot field per kind, so adding and
 * removing need no search. Run invokes the kind's message in list order, then compacts and
 * rewrites the slots. A list must get the same kind on every call, or slots and entries disagree.
 */
namespace Engine;

/// <summary>
/// Components that receive one per-frame message. Removal leaves a hole that is closed after the
/// pass, so components may enable and disable each other while the list is being walked.
/// </summary>
internal sealed class UpdateList
{
    private readonly List<Component?> items = new();
    private bool hasHoles;

    public int Count => items.Count;

    public void Add(Component c, UpdateKind kind)
    {
        ref var slot = ref SlotOf(c, kind);
        // A negative slot means not listed, so a repeated add changes nothing.
        if (slot >= 0) return;
        slot = items.Count;
        items.Add(c);
    }

    public void Remove(Component c, UpdateKind kind)
    {
        ref var slot = ref SlotOf(c, kind);
        if (slot < 0) return;
        // Nulling instead of removing keeps the slots of later entries valid.
        items[slot] = null;
        slot = -1;
        hasHoles = true;
    }

    public void Run(UpdateKind kind)
    {
        // Components added during the pass land at n or beyond and wait for the next one.
        var n = items.Count;
        for (var i = 0; i < n; i++)
        {
            var c = items[i];
            if (c is null) continue;
            var m = c.Messages;
            var message = kind switch
            {
                UpdateKind.Update => m.Update,
                UpdateKind.LateUpdate => m.LateUpdate,
                _ => m.FixedUpdate,
            };
            if (!c.started) continue;
            Lifecycle.Invoke(c, message, null);
        }
        Compact(kind);
    }

    public void Clear()
    {
        items.Clear();
        hasHoles = false;
    }

    private void Compact(UpdateKind kind)
    {
        if (!hasHoles) return;
        hasHoles = false;
        var w = 0;
        for (var r = 0; r < items.Count; r++)
        {
            var c = items[r];
            if (c is null) continue;
            // With A, null, C, the slot of C goes from 2 to 1 and one trailing entry is cut.
            SlotOf(c, kind) = w;
            items[w++] = c;
        }
        items.RemoveRange(w, items.Count - w);
    }

    private static ref int SlotOf(Component c, UpdateKind kind)
    {
        switch (kind)
        {
            case UpdateKind.Update: return ref c.updateSlot;
            case UpdateKind.LateUpdate: return ref c.lateUpdateSlot;
            default: return ref c.fixedUpdateSlot;
        }
    }
}
