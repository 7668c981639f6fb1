using System.Globalization;

namespace BriskoGames.Vistelle;

/// <summary>Vector values as text, so overrides can store them in a string field.</summary>
public static class VectorConvert
{
    public static string Vector3ToString(Vector3 v) =>
        "(" + F3(v.X) + ", " + F3(v.Y) + ", " + F3(v.Z) + ")";

    public static string Vector2ToString(Vector2 v) => "(" + F3(v.X) + ", " + F3(v.Y) + ")";

    public static Vector3 StringToVector3(string text)
    {
        var parts = Split(text);
        return new Vector3(Parse(parts[0]), Parse(parts[1]), Parse(parts[2]));
    }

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
