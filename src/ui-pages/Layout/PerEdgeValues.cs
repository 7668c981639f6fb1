namespace BriskoGames.Vistelle;

/// <summary>Which edges of a page root follow the safe area, and how strongly.</summary>
[Serializable]
public class PerEdgeValues
{
    public EdgeEvaluationMode left = EdgeEvaluationMode.Off;
    public EdgeEvaluationMode bottom = EdgeEvaluationMode.Off;
    public EdgeEvaluationMode top = EdgeEvaluationMode.Off;
    public EdgeEvaluationMode right = EdgeEvaluationMode.Off;
    public float influence = 1f;
    public float influenceLeft = 1f;
    public float influenceBottom = 1f;
    public float influenceTop = 1f;
    public float influenceRight = 1f;
}
