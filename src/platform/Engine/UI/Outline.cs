namespace Engine;

/// <summary>A <see cref="Shadow"/> drawn four times, offset diagonally each way, so the graphic gets a rim that reads on any background.</summary>
public class Outline : Shadow
{
    /// <summary>The four offsets the copies are drawn at.</summary>
    public void GetOffsets(Span<Vector2> offsets)
    {
        var d = effectDistance;
        offsets[0] = new Vector2(d.X, d.Y);
        offsets[1] = new Vector2(-d.X, d.Y);
        offsets[2] = new Vector2(d.X, -d.Y);
        offsets[3] = new Vector2(-d.X, -d.Y);
    }
}
