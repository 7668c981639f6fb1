/*
 * Checks the lookup of types by name and the Base64 and UTF-8 conversions of BriskoGames.Utility,
 * including names that match nothing and bytes that are not valid text.
 */
namespace UtilityTests.Extra;

public class TypeAndTextTests
{
    /// <summary>
    /// The suffix `1 is how reflection names a generic type with one type parameter, so the lookup
    /// yields the open generic type.
    /// </summary>
    [Theory]
    [InlineData("System.String", typeof(string))]
    [InlineData("BriskoGames.FixedSizeStack`1", typeof(BriskoGames.FixedSizeStack<>))]
    [InlineData("Engine.GameObject", typeof(GameObject))]
    [InlineData("OrvikCollections.DataEditor.QueryableGroup", typeof(OrvikCollections.DataEditor.QueryableGroup))]
    public void GetType_finds_types_in_every_loaded_module(string name, Type expected) =>
        Assert.Equal(expected, BriskoGames.Utility.GetType(name));

    [Theory]
    [InlineData("Nowhere.NoSuchType")]
    [InlineData("NoDotsAtAll")]
    [InlineData("Bad[Name,")]
    [InlineData("")]
    public void GetType_of_unknown_names_returns_null_without_throwing(string name) =>
        Assert.Null(BriskoGames.Utility.GetType(name));

    [Theory]
    [InlineData("hello", "aGVsbG8=")]
    [InlineData("理发", "55CG5Y+R")]
    [InlineData("", "")]
    public void Base64_round_trips_utf8(string text, string base64)
    {
        // Five bytes of "hello" need one padding sign, while the two Chinese characters take six
        // UTF-8 bytes and fill eight Base64 characters exactly.
        Assert.Equal(base64, BriskoGames.Utility.Base64Encode(text));
        Assert.Equal(text, BriskoGames.Utility.Base64Decode(base64));
    }

    [Fact]
    public void Bytes_round_trip_and_bad_bytes_become_replacement_characters()
    {
        Assert.Equal("剃头 ok", BriskoGames.Utility.BytesToString(BriskoGames.Utility.StringToBytes("剃头 ok")));
        // The byte 0xFF never occurs in valid UTF-8, so it decodes to U+FFFD instead of throwing.
        Assert.Equal("a\uFFFD", BriskoGames.Utility.BytesToString(new byte[] { (byte)'a', 0xFF }));
    }
}
