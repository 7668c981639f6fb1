using BriskoGames.Ludexa;

/// <summary>The hairs of every level, recycled: a level returns its hairs and the next one takes them back.</summary>
public class HairObjectPool : MonoBehaviour
{
    public HairObject[] templates = System.Array.Empty<HairObject>();
    public Transform root = null!;

    private readonly Queue<HairObject> pool = new();
    private int count;

    /// <summary>Hairs ever made; the largest number any level needed at once.</summary>
    public int Count => count;

    /// <summary>Hairs waiting in the pool.</summary>
    public int IdleCount => pool.Count;

    public static HairObjectPool FromApplication()
    {
        var package = ApplicationController.Instance?.GetMonobehaviourLifeCycle<ReferencePackage>();
        return package?.hairObjectPool ?? throw new InvalidOperationException("No ReferencePackage with a hair pool is registered.");
    }

    public HairObject Request(Transform trans, Vector3 position, Quaternion rotation)
    {
        HairObject hair;
        if (pool.Count == 0)
        {
            if (templates.Length == 0) throw new InvalidOperationException("HairObjectPool has no hair template.");
            hair = Object.Instantiate(templates[0], root);
            count++;
        }
        else
        {
            hair = pool.Dequeue();
        }
        hair.transform.SetParent(trans, true);
        hair.transform.position = position;
        hair.transform.rotation = rotation;
        hair.gameObject.SetActive(true);
        hair.SetActive(true);
        return hair;
    }

    public void Recovery(HairObject hairObject)
    {
        pool.Enqueue(hairObject);
        hairObject.transform.SetParent(root, true);
    }
}
