/// <summary>Base of objects handed out by an <see cref="nObjectPool"/>; remembers which pool made it.</summary>
public class PoolableObject : TransformCacheBase
{
    // Not serialized: a plain copy of a pooled object is not a member of the pool.
    private int _poolKey;

    /// <summary>The instance id of the template whose pool made this copy; 0 for a template or an object no pool made. Not copied by Instantiate.</summary>
    public int poolKey
    {
        get => _poolKey;
        set => _poolKey = value;
    }

    /// <summary>Called when the pool hands the object out.</summary>
    public virtual void OnReUse()
    {
    }

    /// <summary>Called when the object is given back to its pool.</summary>
    public virtual void OnRecovery()
    {
    }

    /// <summary>Gives the object back to its pool at once (<see cref="OnRecovery"/> runs, the object is deactivated and moved under the pool root). Called on a template, it goes to the template's own pool.</summary>
    public void RecoverSelf() => ObjectPoolManager.GetObjectPool(this).Recovery(this);

    /// <summary>Gives the object back after <paramref name="delay"/> seconds of scaled time; the wait runs on the pool.</summary>
    public void RecoverSelf(float delay) => ObjectPoolManager.GetObjectPool(this).Recovery(this, delay);
}
