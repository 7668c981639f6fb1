namespace Engine;

/// <summary>Something with an opacity that fades can drive (canvas groups).</summary>
public interface IAlphaHolder
{
    float alpha { get; set; }
}
