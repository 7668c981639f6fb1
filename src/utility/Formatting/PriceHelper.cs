using System.Globalization;
using System.Text;

namespace BriskoGames;

/// <summary>Scales the number inside a shop price text while keeping its currency text and separators.</summary>
public static class PriceHelper
{
    private static readonly char[] numbers = { '0', '1', '2', '3', '4', '5', '6', '7', '8', '9' };

    private static bool IsDigit(char c) => Array.IndexOf(numbers, c) >= 0;

    /// <summary>"$4.99" times 3 gives "$15.00": prices ending in 9 are first rounded up to the next whole unit.</summary>
    public static string GetTimesStringResultByPriceText(string originalPrice, float times)
    {
        if (string.IsNullOrEmpty(originalPrice)) return string.Empty;

        var first = -1;
        var last = -1;
        for (var i = 0; i < originalPrice.Length; i++)
        {
            if (!IsDigit(originalPrice[i])) continue;
            if (first < 0) first = i;
            last = i;
        }
        // Without a number there is nothing to scale.
        if (first < 0) return originalPrice;

        var prefix = first > 0 ? originalPrice[..first] : string.Empty;
        var suffix = last < originalPrice.Length - 1 ? originalPrice[(last + 1)..] : string.Empty;
        var core = originalPrice.Substring(first, last - first + 1);

        long number = 0;
        long place = 1;
        var separators = new List<(int distance, char symbol)>();
        for (var i = core.Length - 1; i >= 0; i--)
        {
            var c = core[i];
            var distance = core.Length - 1 - i;
            if (IsDigit(c))
            {
                number += (c - '0') * place;
                place *= 10;
            }
            else
            {
                separators.Add((distance, c));
            }
        }

        if (number % 10 == 9) number += 1;
        var result = Math.Round(number * (double)times, MidpointRounding.ToEven);

        var digits = new StringBuilder(result.ToString("0", CultureInfo.InvariantCulture));
        for (var s = 0; s < separators.Count; s++)
        {
            var (distance, symbol) = separators[s];
            if (distance >= digits.Length)
            {
                // A smaller result than the original: keep the decimal places ("0.10"), drop grouping marks.
                if (s > 0) break;
                digits.Insert(0, "0", distance + 1 - digits.Length);
            }
            digits.Insert(digits.Length - distance, symbol);
        }
        return prefix + digits + suffix;
    }
}
