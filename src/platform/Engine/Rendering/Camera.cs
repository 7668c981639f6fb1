namespace Engine;

/// <summary>
/// A view into the world. Perspective by default (vertical field of view in degrees), looking along its
/// transform's forward (+z). Screen points are in pixels with the origin at the bottom-left corner; viewport
/// points run 0..1; the z of a screen or viewport point is the distance in front of the camera.
/// </summary>
public sealed class Camera : Behaviour
{
    /// <summary>The tag that makes a camera <see cref="main"/>: "MainCamera".</summary>
    public const string MainCameraTag = "MainCamera";

    /// <summary>The vertical field of view in degrees (60 by default); the horizontal one follows from <see cref="aspect"/>. Ignored when <see cref="orthographic"/>.</summary>
    public float fieldOfView = 60f;

    /// <summary>The distance in world units in front of the camera where drawing starts (0.3 by default); rays from the screen start here.</summary>
    public float nearClipPlane = 0.3f;

    /// <summary>The distance in world units beyond which nothing is drawn (1000 by default); linear fog's end culls earlier.</summary>
    public float farClipPlane = 1000f;

    /// <summary>The colour the view is cleared to with <see cref="CameraClearFlags.SolidColor"/> (drawn opaque: its alpha is ignored).</summary>
    public Color backgroundColor = new(0.19f, 0.3f, 0.47f, 1f);

    /// <summary>What the view is cleared to before drawing; <see cref="CameraClearFlags.SolidColor"/> by default.</summary>
    public CameraClearFlags clearFlags = CameraClearFlags.SolidColor;

    /// <summary>When true, the camera projects without perspective, showing <see cref="orthographicSize"/> world units above and below its centre.</summary>
    public bool orthographic;

    /// <summary>Half the view's height in world units when orthographic.</summary>
    public float orthographicSize = 5f;

    /// <summary>Lower depths draw first; a later camera draws over an earlier one.</summary>
    public float depth;

    /// <summary>Layers this camera draws, one bit per layer.</summary>
    public int cullingMask = -1;

    /// <summary>When set the camera draws into this texture instead of the screen.</summary>
    public RenderTexture? targetTexture;

    private float? aspectOverride;

    /// <summary>The enabled camera tagged "MainCamera", or else the first enabled camera; null when there is none.</summary>
    public static Camera? main
    {
        get
        {
            var list = RenderWorld.Cameras;
            for (var i = 0; i < list.Count; i++)
            {
                if (list[i].CompareTag(MainCameraTag)) return list[i];
            }
            return list.Count > 0 ? list[0] : null;
        }
    }

    /// <summary>The number of enabled cameras on active objects.</summary>
    public static int allCamerasCount => RenderWorld.Cameras.Count;

    /// <summary>A new array of every enabled camera on an active object, sorted by <see cref="depth"/> (lowest first).</summary>
    public static Camera[] allCameras
    {
        get
        {
            var list = RenderWorld.Cameras;
            var result = new Camera[list.Count];
            for (var i = 0; i < result.Length; i++) result[i] = list[i];
            return result;
        }
    }

    /// <summary>The width in pixels the camera draws into: its <see cref="targetTexture"/>'s, else the screen's.</summary>
    public int pixelWidth => targetTexture is { } t ? t.width : Screen.width;

    /// <summary>The height in pixels the camera draws into: its <see cref="targetTexture"/>'s, else the screen's.</summary>
    public int pixelHeight => targetTexture is { } t ? t.height : Screen.height;

    /// <summary>Width over height of the view; follows the screen until set.</summary>
    public float aspect
    {
        get => aspectOverride ?? (pixelHeight > 0 ? pixelWidth / (float)pixelHeight : 1f);
        set => aspectOverride = value;
    }

    /// <summary>Drops an <see cref="aspect"/> that was set, so it follows the pixel size again.</summary>
    public void ResetAspect() => aspectOverride = null;

    /// <summary>Camera pose without scale: camera space to world (row-vector, world = local * m).</summary>
    public Matrix4x4 cameraToWorldMatrix =>
        Matrix4x4.CreateFromQuaternion(transform.rotation) * Matrix4x4.CreateTranslation(transform.position);

