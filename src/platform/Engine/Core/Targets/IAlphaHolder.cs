namespace Engine;

/// <summary>Something with an opacity that fades can drive (canvas groups).</summary>
public interface IAlphaHolder
{
    /// <summary>The opacity, 0 (invisible) to 1 (opaque).</summary>
    float alpha { get; set; }
}
