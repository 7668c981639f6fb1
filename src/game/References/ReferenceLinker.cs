/// <summary>
/// Maps string keys to scene objects set up in the scene, with look-up caches. Key look-ups cache misses too,
/// so a missing key is reported once and a table changed after the first look-up is not seen.
/// </summary>
public class ReferenceLinker : MonoBehaviour
{
    private Dictionary<string, Component?>? componentCache;
    private Dictionary<string, GameObject?>? gameObjectCache;

    public bool useCache;
    public PairStruct[] data = System.Array.Empty<PairStruct>();

    public GameObject? this[string key] => Get(key);

    public GameObject? Get(string key)
    {
        MakeCaches();
        if (gameObjectCache!.TryGetValue(key, out var cached)) return cached;
        GameObject? found = null;
        var index = ArrayDictionary.GetKeyLoc(ref data, key);
        if (index >= 0) found = data[index].value;
        else LogError(string.Format("Can not get GameObject with key({0}) in [{1}].", key, name));
        gameObjectCache[key] = found;
        return found;
    }

    public T? Get<T>(string key) where T : Component
    {
        if (!useCache) return FindComponent<T>(key);
        MakeCaches();
        // Keyed by key alone: a later look-up of the same key for another type sees the first component.
        if (componentCache!.TryGetValue(key, out var cached)) return cached as T;
        var found = FindComponent<T>(key);
        componentCache[key] = found;
        return found;
    }

    public bool Has(string key) => ArrayDictionary.GetKeyLoc(ref data, key) >= 0;

    private T? FindComponent<T>(string key) where T : Component
    {
        var go = Get(key);
        if (go == null) return null;
        var component = go.GetComponent<T>();
        if (component is null) LogError(string.Format("Can not get Component with key({0}) in [{1}].", key, name));
        return component;
    }

    private void MakeCaches()
    {
        componentCache ??= new Dictionary<string, Component?>(StringComparer.Ordinal);
        gameObjectCache ??= new Dictionary<string, GameObject?>(StringComparer.Ordinal);
    }

    private void LogError(string logText) => Debug.LogError(logText, this);

    /// <summary>One row of the key table.</summary>
    [Serializable]
    public struct PairStruct
    {
        public string key;
        public GameObject? value;

        public PairStruct(string key, GameObject? value)
        {
            this.key = key;
            this.value = value;
        }
    }

    /// <summary>Dictionary-like edits of a pair array held by reference.</summary>
    public static class ArrayDictionary
    {
        public static int GetKeyLoc(ref PairStruct[] refPair, string key)
        {
            for (var i = 0; i < refPair.Length; i++)
            {
                if (string.Equals(refPair[i].key, key, StringComparison.Ordinal)) return i;
            }
            return -1;
        }

        public static void Set(ref PairStruct[] refPair, string key, GameObject? value)
        {
            var index = GetKeyLoc(ref refPair, key);
            if (index >= 0)
            {
                refPair[index].value = value;
                return;
            }
            System.Array.Resize(ref refPair, refPair.Length + 1);
            refPair[^1] = new PairStruct(key, value);
        }

        public static bool Remove(ref PairStruct[] refPair, string key)
        {
            if (GetKeyLoc(ref refPair, key) < 0) return false;
            var kept = new List<PairStruct>(refPair.Length);
            foreach (var pair in refPair)
            {
                if (!string.Equals(pair.key, key, StringComparison.Ordinal)) kept.Add(pair);
            }
            refPair = kept.ToArray();
            return true;
        }
    }
}
