/// <summary>The ordered stage templates; a level plays the template at its index, wrapping around.</summary>
public sealed class StageData : ScriptableObject
{
    public StageController[] data = System.Array.Empty<StageController>();

    public StageController GetStage(int index)
    {
        if (data.Length == 0) throw new IndexOutOfRangeException("StageData holds no stage.");
        // A negative index (a damaged stored level) wraps the same way as a large one instead of failing.
        var at = index % data.Length;
        return data[at < 0 ? at + data.Length : at];
    }
}
