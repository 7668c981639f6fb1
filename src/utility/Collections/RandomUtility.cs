using System.Text;

namespace BriskoGames;

/// <summary>Weighted picks, shuffles and random strings.</summary>
public static class RandomUtility
{
    // Shared generator for shuffles; seeded from the wall clock through the engine's clock.
#pragma warning disable RS0030 // shuffles keep a generator of their own, apart from the game's seeded sequence
    private static readonly System.Random r = new(unchecked((int)Clock.UtcNow.Ticks ^ (int)(Clock.UtcNow.Ticks >> 32)));
#pragma warning restore RS0030

    /// <summary>An index picked with probability proportional to its weight (engine random); -1 when every weight is 0 or the list is empty.</summary>
    public static int RandomIndexByWeight(IList<int> itemWeightList)
    {
        long total = 0;
        for (var i = 0; i < itemWeightList.Count; i++) total += itemWeightList[i];
        if (total <= 0) return -1;

        var c = DrawFromOneTo(total);
        for (var i = 0; i < itemWeightList.Count; i++)
        {
            c -= itemWeightList[i];
            if (c <= 0) return i;
        }
        return -1;
    }

    /// <summary>
    /// Picks up to <paramref name="pickAmount"/> distinct items by weight. Each picked entry's weight is set to 0
    /// in the caller's list, so the list is changed and the result is shorter when the weights run out.
    /// </summary>
    public static List<T> RandomItemByWeight<T>(IList<(T item, int weight)> itemWeightList, int pickAmount)
    {
        var result = new List<T>();
        for (var pick = 0; pick < pickAmount; pick++)
        {
            long total = 0;
            for (var i = 0; i < itemWeightList.Count; i++) total += itemWeightList[i].weight;
            if (total <= 0) continue;

            var c = DrawFromOneTo(total);
            for (var i = 0; i < itemWeightList.Count; i++)
            {
                var entry = itemWeightList[i];
                c -= entry.weight;
                if (c < 1)
                {
                    result.Add(entry.item);
                    itemWeightList[i] = (entry.item, 0);
                    break;
                }
            }
        }
        return result;
    }

    private static long DrawFromOneTo(long total) =>
        total < int.MaxValue ? Engine.Random.Range(1, (int)total + 1) : 1 + (long)(Engine.Random.NextDouble() * total);

    /// <summary>Fisher–Yates shuffle in place with the shared generator.</summary>
    public static IList<T> Shuffle<T>(IList<T> source)
    {
        for (var n = source.Count - 1; n >= 1; n--)
        {
            int k;
            lock (r) k = r.Next(0, n + 1);
            (source[k], source[n]) = (source[n], source[k]);
        }
        return source;
    }

    /// <summary>A repeatable shuffle: the same seed on a list of the same length always gives the same order.</summary>
    public static IList<T> ShuffleWithSeed<T>(IList<T> source, string seed)
    {
        ArgumentNullException.ThrowIfNull(seed);
        if (seed.Length < source.Count) throw new ArgumentException("Seed length must more then source length");
        var count = source.Count;
        for (var i = 0; i < count; i++)
        {
            var j = seed[i] % count;
            (source[i], source[j]) = (source[j], source[i]);
        }
        return source;
    }

    /// <summary><paramref name="length"/> lowercase hexadecimal characters.</summary>
    public static string GetRandomString(int length)
    {
        if (length <= 0) return string.Empty;
        var text = new StringBuilder(length + 32);
        while (text.Length < length) text.Append(Guid.NewGuid().ToString("N"));
        return text.ToString(0, length);
    }

    /// <summary><paramref name="length"/> characters each drawn uniformly from <paramref name="source"/>.</summary>
    public static string Random(string source, int length)
    {
        if (length <= 0) return string.Empty;
        if (string.IsNullOrEmpty(source)) throw new ArgumentException("The source text must hold at least one character.", nameof(source));
        // A fresh generator per call; its own seeding keeps two calls in the same clock tick from repeating.
#pragma warning disable RS0030 // random strings are not part of the game's seeded sequence
        var generator = new System.Random();
#pragma warning restore RS0030
        var text = new StringBuilder(length);
        for (var i = 0; i < length; i++) text.Append(source[generator.Next(0, source.Length)]);
        return text.ToString();
    }
}
