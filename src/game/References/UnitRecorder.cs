/// <summary>The recorder this game ships with: it records nothing, and its wait ends at once.</summary>
internal sealed class UnitRecorder : IUnitRecorder
{
    public void StartRecord()
    {
    }

    public void StopRecord()
    {
    }

    public IEnumerator WaitUnit()
    {
        yield break;
    }

    public void OnWaitGUI()
    {
    }
}
