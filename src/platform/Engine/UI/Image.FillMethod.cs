namespace Engine;

public partial class Image
{
    /// <summary>How a filled image grows with its fill amount.</summary>
    public enum FillMethod
    {
        /// <summary>Grows from one side to the other (<see cref="OriginHorizontal"/>).</summary>
        Horizontal = 0,
        /// <summary>Grows from the bottom or top (<see cref="OriginVertical"/>).</summary>
        Vertical = 1,
        /// <summary>Grows as a pie slice around the centre from <see cref="Origin360"/>.</summary>
        Radial360 = 4,
    }
}
