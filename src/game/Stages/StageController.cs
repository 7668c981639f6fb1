/// <summary>A stage laid along the track: obstacles, hair groups and the goal at its end.</summary>
public class StageController : MonoBehaviour
{
    public WinCollider winCollider = null!;
    public HairGroup[] hairGroups = System.Array.Empty<HairGroup>();

    /// <summary>Takes hairs from the pool for every active hair group, in hierarchy order.</summary>
    public void EnterStage()
    {
        hairGroups = GetComponentsInChildren<HairGroup>(false);
        foreach (var group in hairGroups) group.Enter();
    }

    /// <summary>Hair placement points of the entered groups: the level's maximum score.</summary>
    public int GetHairCount()
    {
        var count = 0;
        foreach (var group in hairGroups) count += group.posList.Length;
        return count;
    }

    public void DestroyStage()
    {
        foreach (var group in hairGroups) group.Destroy();
        Destroy(gameObject);
    }
}
