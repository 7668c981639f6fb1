using Brisko.Kit;

namespace Buzzcut.Demos;

/// <summary>
/// Lays out one page of the stage gallery at a time: up to <see cref="PerPage"/> stage maps in a grid of
/// <see cref="Columns"/> columns, each with its number, name and counts above it, and the page header and buttons.
/// The layout is worked out in fractions of the screen and the camera is sized to it, so any window shape fits.
/// </summary>
public class StageGalleryPager : MonoBehaviour
{
    public const int Columns = 4;
    public const int Rows = 2;
    public const int PerPage = Columns * Rows;

    /// <summary>World width of one column; a map is about 11 units wide (the blade's reach and the head beyond it).</summary>
    private const float ColumnWidth = 12.5f;
    private const float HeaderTop = 0.935f;
    private const float RowPitch = 0.42f;
    private const float LabelBand = 0.075f;
    private const float MapBand = 0.32f;
    /// <summary>Half the width of the band the blade can reach, in degrees (the tool's roll plus half the blade).</summary>
    private const float ReachAngle = TrackGeometry.MaxRoll + 8.6f;

    private IReadOnlyList<StageLayout> stages = [];
    private ThemeData themes = null!;
    private Camera cam = null!;
    private RectTransform canvas = null!;
    private GameObject? pageRoot;
    private GameObject? labelRoot;
    private Text? header;
    private float zScale;
    private float halfHeight;
    private float aspect;
    private Material still = null!;
    private Material moving = null!;
    private Material goal = null!;
    private readonly Dictionary<string, Material> materials = new();

    public int Page { get; private set; }

    public int PageCount => Math.Max(1, (stages.Count + PerPage - 1) / PerPage);

    /// <summary>The stages on the page shown, as (number from 1, layout).</summary>
    public List<(int Number, StageLayout Stage)> Shown { get; } = new();

    public void Setup(GameContent content, Camera camera, RectTransform uiRoot)
    {
        stages = content.Stages;
        themes = content.Themes;
        cam = camera;
        canvas = uiRoot;
        still = SceneShapes.TwoTone("Obstacle", "#7A4FD6", "#47298A");
        moving = SceneShapes.TwoTone("Moving Obstacle", "#22D3EE", "#0E7490");
        goal = SceneShapes.TwoTone("Goal", "#FFFFFF", "#B9C2CC");

        var bar = UiKit.Rect(canvas, "Header", new Vector2(0f, HeaderTop), Vector2.One, UiKit.Center, Vector2.Zero, Vector2.Zero);
        UiKit.Paint(bar, new Color(0f, 0f, 0f, 0.35f), 0f);
        header = UiKit.Write(bar, "", 40, Color.white);
        var prev = UiKit.Button(canvas, "Previous", "PREV", new Vector2(0.2f, 0.045f), Vector2.Zero, new Vector2(300f, 110f), UiKit.Hex("#3FA7F5"));
        prev.onClick.AddListener(Previous);
        var next = UiKit.Button(canvas, "Next", "NEXT", new Vector2(0.8f, 0.045f), Vector2.Zero, new Vector2(300f, 110f), UiKit.Hex("#3FA7F5"));
        next.onClick.AddListener(Next);
        ShowPage(0);
    }

    public void Next() => ShowPage(Math.Min(Page + 1, PageCount - 1));

    public void Previous() => ShowPage(Math.Max(Page - 1, 0));

    public void ShowPage(int page)
    {
        Page = Math.Clamp(page, 0, PageCount - 1);
        FitCamera();
        if (pageRoot is not null) Object.Destroy(pageRoot);
        if (labelRoot is not null) Object.Destroy(labelRoot);
        pageRoot = new GameObject($"Page {Page + 1}");
        labelRoot = UiKit.Stretch(canvas, "Stage Labels").gameObject;
        Shown.Clear();
        var first = Page * PerPage;
        FitLength(first);
        for (var k = 0; k < PerPage && first + k < stages.Count; k++)
        {
            var index = first + k;
            Shown.Add((index + 1, stages[index]));
            BuildCell(index, k % Columns, k / Columns);
        }
        var last = first + Shown.Count;
        if (header is not null) header.text = $"STAGES {first + 1}-{last} OF {stages.Count}   ·   PAGE {Page + 1} / {PageCount}";
    }

    private void Update()
    {
        if (Input.GetKeyDown(KeyCode.RightArrow)) Next();
        if (Input.GetKeyDown(KeyCode.LeftArrow)) Previous();
        if (!Mathf.Approximately(aspect, ScreenAspect())) ShowPage(Page);
    }

    private static float ScreenAspect() => Screen.height > 0 ? Screen.width / (float)Screen.height : 0.5625f;

    /// <summary>Sizes the camera so the columns fill the width.</summary>
    private void FitCamera()
    {
        aspect = ScreenAspect();
        var worldWidth = Columns * ColumnWidth;
        halfHeight = worldWidth / (2f * aspect);
        cam.orthographicSize = halfHeight;
    }

    /// <summary>One length scale for the page: its longest stage fills the map band, so the page's maps compare.</summary>
    private void FitLength(int first)
    {
        var longest = 1f;
        for (var i = first; i < first + PerPage && i < stages.Count; i++) longest = MathF.Max(longest, stages[i].length);
        zScale = MapBand * 2f * halfHeight / longest;
    }

    private Vector3 WorldAt(float fx, float fy) => new((fx - 0.5f) * 2f * halfHeight * aspect, 0f, (fy - 0.5f) * 2f * halfHeight);

