/// <summary>Base component that keeps its object's transform at hand, fetching it again if the cached one is gone.</summary>
public class TransformCacheBase : MonoBehaviour
{
    private Transform? _transformCache;

    /// <summary>The object's transform, fetched once and kept (fetched again if it was destroyed).</summary>
    public Transform transformCache
    {
        get
        {
            if (_transformCache == null) _transformCache = transform;
            return _transformCache!;
        }
    }
}
