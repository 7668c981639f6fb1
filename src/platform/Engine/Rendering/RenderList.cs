namespace Engine;

/// <summary>
/// The enabled components of one kind, in the order they were enabled. Each knows its slot, so adding and
/// removing cost the same with twenty thousand members as with ten; removal leaves a hole that the next read closes.
/// </summary>
internal sealed class RenderList<T> where T : Component
{
    private readonly List<T> items = new();
    private int holes;

    public bool Add(T item)
    {
        if (item.renderSlot >= 0) return false;
        // Without a reader (headless runs) holes would pile up: close them before the storage would grow, and
        // once they are half the list, so the storage grows only for new members, never for holes.
        if (holes > 0 && (items.Count == items.Capacity || holes * 2 >= items.Count)) Compact();
        item.renderSlot = items.Count;
        items.Add(item);
        return true;
    }

    public bool Remove(T item)
    {
        var slot = item.renderSlot;
        if (slot < 0 || slot >= items.Count || !ReferenceEquals(items[slot], item)) return false;
        items[slot] = null!;
        item.renderSlot = -1;
        holes++;
        return true;
    }

    /// <summary>The members without holes; a member removed while a caller walks this list reads as null.</summary>
    public List<T> View
    {
        get
        {
            if (holes > 0) Compact();
            return items;
        }
    }

    public void Clear()
    {
        for (var i = 0; i < items.Count; i++)
        {
            if (items[i] is { } item) item.renderSlot = -1;
        }
        items.Clear();
        holes = 0;
    }

    private void Compact()
    {
        holes = 0;
        var w = 0;
        for (var r = 0; r < items.Count; r++)
        {
            var item = items[r];
            if (item is null) continue;
            item.renderSlot = w;
            items[w++] = item;
        }
        items.RemoveRange(w, items.Count - w);
    }
}
