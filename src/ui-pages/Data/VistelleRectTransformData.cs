namespace BriskoGames.Vistelle;

/// <summary>The values of one UI rectangle; offsets follow the usual rect rules on the stored values.</summary>
[Serializable]
public class VistelleRectTransformData
{
    public Vector3 localScale = Vector3.One;
    public Vector3 localEulerAngles = Vector3.Zero;
    public Vector3 anchoredPosition = Vector3.Zero;
    public Vector2 pivot = new(0.5f, 0.5f);
    public Vector2 sizeDelta = new(100f, 100f);
    public Vector2 anchorMin = new(0.5f, 0.5f);
    public Vector2 anchorMax = new(0.5f, 0.5f);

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
