namespace BriskoGames.Vistelle;

/// <summary>Which edges of a page root follow the safe area, and how strongly.</summary>
[Serializable]
public class PerEdgeValues
{
    /// <summary>The left edge; off by default.</summary>
    public EdgeEvaluationMode left = EdgeEvaluationMode.Off;
    /// <summary>The bottom edge; off by default.</summary>
    public EdgeEvaluationMode bottom = EdgeEvaluationMode.Off;
    /// <summary>The top edge (where a notch usually is); off by default.</summary>
    public EdgeEvaluationMode top = EdgeEvaluationMode.Off;
    /// <summary>The right edge; off by default.</summary>
    public EdgeEvaluationMode right = EdgeEvaluationMode.Off;
    /// <summary>A factor on every edge's inset: 1 keeps clear of the whole unsafe border, 0.5 of half of it.</summary>
    public float influence = 1f;
    /// <summary>A factor on the left inset, times <see cref="influence"/>.</summary>
    public float influenceLeft = 1f;
    /// <summary>A factor on the bottom inset, times <see cref="influence"/>.</summary>
    public float influenceBottom = 1f;
    /// <summary>A factor on the top inset, times <see cref="influence"/>.</summary>
    public float influenceTop = 1f;
    /// <summary>A factor on the right inset, times <see cref="influence"/>.</summary>
    public float influenceRight = 1f;
}
