namespace Engine;

/// <summary>
/// What a camera can see this frame: in front of it, inside its four side planes, and no farther than its far
/// plane or the end of linear fog (where everything is fog colour anyway). Tests use bounding spheres of boxes,
/// so a visible object is never culled; a few just outside a corner may be kept.
/// </summary>
public readonly struct CullingVolume
{
    private readonly Vector3 eye;
    private readonly Vector3 right;
    private readonly Vector3 up;
    private readonly Vector3 forward;
    private readonly float maxDistance;
    private readonly float near;
    private readonly bool orthographic;
    private readonly float halfWidth;
    private readonly float halfHeight;
    private readonly Vector2 sidePlane;
    private readonly Vector2 topPlane;

    /// <summary>The volume <paramref name="camera"/> sees now, from its current pose, field of view, aspect, far plane and the fog settings; take a new one after any of these change.</summary>
    public CullingVolume(Camera camera)
    {
        var t = camera.transform;
        var rot = t.rotation;
        eye = t.position;
        right = Vector3.Transform(Vector3.UnitX, rot);
        up = Vector3.Transform(Vector3.UnitY, rot);
        forward = Vector3.Transform(Vector3.UnitZ, rot);
        maxDistance = MathF.Min(camera.farClipPlane, RenderSettings.FogCullDistance);
        near = camera.nearClipPlane;
        orthographic = camera.orthographic;
        halfHeight = camera.orthographicSize;
        halfWidth = halfHeight * camera.aspect;
        var tanY = MathF.Tan(camera.fieldOfView * 0.5f * (MathF.PI / 180f));
        var tanX = tanY * camera.aspect;
        // Unit normals (across, along) of the side planes in the camera's x-z and y-z planes.
        sidePlane = Vector2.Normalize(new Vector2(1f, -tanX));
        topPlane = Vector2.Normalize(new Vector2(1f, -tanY));
    }

    /// <summary>The camera's world position when the volume was taken.</summary>
    public Vector3 position => eye;

    /// <summary>The camera's world forward direction when the volume was taken.</summary>
    public Vector3 viewForward => forward;

    /// <summary>False when the box certainly cannot be seen.</summary>
    public bool Visible(in Bounds box)
    {
        var radius = box.extents.Length();
        var d = box.center - eye;
        var z = Vector3.Dot(d, forward);
        if (z < near - radius) return false;
        if (MathF.Sqrt(box.SqrDistance(eye)) > maxDistance) return false;
        var x = MathF.Abs(Vector3.Dot(d, right));
        var y = MathF.Abs(Vector3.Dot(d, up));
        if (orthographic) return x <= halfWidth + radius && y <= halfHeight + radius;
        return x * sidePlane.X + z * sidePlane.Y <= radius && y * topPlane.X + z * topPlane.Y <= radius;
    }

    /// <summary>Point test for particles.</summary>
    public bool Visible(Vector3 point, float radius) => Visible(new Bounds(point, new Vector3(radius * 2f)));
}
