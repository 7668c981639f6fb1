/*
 * Exercises small helpers: a bounded stack, random picking and shuffling, enum flag operations and
 * linear remapping. The random tests draw from one engine-wide generator, which is seeded before
 * each case so that statistical checks repeat. Several helpers work on the caller's own list or
 * variable, and the tests check that side effect along with the return value.
 */
using BriskoGames;

namespace UtilityTests.Extra;

public class FixedSizeStackTests
{
    [Fact]
    public void Pushing_past_the_limit_forgets_the_oldest()
    {
        var stack = new FixedSizeStack<int>(3);
        foreach (var v in new[] { 1, 2, 3, 4 }) stack.Push(v);

        // Enumeration runs from the newest entry to the oldest; 1 was dropped when 4 arrived.
        Assert.Equal(new[] { 4, 3, 2 }, stack);
        Assert.Equal(3, stack.Count);
        Assert.True(stack.IsTop(4));
        Assert.False(stack.Contains(1));
        Assert.Equal(4, stack.Pop());
        Assert.Equal(3, stack.Peek());
        Assert.Equal(2, stack.Count);
    }

    [Fact]
    public void Empty_stack_refuses_pop_and_peek_and_answers_false()
    {
        var stack = new FixedSizeStack<string?>(2);
        stack.Push("a");
        // Clearing a used stack shows that vacated slots do not count as entries: a null lookup
        // must still answer false.
        stack.Clear();

        Assert.Equal("The Stack is empty", Assert.Throws<InvalidOperationException>(() => stack.Pop()).Message);
        Assert.Equal("The Stack is empty", Assert.Throws<InvalidOperationException>(() => stack.Peek()).Message);
        Assert.False(stack.Contains(null));
        Assert.False(stack.IsTop(null));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-1)]
    public void Size_below_one_is_rejected(int size) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => new FixedSizeStack<int>(size));
}

public class RandomUtilityTests
{
    /// <summary>
    /// The constructor runs before each test case, so every case starts from the same generator
    /// state.
    /// </summary>
    public RandomUtilityTests() => Engine.Random.InitState(1234);

    [Fact]
    public void Weighted_index_only_lands_on_positive_weights()
    {
        for (var i = 0; i < 200; i++) Assert.Equal(1, RandomUtility.RandomIndexByWeight(new[] { 0, 5, 0 }));
    }

    [Theory]
    [InlineData(new int[0])]
    [InlineData(new[] { 0, 0 })]
    public void Weighted_index_without_weight_is_minus_one(int[] weights) =>
        Assert.Equal(-1, RandomUtility.RandomIndexByWeight(weights));

    [Fact]
    public void Weighted_index_follows_the_weights()
    {
        var hits = new int[2];
        for (var i = 0; i < 4000; i++) hits[RandomUtility.RandomIndexByWeight(new[] { 1, 3 })]++;
        // The ideal ratio is 3, about 1000 hits against 3000; the range leaves room for sampling
        // noise.
        Assert.InRange(hits[1] / (double)hits[0], 2.5, 3.6);
    }

    [Fact]
    public void Weighted_items_are_picked_without_repetition_and_zeroed_in_the_callers_list()
    {
        var list = new List<(string item, int weight)> { ("a", 1), ("b", 0), ("c", 7) };

        // Five are requested but only two entries have a positive weight, so two come back. Each
        // pick sets its weight to 0 in the list passed in, which is what prevents repeats; callers
        // needing the weights again must pass a copy.
        var picked = RandomUtility.RandomItemByWeight(list, 5);

        Assert.Equal(new[] { "a", "c" }, picked.OrderBy(s => s));
        Assert.All(list, entry => Assert.Equal(0, entry.weight));
    }

    [Fact]
    public void Seeded_shuffle_follows_the_character_codes()
    {
        var list = new List<char> { 'a', 'b', 'c' };
        Assert.Same(list, RandomUtility.ShuffleWithSeed(list, "ABC"));
        // The order depends only on the seed's codes (65, 66, 67), not on the generator, so any
        // change to the index arithmetic or swap order breaks this result.
        Assert.Equal(new[] { 'b', 'a', 'c' }, list);
    }

    [Fact]
    public void Seeded_shuffle_with_a_short_seed_throws_and_leaves_the_list()
    {
        // Two seed characters cannot cover three items; the length check must come before the
        // first swap for the list to stay intact.
        var list = new List<int> { 1, 2, 3 };
        var error = Assert.Throws<ArgumentException>(() => RandomUtility.ShuffleWithSeed(list, "AB"));
        Assert.Equal("Seed length must more then source length", error.Message);
        Assert.Equal(new[] { 1, 2, 3 }, list);
    }

    [Fact]
    public void Shuffle_keeps_the_entries()
    {
        var list = Enumerable.Range(0, 50).ToList();
        RandomUtility.Shuffle(list);
        // Sorting proves nothing was lost or duplicated; the next check proves the order changed.
        Assert.Equal(Enumerable.Range(0, 50), list.OrderBy(i => i));
        Assert.NotEqual(Enumerable.Range(0, 50), list);
    }

    [Theory]
    [InlineData(40)]
    [InlineData(5)]
    [InlineData(0)]
    public void Random_strings_have_the_asked_length(int length)
    {
        // The doubled braces yield a regex quantifier: length 5 gives ^[0-9a-f]{5}$, and length 0
        // matches only an empty string.
        Assert.Matches($"^[0-9a-f]{{{length}}}$", RandomUtility.GetRandomString(length));
        Assert.Matches($"^[xy]{{{length}}}$", RandomUtility.Random("xy", length));
    }
}

public class FlagsAndRemapTests
{
    /// <summary>
    /// Comb uses the top bit of a byte.
    /// </summary>
    [Flags]
    private enum Tools : byte { None = 0, Clipper = 1, Razor = 2, Comb = 128 }

    /// <summary>
    /// High lies beyond 32 bits, so a helper that narrowed to int would lose it.
    /// </summary>
    [Flags]
    private enum Wide : long { Low = 1, High = 1L << 40 }

    [Fact]
    public void Flags_are_set_unset_and_tested_for_any_enum_size()
    {
        var tools = Tools.None;
        // The extension changes the variable itself. Bits go 0, 128, then 130; clearing Comb
        // leaves 2, which is Razor.
        tools.Set(Tools.Comb);
        FlagsHelper.Set(ref tools, Tools.Razor);
        Assert.True(tools.IsSet(Tools.Comb));
        Assert.False(FlagsHelper.IsSet(tools, Tools.Clipper));

        tools.SetValue(Tools.Comb, false);
        Assert.Equal(Tools.Razor, tools);

        var wide = Wide.Low;
        FlagsHelper.SetValue(ref wide, Wide.High, true);
        FlagsHelper.Unset(ref wide, Wide.Low);
        Assert.Equal(Wide.High, wide);
    }

    /// <summary>
    /// The result is c + (v - a) / (b - a) * (d - c). The last case has a falling target range: 10
    /// + 0.25 * (6 - 10) = 9. The second shows that inputs past b extrapolate.
    /// </summary>
    [Theory]
    [InlineData(5f, 0f, 10f, 0f, 100f, 50f)]
    [InlineData(15f, 0f, 10f, 0f, 100f, 150f)]
    [InlineData(0.25f, 0f, 1f, 10f, 6f, 9f)]
    public void Remap_is_linear_and_unclamped(float v, float a, float b, float c, float d, float expected) =>
        Assert.Equal(expected, v.Remap(a, b, c, d), 4);
}
