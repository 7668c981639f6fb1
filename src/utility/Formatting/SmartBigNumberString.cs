using System.Globalization;

namespace BriskoGames;

/// <summary>Short forms of big numbers: 1234 is "1.23K", 10^15 is "1aa".</summary>
public static class SmartBigNumberString
{
    /// <summary>Index e is the suffix for values of at least 1000^e.</summary>
    private static readonly string[] unitArray = BuildUnits();

    /// <summary>
    /// 1000^e for e = 0 to the unit count, each the double nearest the exact power (as 1e15 is written). Values are
    /// compared with these rather than with a logarithm, which can land a hair off a whole power and put a value at
    /// the edge one unit too high or too low.
    /// </summary>
    private static readonly double[] powers = Enumerable.Range(0, unitArray.Length + 1)
        .Select(e => double.Parse("1e" + (3 * e).ToString(CultureInfo.InvariantCulture), CultureInfo.InvariantCulture))
        .ToArray();

    private static string[] BuildUnits()
    {
        var units = new List<string> { "", "K", "M", "B", "T" };
        for (var c = 'a'; c <= 'z'; c++) units.Add(new string(c, 2));
        for (var c = 'A'; c <= 'Z'; c++) units.Add(new string(c, 2));
        return units.ToArray();
    }

    /// <summary>
    /// Widens through the float's shortest decimal form, so 1e15f reads as 10^15 and not as the nearest
    /// binary value below it (which would print one unit low, "999T").
    /// </summary>
    public static string GetSmartBigNumberString(float value) =>
        GetSmartBigNumberString(double.Parse(value.ToString("R", CultureInfo.InvariantCulture), CultureInfo.InvariantCulture));

    /// <summary>
    /// The short form of <paramref name="value"/>: below 1000 the number itself ("999"), then three or four significant characters and a suffix:
    /// K, M, B, T, then aa to zz and AA to ZZ for each further factor of 1000 (1234 is "1.23K", 10^15 is "1aa"). Digits are cut, not rounded.
    /// Values below 1, negative values and NaN are rounded to a whole number ("0" for -0.4); values past the last suffix print in full.
    /// </summary>
    public static string GetSmartBigNumberString(double value)
    {
        if (value == 0) return "0";
        // Values below 1, negative values and NaN are only rounded.
        if (!(value >= 1d))
            // Adding 0 turns a rounded -0 (from -0.4) into 0, so small negative values print "0", not "-0".
            return (Math.Round(value, MidpointRounding.ToEven) + 0d).ToString(CultureInfo.InvariantCulture);
        if (value >= powers[unitArray.Length])
            return value.ToString("R", CultureInfo.InvariantCulture);

        var e = unitArray.Length - 1;
        while (value < powers[e]) e--;

        var m = value / powers[e];
        // A value a hair below the next power can divide to exactly 1000; it is still below that power.
        if (m >= 1000d) m = Math.BitDecrement(1000d);
        var text = m.ToString("R", CultureInfo.InvariantCulture);
        var keep = m > 100 ? 3 : 4;
        if (text.Length > keep) text = text[..keep];
        return text + unitArray[e];
    }
}
