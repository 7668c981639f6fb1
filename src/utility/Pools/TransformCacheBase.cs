/// <summary>Base component that keeps its object's transform at hand, fetching it again if the cached one is gone.</summary>
public class TransformCacheBase : MonoBehaviour
{
    private Transform? _transformCache;

    public Transform transformCache
    {
        get
        {
            if (_transformCache == null) _transformCache = transform;
            return _transformCache!;
        }
    }
}
