namespace Engine;

/// <summary>
/// A view into the world. Perspective by default (vertical field of view in degrees), looking along its
/// transform's forward (+z). Screen points are in pixels with the origin at the bottom-left corner; viewport
/// points run 0..1; the z of a screen or viewport point is the distance in front of the camera.
/// </summary>
public sealed class Camera : Behaviour
{
    public const string MainCameraTag = "MainCamera";

    public float fieldOfView = 60f;

    public float nearClipPlane = 0.3f;

    public float farClipPlane = 1000f;

    public Color backgroundColor = new(0.19f, 0.3f, 0.47f, 1f);

    public CameraClearFlags clearFlags = CameraClearFlags.SolidColor;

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

    public static int allCamerasCount => RenderWorld.Cameras.Count;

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

    public int pixelWidth => targetTexture is { } t ? t.width : Screen.width;

    public int pixelHeight => targetTexture is { } t ? t.height : Screen.height;

    /// <summary>Width over height of the view; follows the screen until set.</summary>
    public float aspect
    {
        get => aspectOverride ?? (pixelHeight > 0 ? pixelWidth / (float)pixelHeight : 1f);
        set => aspectOverride = value;
    }

    public void ResetAspect() => aspectOverride = null;

    /// <summary>Camera pose without scale: camera space to world (row-vector, world = local * m).</summary>
    public Matrix4x4 cameraToWorldMatrix =>
        Matrix4x4.CreateFromQuaternion(transform.rotation) * Matrix4x4.CreateTranslation(transform.position);

    public Matrix4x4 worldToCameraMatrix
    {
        get
        {
            Matrix4x4.Invert(cameraToWorldMatrix, out var inv);
            return inv;
        }
    }

    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var c = Vector3.Transform(world, worldToCameraMatrix);
        HalfExtentsAt(c.Z, out var hx, out var hy);
        var x = hx != 0f ? c.X / hx : 0f;
        var y = hy != 0f ? c.Y / hy : 0f;
        return new Vector3(x * 0.5f + 0.5f, y * 0.5f + 0.5f, c.Z);
    }

    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var v = WorldToViewportPoint(world);
        return new Vector3(v.X * pixelWidth, v.Y * pixelHeight, v.Z);
    }

    public Vector3 ViewportToWorldPoint(Vector3 viewport)
    {
        HalfExtentsAt(viewport.Z, out var hx, out var hy);
        var c = new Vector3((viewport.X * 2f - 1f) * hx, (viewport.Y * 2f - 1f) * hy, viewport.Z);
        return Vector3.Transform(c, cameraToWorldMatrix);
    }

    public Vector3 ScreenToWorldPoint(Vector3 screen) =>
        ViewportToWorldPoint(new Vector3(screen.X / Math.Max(pixelWidth, 1), screen.Y / Math.Max(pixelHeight, 1), screen.Z));

    public Vector3 ScreenToViewportPoint(Vector3 screen) =>
        new(screen.X / Math.Max(pixelWidth, 1), screen.Y / Math.Max(pixelHeight, 1), screen.Z);

    public Vector3 ViewportToScreenPoint(Vector3 viewport) =>
        new(viewport.X * pixelWidth, viewport.Y * pixelHeight, viewport.Z);

    /// <summary>The ray from the near plane through a viewport point.</summary>
    public Ray ViewportPointToRay(Vector3 viewport)
    {
        var near = ViewportToWorldPoint(new Vector3(viewport.X, viewport.Y, nearClipPlane));
        var far = ViewportToWorldPoint(new Vector3(viewport.X, viewport.Y, nearClipPlane + 1f));
        return new Ray(near, far - near);
    }

    public Ray ScreenPointToRay(Vector3 screen) => ViewportPointToRay(ScreenToViewportPoint(screen));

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
