using BriskoGames.Ludexa;

/// <summary>
/// "DRAG TO SHAVE" with a finger that slides from side to side over a double arrow, shown while a level plays
/// until the player first steers. Once they have, the stored setting "DragHintSeen" keeps it away for good.
/// </summary>
public class UI_DragHint : MonoBehaviour
{
    public const string SeenKey = "DragHintSeen";

    /// <summary>The part that shows and hides (the element's own root stays up with its page).</summary>
    public GameObject? shown;

    /// <summary>The finger that slides, and how far either side of its start it goes.</summary>
    public RectTransform? finger;
    public float swing = 150f;
    public float period = 1.4f;

    /// <summary>
    /// Where the hint sits on a portrait screen, as a share of the screen: under the tool. On a wide one, where the
    /// tool takes a smaller share of the width, it sits right over the tool instead (see <see cref="ToolAnchor"/>).
    /// </summary>
    public Vector2 portraitAnchor = new(0.5f, 0.3f);

    /// <summary>Width over height above which the screen counts as wide.</summary>
    public const float WideAspect = 1.2f;

    /// <summary>Screen share the hint's centre sits below the tool's blade on a wide screen: the finger's track crosses the clipper.</summary>
    public const float WideDrop = 0.04f;

    private Vector2 fingerHome;
    private float phase;

    private void Awake()
    {
        if (finger is not null) fingerHome = finger.anchoredPosition;
        Refresh();
    }

    private void OnEnable() => Refresh();

    private void Update()
    {
        Refresh();
        if (shown is null || !shown.activeSelf) return;
        if (shown.transform is RectTransform box)
        {
            var anchor = Screen.height > 0 && Screen.width / (float)Screen.height > WideAspect ? ToolAnchor() ?? portraitAnchor : portraitAnchor;
            if (box.anchorMin != anchor || box.anchorMax != anchor)
            {
                box.anchorMin = anchor;
                box.anchorMax = anchor;
            }
        }
        if (finger is null) return;
        phase += Time.unscaledDeltaTime / period;
        finger.anchoredPosition = fingerHome + new Vector2(MathF.Sin(phase * MathF.PI * 2f) * swing, 0f);
    }

    private void Refresh()
    {
        if (shown is null) return;
        if (PlayerPrefs.GetInt(SeenKey, 0) != 0)
        {
            if (shown.activeSelf) shown.SetActive(false);
            return;
        }
        var rules = Rules();
        var show = rules is not null && rules.CurrentStageController != null
            && rules.gameProgressState == MainGamePlayData.GameProgressState.InProgress;
        if (rules is not null && rules.HasSteered)
        {
            PlayerPrefs.SetInt(SeenKey, 1);
            PlayerPrefs.Save();
            show = false;
        }
        if (shown.activeSelf != show) shown.SetActive(show);
    }

    /// <summary>The tool's blade as a share of the screen (bottom-left origin), a little lower; null without a camera or tool.</summary>
    public static Vector2? ToolAnchor()
    {
        var app = ApplicationController.Instance;
        if (!Object.IsAlive(app) || !app.IsInit) return null;
        var refs = app.GetMonobehaviourLifeCycle<ReferencePackage>();
        var cam = Camera.main;
        if (refs is null || !Object.IsAlive(refs.player) || cam is null) return null;
        var blade = refs.player.trans.TransformPoint(new Vector3(0f, TrackGeometry.ScalpRadius, 0f));
        var at = cam.WorldToViewportPoint(blade);
        if (at.Z <= 0f) return null;
        return new Vector2(Mathf.Clamp01(at.X), Mathf.Clamp01(at.Y - WideDrop));
    }

    private static MainGamePlayData? Rules()
    {
        var app = ApplicationController.Instance;
        if (!Object.IsAlive(app) || !app.IsInit) return null;
        return app.GetGamePlayController().GetGamePlayData<MainGamePlayData>();
    }
}
