/*
 * Pins the text forms of large numbers and of price strings. Numbers are checked at ordinary
 * values, at each power of a thousand that has a suffix, and on the neighbouring doubles, where a
 * rounding slip would choose the wrong unit. Prices are checked for scaling the number while
 * keeping the currency text and separator style.
 */
using System.Globalization;
using BriskoGames;

namespace UtilityTests.Extra;

public class NumberFormattingTests
{
    /// <summary>
    /// From 1 up, extra digits are cut, not rounded: 999.9 gives 999. Below 1 the value is rounded
    /// to a whole number with halves going to even, so 0.5 gives 0 and -1234.5 gives -1234;
    /// negatives get no suffix.
    /// </summary>
    [Theory]
    [InlineData(0d, "0")]
    [InlineData(999d, "999")]
    [InlineData(999.9d, "999")]
    [InlineData(1234d, "1.23K")]
    [InlineData(1500d, "1.5K")]
    [InlineData(123456d, "123K")]
    [InlineData(1e6d, "1M")]
    [InlineData(1e9d, "1B")]
    [InlineData(1e15d, "1aa")]
    [InlineData(1e93d, "1AA")]
    [InlineData(2.5e168d, "2.5ZZ")]
    [InlineData(0.4d, "0")]
    [InlineData(0.5d, "0")]
    [InlineData(0.6d, "1")]
    [InlineData(-1234.5d, "-1234")]
    [InlineData(-0.4d, "0")]
    [InlineData(-0.5d, "0")]
    [InlineData(-0.6d, "-1")]
    public void Big_numbers_get_short_forms(double value, string expected) =>
        Assert.Equal(expected, SmartBigNumberString.GetSmartBigNumberString(value));

    /// <summary>
    /// Powers 1 to 4 use K, M, B, T; aa to zz cover 5 to 30 and AA to ZZ cover 31 to 56.
    /// </summary>
    [Theory]
    [InlineData(1, "K")]
    [InlineData(4, "T")]
    [InlineData(5, "aa")]
    [InlineData(30, "zz")]
    [InlineData(31, "AA")]
    [InlineData(56, "ZZ")]
    public void Each_power_of_a_thousand_has_its_suffix(int e, string unit) =>
        Assert.Equal("1" + unit, SmartBigNumberString.GetSmartBigNumberString(Math.Pow(1000, e)));

    public static TheoryData<int> Powers => new(Enumerable.Range(1, 56));

    /// <summary>
    /// Indexed by power of a thousand; the empty entry at 0 serves values below 1000.
    /// </summary>
    private static readonly string[] Units =
    [
        "", "K", "M", "B", "T",
        .. Enumerable.Range('a', 26).Select(c => new string((char)c, 2)),
        .. Enumerable.Range('A', 26).Select(c => new string((char)c, 2)),
    ];

    // Exact powers as written (1e15, 1e18, ...) and as floats where a float holds them get their own unit;
    // the doubles just above and just below each power stay on their side of it.
    [Theory]
    [MemberData(nameof(Powers))]
    public void Exact_powers_of_a_thousand_get_their_own_unit_up_to_the_last(int e)
    {
        // Parsing gives the double nearest to the decimal text, without error from repeated
        // multiplication.
        var written = double.Parse("1e" + 3 * e, CultureInfo.InvariantCulture);

        Assert.Equal("1" + Units[e], SmartBigNumberString.GetSmartBigNumberString(written));
        Assert.Matches("^1(\\.00)?" + Units[e] + "$", SmartBigNumberString.GetSmartBigNumberString(Math.BitIncrement(written)));
        // For e = 2 the double just below a million must read 999K, not 1000K or 1M.
        Assert.Equal("999" + Units[e - 1], SmartBigNumberString.GetSmartBigNumberString(Math.BitDecrement(written)));
        // 1e36 is the largest power of a thousand a float can hold; 1e39 would become infinity.
        if (3 * e <= 36)
            Assert.Equal("1" + Units[e], SmartBigNumberString.GetSmartBigNumberString(float.Parse("1e" + 3 * e, CultureInfo.InvariantCulture)));
    }

    [Fact]
    public void Values_beyond_the_last_unit_are_written_whole_and_float_overload_widens()
    {
        // 1e171 is the 57th power, one past ZZ.
        Assert.Equal("1E+171", SmartBigNumberString.GetSmartBigNumberString(1e171));
        Assert.Equal("999ZZ", SmartBigNumberString.GetSmartBigNumberString(Math.BitDecrement(1e171)));
        Assert.Equal("Infinity", SmartBigNumberString.GetSmartBigNumberString(double.PositiveInfinity));
        Assert.Equal("NaN", SmartBigNumberString.GetSmartBigNumberString(double.NaN));
        Assert.Equal("1.23K", SmartBigNumberString.GetSmartBigNumberString(1234f));
    }

    /// <summary>
    /// The product is not printed exactly: 4.99 * 3 = 14.97 becomes 15.00 and 0.099 becomes 0.10.
    /// The count of decimals follows the input, and text without digits comes back unchanged.
    /// </summary>
    [Theory]
    [InlineData("$4.99", 3f, "$15.00")]
    [InlineData("$4.99", 1f, "$5.00")]
    [InlineData("€12,49 EUR", 2f, "€25,00 EUR")]
    [InlineData("1,234.99 USD", 2f, "2,470.00 USD")]
    [InlineData("5 USD", 2f, "10 USD")]
    [InlineData("$0.99", 0.1f, "$0.10")]
    [InlineData("300", 1.5f, "450")]
    [InlineData("Free", 3f, "Free")]
    [InlineData("", 3f, "")]
    public void Price_texts_scale_their_number_and_keep_the_rest(string price, float times, string expected) =>
        Assert.Equal(expected, PriceHelper.GetTimesStringResultByPriceText(price, times));
}