    private void BuildCell(int index, int column, int row)
    {
        var stage = stages[index];
        var theme = themes.GetTheme(index);
        var fx = (column + 0.5f) / Columns;
        var top = HeaderTop - 0.01f - row * RowPitch;
        var mapBottom = top - LabelBand - MapBand;

        var root = SceneShapes.Empty($"Stage {index + 1} {stage.name}", pageRoot!.transform).transform;
        root.position = WorldAt(fx, mapBottom);
        var skin = Material("skin" + index, theme.skinColor, theme.skinShadowColor);
        var hair = Material("hair" + index, theme.hairColor, theme.hairShadowColor);
        var shade = Material("shade" + index, theme.skinShadowColor, theme.skinShadowColor);

        var length = stage.length * zScale;
        var reach = X(ReachAngle);
        // The head beyond the blade's reach, then the track itself.
        SceneShapes.Part(PrimitiveType.Cube, "Head", root, new Vector3(0f, TrackGeometry.ScalpRadius - 0.6f, length * 0.5f), new Vector3(ColumnWidth - 1.5f, 0.2f, length + 0.6f), shade);
        SceneShapes.Part(PrimitiveType.Cube, "Track", root, new Vector3(0f, TrackGeometry.ScalpRadius - 0.4f, length * 0.5f), new Vector3(reach * 2f, 0.2f, length), skin);

        foreach (var group in stage.hairGroups) BuildHair(group, root, hair);
        foreach (var obstacle in stage.obstacles) BuildObstacle(obstacle, root, shade);
        SceneShapes.Part(PrimitiveType.Cube, "Goal", root, new Vector3(0f, TrackGeometry.ScalpRadius + 0.2f, length), new Vector3(reach * 2f, 0.2f, 0.35f), goal);

        var movers = stage.obstacles.Count(o => o.Moves);
        var box = new Vector2(1080f / Columns - 8f, 40f);
        var dim = new Color(0.85f, 0.88f, 0.95f, 1f);
        string[] lines =
        [
            $"{index + 1}  {stage.name}",
            $"{stage.HairCount} hairs · {stage.length:F0} m",
            $"{stage.obstacles.Count} obstacle{(stage.obstacles.Count == 1 ? "" : "s")}" + (movers > 0 ? $", {movers} moving" : "") + (stage.handMade ? " · hand-made" : ""),
        ];
        for (var line = 0; line < lines.Length; line++)
        {
            var at = new Vector2(fx, top - LabelBand * (0.2f + 0.29f * line));
            UiKit.Label(labelRoot!.transform, line == 0 ? "Title" : "Counts", lines[line], line == 0 ? 25 : 21, line == 0 ? Color.white : dim, at, Vector2.Zero, box, bold: line == 0);
        }
    }

    /// <summary>A big group as one block over its extent; a small one (a line, a few points) hair by hair.</summary>
    private void BuildHair(HairGroupLayout group, Transform root, Material hair)
    {
        if (group.points.Count == 0) return;
        var y = TrackGeometry.ScalpRadius - 0.2f;
        if (group.points.Count > 24)
        {
            var zMin = group.points.Min(p => p.X) * zScale;
            var zMax = group.points.Max(p => p.X) * zScale;
            var xMin = group.points.Min(p => X(p.Y));
            var xMax = group.points.Max(p => X(p.Y));
            SceneShapes.Part(PrimitiveType.Cube, "Patch", root, new Vector3((xMin + xMax) * 0.5f, y, (zMin + zMax) * 0.5f), new Vector3(xMax - xMin + 0.3f, 0.15f, MathF.Max(0.25f, zMax - zMin)), hair);
            return;
        }
        foreach (var p in group.points)
        {
            SceneShapes.Part(PrimitiveType.Cube, "Hair", root, new Vector3(X(p.Y), y, p.X * zScale), new Vector3(0.25f, 0.15f, 0.25f), hair);
        }
    }

    /// <summary>The obstacle at its place and width; a moving one in the moving colour, with the same motion as in play.</summary>
    private void BuildObstacle(ObstacleLayout layout, Transform root, Material shade)
    {
        var z = layout.z * zScale;
        var moves = layout.Moves;
        if (layout.Travel > 0f)
        {
            // The stretch of scalp its motion carries it over.
            var lo = X(layout.angle + layout.Travel + layout.span * 0.5f);
            var hi = X(layout.angle - layout.Travel - layout.span * 0.5f);
            SceneShapes.Part(PrimitiveType.Cube, "Sweep", root, new Vector3((lo + hi) * 0.5f, TrackGeometry.ScalpRadius - 0.25f, z), new Vector3(MathF.Abs(hi - lo), 0.1f, 0.5f), shade);
        }
        var obstacle = SceneShapes.Empty("Obstacle", root);
        obstacle.transform.localPosition = new Vector3(0f, 0f, z) + TrackGeometry.PointOnScalp(0f, layout.angle);
        obstacle.transform.localRotation = TrackGeometry.UprightAt(layout.angle);
        var width = layout.span * Mathf.Deg2Rad * TrackGeometry.ScalpRadius;
        SceneShapes.Part(PrimitiveType.Cube, "Body", obstacle.transform, new Vector3(0f, 0.3f, 0f), new Vector3(width, 0.3f, 0.45f), moves ? moving : still);
        ObstacleMotions.AddTo(obstacle, layout);
    }

    /// <summary>Across-track position of an angle on the scalp, seen from above.</summary>
    private static float X(float angle) => TrackGeometry.PointOnScalp(0f, angle).X;

    private Material Material(string key, Color lit, Color shadow)
    {
        if (!materials.TryGetValue(key, out var m))
        {
            m = SceneShapes.TwoTone(key, lit, shadow);
            materials[key] = m;
        }
        return m;
    }
}
