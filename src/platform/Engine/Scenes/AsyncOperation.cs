namespace Engine;

/// <summary>Progress of a scene load or unload; a coroutine can yield it to wait until it is done.</summary>
public class AsyncOperation : YieldInstruction
{
    private Action<AsyncOperation>? completedHandlers;

    /// <summary>How far the operation is, 0 to 1: a load climbs to 0.9 over its first frames and reaches 1 when its scene is built.</summary>
    public float progress { get; internal set; }

    /// <summary>True once the operation finished (the scene was built or unloaded).</summary>
    public bool isDone { get; private set; }

    /// <summary>While false, a load holds at 0.9 and does not build its scene.</summary>
    public bool allowSceneActivation { get; set; } = true;

    /// <summary>Kept for callers; loads run one after the other in the order asked, whatever their priority.</summary>
    public int priority { get; set; }

    /// <summary>Raised once when the operation finishes, early in the frame (after input, before the fixed steps). A handler added after it finished runs at once.</summary>
    public event Action<AsyncOperation> completed
    {
        add
        {
            if (isDone) value(this);
            else completedHandlers += value;
        }
        remove => completedHandlers -= value;
    }

    internal void Complete()
    {
        if (isDone) return;
        progress = 1f;
        isDone = true;
        var handlers = completedHandlers;
        completedHandlers = null;
        handlers?.Invoke(this);
    }
}
