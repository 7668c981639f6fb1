/// <summary>
/// Where things sit on the head. The head lies along the z axis; its scalp is a cylinder of
/// <see cref="ScalpRadius"/> around that axis. The tool's transform rides the axis and its blade sits on the
/// scalp straight above it, so rolling the tool by an angle moves the blade to that angle on the scalp.
/// Points on the track are written as (z, angle): angle 0 is the top, positive angles lie to the left
/// (a roll of +angle about +z carries the top towards -x).
/// </summary>
public static class TrackGeometry
{
    public const float ScalpRadius = 6f;

    /// <summary>The farthest roll the player can steer, in degrees.</summary>
    public const float MaxRoll = 40f;

    /// <summary>World position of a point on the scalp, lifted <paramref name="lift"/> above the surface.</summary>
    public static Vector3 PointOnScalp(float z, float angleDegrees, float lift = 0f)
    {
        var a = angleDegrees * Mathf.Deg2Rad;
        var r = ScalpRadius + lift;
        return new Vector3(-MathF.Sin(a) * r, MathF.Cos(a) * r, z);
    }

    /// <summary>The rotation that stands an object upright on the scalp at that angle (its +y along the surface normal).</summary>
    public static Quaternion UprightAt(float angleDegrees) => Quaternion.Euler(0f, 0f, angleDegrees);
}
