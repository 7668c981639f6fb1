namespace BriskoGames.Vistelle;

/// <summary>The values of one UI rectangle; offsets follow the usual rect rules on the stored values.</summary>
[Serializable]
public class VistelleRectTransformData
{
    /// <summary>The local scale; (1, 1, 1) by default.</summary>
    public Vector3 localScale = Vector3.One;
    /// <summary>The local rotation in degrees.</summary>
    public Vector3 localEulerAngles = Vector3.Zero;
    /// <summary>The position of the pivot relative to the anchors, in canvas units.</summary>
    public Vector3 anchoredPosition = Vector3.Zero;
    /// <summary>The pivot, 0 to 1 of the rectangle; the centre by default.</summary>
    public Vector2 pivot = new(0.5f, 0.5f);
    /// <summary>The size relative to the anchors' rectangle; 100 × 100 by default.</summary>
    public Vector2 sizeDelta = new(100f, 100f);
    /// <summary>The lower-left anchor, 0 to 1 of the parent.</summary>
    public Vector2 anchorMin = new(0.5f, 0.5f);
    /// <summary>The upper-right anchor, 0 to 1 of the parent.</summary>
    public Vector2 anchorMax = new(0.5f, 0.5f);

    /// <summary>The lower-left corner relative to the lower-left anchor; setting it changes size and position and keeps the other corner.</summary>
    public Vector2 offsetMin
    {
        get => new Vector2(anchoredPosition.X, anchoredPosition.Y) - sizeDelta * pivot;
        set
        {
            var d = value - offsetMin;
            sizeDelta -= d;
            var move = d * (Vector2.One - pivot);
            anchoredPosition += new Vector3(move.X, move.Y, 0f);
        }
    }

    /// <summary>The upper-right corner relative to the upper-right anchor; setting it changes size and position and keeps the other corner.</summary>
    public Vector2 offsetMax
    {
        get => new Vector2(anchoredPosition.X, anchoredPosition.Y) + sizeDelta * (Vector2.One - pivot);
        set
        {
            var d = value - offsetMax;
            sizeDelta += d;
            var move = d * pivot;
            anchoredPosition += new Vector3(move.X, move.Y, 0f);
        }
    }
}
