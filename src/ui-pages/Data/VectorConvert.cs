using System.Globalization;

namespace BriskoGames.Vistelle;

/// <summary>Vector values as text, so overrides can store them in a string field.</summary>
public static class VectorConvert
{
    /// <summary>"(x, y, z)" with three decimals in invariant culture, e.g. "(1.000, 2.500, 0.000)".</summary>
    public static string Vector3ToString(Vector3 v) =>
        "(" + F3(v.X) + ", " + F3(v.Y) + ", " + F3(v.Z) + ")";

    /// <summary>"(x, y)" with three decimals in invariant culture.</summary>
    public static string Vector2ToString(Vector2 v) => "(" + F3(v.X) + ", " + F3(v.Y) + ")";

    /// <summary>Reads "(x, y, z)" (the brackets are optional; invariant culture).</summary>
    /// <exception cref="FormatException">When a part is not a number.</exception>
    /// <exception cref="IndexOutOfRangeException">When there are fewer than three parts.</exception>
    public static Vector3 StringToVector3(string text)
    {
        var parts = Split(text);
        return new Vector3(Parse(parts[0]), Parse(parts[1]), Parse(parts[2]));
    }

    /// <summary>Reads "(x, y)" (the brackets are optional; invariant culture).</summary>
    /// <exception cref="FormatException">When a part is not a number.</exception>
    /// <exception cref="IndexOutOfRangeException">When there are fewer than two parts.</exception>
    public static Vector2 StringToVector2(string text)
    {
        var parts = Split(text);
        return new Vector2(Parse(parts[0]), Parse(parts[1]));
    }

    private static string[] Split(string text)
    {
        if (text.StartsWith('(') && text.EndsWith(')')) text = text[1..^1];
        return text.Split(',');
    }

    private static float Parse(string part) => float.Parse(part, NumberStyles.Float, CultureInfo.InvariantCulture);

    private static string F3(float f) => f.ToString("F3", CultureInfo.InvariantCulture);
}
