/// <summary>A recording hook of the level session: start and stop a recording, wait for a recorded unit, draw its GUI.</summary>
internal interface IUnitRecorder
{
    void StartRecord();

    void StopRecord();

    IEnumerator WaitUnit();

    void OnWaitGUI();
}
