/// <summary>A set of hair placement points inside a stage; takes its hairs from the pool when the stage is entered.</summary>
public class HairGroup : MonoBehaviour
{
    public Transform[] posList = System.Array.Empty<Transform>();

    /// <summary>Authoring aid only; nothing reads it at run time.</summary>
    public GameObject? castGround;

    public List<HairObject> hairs = new();

    public void Enter()
    {
        var pool = HairObjectPool.FromApplication();
        foreach (var point in posList)
        {
            var rotation = Quaternion.Euler(0f, Random.Range(0, 360), 0f);
            hairs.Add(pool.Request(point, point.position, rotation));
        }
    }

    public void Destroy()
    {
        var pool = HairObjectPool.FromApplication();
        foreach (var hair in hairs)
        {
            if (Object.IsAlive(hair)) pool.Recovery(hair);
        }
    }
}