    /// <summary>The inverse of <see cref="cameraToWorldMatrix"/>: takes world points into camera space (x right, y up, z forward).</summary>
    public Matrix4x4 worldToCameraMatrix
    {
        get
        {
            Matrix4x4.Invert(cameraToWorldMatrix, out var inv);
            return inv;
        }
    }

    /// <summary>The viewport point of a world position: x and y 0..1 across the view ((0, 0) bottom-left), z the distance in front of the camera in world units (negative behind it, where x and y mean nothing).</summary>
    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var c = Vector3.Transform(world, worldToCameraMatrix);
        HalfExtentsAt(c.Z, out var hx, out var hy);
        var x = hx != 0f ? c.X / hx : 0f;
        var y = hy != 0f ? c.Y / hy : 0f;
        return new Vector3(x * 0.5f + 0.5f, y * 0.5f + 0.5f, c.Z);
    }

    /// <summary>The screen point of a world position, in pixels with the origin at the bottom-left; z is the distance in front of the camera. Compare z with 0 before using x and y: a point behind the camera gives a mirrored position.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var v = WorldToViewportPoint(world);
        return new Vector3(v.X * pixelWidth, v.Y * pixelHeight, v.Z);
    }

    /// <summary>The world position at viewport point (x, y) and <c>viewport.Z</c> world units in front of the camera.</summary>
    public Vector3 ViewportToWorldPoint(Vector3 viewport)
    {
        HalfExtentsAt(viewport.Z, out var hx, out var hy);
        var c = new Vector3((viewport.X * 2f - 1f) * hx, (viewport.Y * 2f - 1f) * hy, viewport.Z);
        return Vector3.Transform(c, cameraToWorldMatrix);
    }

    /// <summary>The world position at screen pixel (x, y) (origin bottom-left) and <c>screen.Z</c> world units in front of the camera; z 0 gives the camera's own position for a perspective camera.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen) =>
        ViewportToWorldPoint(new Vector3(screen.X / Math.Max(pixelWidth, 1), screen.Y / Math.Max(pixelHeight, 1), screen.Z));

    /// <summary>Screen pixels to viewport fractions (0..1); z is passed through.</summary>
    public Vector3 ScreenToViewportPoint(Vector3 screen) =>
        new(screen.X / Math.Max(pixelWidth, 1), screen.Y / Math.Max(pixelHeight, 1), screen.Z);

    /// <summary>Viewport fractions (0..1) to screen pixels; z is passed through.</summary>
    public Vector3 ViewportToScreenPoint(Vector3 viewport) =>
        new(viewport.X * pixelWidth, viewport.Y * pixelHeight, viewport.Z);

    /// <summary>The ray from the near plane through a viewport point.</summary>
    public Ray ViewportPointToRay(Vector3 viewport)
    {
        var near = ViewportToWorldPoint(new Vector3(viewport.X, viewport.Y, nearClipPlane));
        var far = ViewportToWorldPoint(new Vector3(viewport.X, viewport.Y, nearClipPlane + 1f));
        return new Ray(near, far - near);
    }

    /// <summary>The ray from the near plane through screen pixel (x, y) (origin bottom-left), e.g. <see cref="Input.mousePosition"/>; z is ignored. Pass its origin and direction to <see cref="Physics.Raycast(Vector3, Vector3, out RaycastHit, float, int, QueryTriggerInteraction)"/> to pick objects.</summary>
    public Ray ScreenPointToRay(Vector3 screen) => ViewportPointToRay(ScreenToViewportPoint(screen));

    /// <summary>The ray from the near plane through screen pixel (x, y), origin bottom-left.</summary>
    public Ray ScreenPointToRay(Vector2 screen) => ScreenPointToRay(new Vector3(screen, 0f));

    /// <summary>Half width and half height of the view rectangle at a depth in front of the camera.</summary>
    private void HalfExtentsAt(float depthAhead, out float hx, out float hy)
    {
        if (orthographic)
        {
            hy = orthographicSize;
        }
        else
        {
            hy = depthAhead * MathF.Tan(fieldOfView * 0.5f * (MathF.PI / 180f));
        }
        hx = hy * aspect;
    }

    internal override void EngineEnable() => RenderWorld.Add(this);

    internal override void EngineDisable() => RenderWorld.Remove(this);
}
