/// <summary>The ordered stage templates; a level plays the template at its index, wrapping around.</summary>
public sealed class StageData : ScriptableObject
{
    public StageController[] data = System.Array.Empty<StageController>();

    /// <summary>Place in the authored list of the first template: not 0 when a run plays part of it (--stage).</summary>
    public int firstIndex;

    public StageController GetStage(int index)
    {
        if (data.Length == 0) throw new IndexOutOfRangeException("StageData holds no stage.");
        return data[Slot(index)];
    }

    /// <summary>The authored place (from 0) of the stage a level plays, as reports name it.</summary>
    public int AuthoredIndex(int level) => data.Length == 0 ? firstIndex : firstIndex + Slot(level);

    // A negative index (a damaged stored level) wraps the same way as a large one instead of failing.
    private int Slot(int index)
    {
        var at = index % data.Length;
        return at < 0 ? at + data.Length : at;
    }
}
