/// <summary>The ordered stage templates; a level plays the template at its index, wrapping around.</summary>
public sealed class StageData : ScriptableObject
{
    public StageController[] data = System.Array.Empty<StageController>();

    public StageController GetStage(int index)
    {
        if (data.Length == 0) throw new IndexOutOfRangeException("StageData holds no stage.");
        return data[index % data.Length];
    }
}
