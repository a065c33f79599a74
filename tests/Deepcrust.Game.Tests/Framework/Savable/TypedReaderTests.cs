/*
 * Defines the contract of the typed readers in TAVSavable, working on maps parsed from small JSON
 * texts. Scalar readers return the caller's default when a member is missing, but differ in how
 * they treat null and other kinds: integers and booleans are strict, while floats convert. Array
 * readers are looser about element types yet strict about range. Code that loads saves relies on
 * InvalidDataException as the signal for a member that cannot be used.
 */
namespace Deepcrust.Game.Tests.Framework.Savable;

public class TypedReaderTests
{
    private static Dictionary<string, object?> Json(string text) => TAVJson.parseObject(text);

    [Fact]
    public void Integer_readers_keep_the_low_bits_of_the_64_bit_value()
    {
        // Each value overflows its target and wraps without an error: 4294967297 is 2^32 + 1 and
        // leaves 1, 300 - 256 leaves 44, 70000 - 65536 leaves 4464. The long member fits and is
        // unchanged.
        var d = Json("{\"i\":4294967297,\"b\":300,\"s\":70000,\"l\":-5000000000}");

        Assert.Equal(1, TAVSavable.readInt("i", d, 9));
        Assert.Equal(44, TAVSavable.readByte("b", d, 9));
        Assert.Equal(4464, TAVSavable.readShort("s", d, 9));
        Assert.Equal(-5_000_000_000L, TAVSavable.readLong("l", d, 9));
    }

    [Fact]
    public void A_missing_member_gives_the_callers_default()
    {
        var d = Json("{}");

        Assert.Equal(9, TAVSavable.readInt("x", d, 9));
        Assert.Equal(9L, TAVSavable.readLong("x", d, 9));
        Assert.Equal(9, TAVSavable.readByte("x", d, 9));
        Assert.Equal(9, TAVSavable.readShort("x", d, 9));
        Assert.True(TAVSavable.readBool("x", d, true));
        Assert.Equal(2.5f, TAVSavable.readFloat("x", d, 2.5f));
        Assert.Equal("def", TAVSavable.readString("x", d, "def"));
    }

    /// <summary>
    /// The value 2.0 fails although it is whole, because its point makes it a double. A null fails
    /// too and does not fall back to the default.
    /// </summary>
    [Theory]
    [InlineData("{\"v\":2.0}")]
    [InlineData("{\"v\":null}")]
    [InlineData("{\"v\":\"3\"}")]
    [InlineData("{\"v\":true}")]
    [InlineData("{\"v\":[1]}")]
    public void An_integer_member_of_another_kind_is_a_failure(string json)
    {
        var d = Json(json);
        Assert.Throws<InvalidDataException>(() => TAVSavable.readInt("v", d, 0));
        Assert.Throws<InvalidDataException>(() => TAVSavable.readLong("v", d, 0));
        Assert.Throws<InvalidDataException>(() => TAVSavable.readByte("v", d, 0));
    }

    [Theory]
    [InlineData("{\"v\":1}")]
    [InlineData("{\"v\":null}")]
    [InlineData("{\"v\":\"true\"}")]
    public void A_boolean_member_of_another_kind_is_a_failure(string json)
    {
        Assert.Throws<InvalidDataException>(() => TAVSavable.readBool("v", Json(json), false));
    }

    /// <summary>
    /// The default passed is -1, so the 0 expected for null shows that null converts to zero and is
    /// not handled as a missing member.
    /// </summary>
    [Theory]
    [InlineData("2", 2f)]
    [InlineData("2.5", 2.5f)]
    [InlineData("true", 1f)]
    [InlineData("false", 0f)]
    [InlineData("\"3.25\"", 3.25f)]
    [InlineData("null", 0f)]
    public void The_float_reader_accepts_integers_reals_booleans_numeric_texts_and_null(string value, float expected)
    {
        Assert.Equal(expected, TAVSavable.readFloat("v", Json("{\"v\":" + value + "}"), -1f));
    }

    /// <summary>
    /// 1.5e39 is a valid double but lies beyond float.MaxValue, about 3.4e38, so narrowing it would
    /// give infinity; the reader throws instead. Texts that spell NaN or an infinity are refused
    /// for the same reason.
    /// </summary>
    [Theory]
    [InlineData("\"abc\"")]
    [InlineData("[1]")]
    [InlineData("{}")]
    [InlineData("\"NaN\"")]
    [InlineData("\"Infinity\"")]
    [InlineData("\"-Infinity\"")]
    [InlineData("1.5e39")]
    [InlineData("-1.5e39")]
    [InlineData("\"1e39\"")]
    public void The_float_reader_fails_on_lists_objects_texts_that_are_no_number_and_numbers_that_are_not_finite_floats(string value)
    {
        Assert.Throws<InvalidDataException>(() => TAVSavable.readFloat("v", Json("{\"v\":" + value + "}"), 0f));
    }

    [Fact]
    public void The_string_reader_keeps_null_and_fails_on_other_kinds()
    {
        // A stored null is a value of its own here: it is returned as null and not replaced by
        // "def".
        Assert.Null(TAVSavable.readString("v", Json("{\"v\":null}"), "def"));
        Assert.Equal("ok", TAVSavable.readString("v", Json("{\"v\":\"ok\"}"), "def"));
        Assert.Throws<InvalidDataException>(() => TAVSavable.readString("v", Json("{\"v\":5}"), "def"));
    }

    [Fact]
    public void Array_readers_give_default_size_zeros_for_a_missing_or_null_member()
    {
        // For these array readers null counts as missing, unlike in the integer and boolean
        // readers, and the default size decides how many zeros come back.
        Assert.Equal(new byte[20], TAVSavable.readByteArray("x", Json("{}"), 20));
        Assert.Equal(new long[3], TAVSavable.readLongArray("x", Json("{\"x\":null}"), 3));
        Assert.Empty(TAVSavable.readStringArray("x", Json("{\"x\":null}")));
        Assert.Empty(TAVSavable.readDictionaryArray("x", Json("{}")));
    }

    [Fact]
    public void Array_elements_convert_by_value_with_reals_rounded_half_to_even()
    {
        // One list mixes the accepted kinds. Both 1.5 and 2.5 become 2, since a half goes to the
        // even neighbour; true is 1, false and null are 0, and the text "7" is parsed.
        var d = Json("{\"a\":[1.5,2.5,true,false,\"7\",null,255]}");

        Assert.Equal(new byte[] { 2, 2, 1, 0, 7, 0, 255 }, TAVSavable.readByteArray("a", d, 0));
        // 4000000000 is above int.MaxValue, so a conversion by way of int would fail here.
        Assert.Equal(new uint[] { 4000000000u }, TAVSavable.readUIntArray("a", Json("{\"a\":[4000000000]}"), 0));
        Assert.Equal(new short[] { -3 }, TAVSavable.readShortArray("a", Json("{\"a\":[-3]}"), 0));
        Assert.Equal(new ushort[] { 65535 }, TAVSavable.readUShortArray("a", Json("{\"a\":[65535]}"), 0));
    }

    [Theory]
    [InlineData("[1,256]")]
    [InlineData("[-1]")]
    [InlineData("[\"x\"]")]
    [InlineData("[[1]]")]
    [InlineData("5")]
    [InlineData("{}")]
    public void A_byte_array_element_out_of_range_or_a_member_that_is_no_list_is_a_failure(string value)
    {
        // Unlike readByte, which turns 300 into 44, the array reader refuses 256 and -1 rather
        // than wrapping them.
        Assert.Throws<InvalidDataException>(() => TAVSavable.readByteArray("a", Json("{\"a\":" + value + "}"), 0));
    }

    [Theory]
    [InlineData("short", "32768")]
    [InlineData("short", "-32769")]
    [InlineData("ushort", "65536")]
    [InlineData("ushort", "-1")]
    [InlineData("uint", "4294967296")]
    [InlineData("uint", "-1")]
    public void A_short_ushort_or_uint_array_element_out_of_its_range_is_a_failure(string kind, string element)
    {
        // The leading 0 is valid, so the bad value sits at index 1 and the message must name that
        // position, counted from zero.
        var d = Json("{\"a\":[0," + element + "]}");
        Action read = kind switch
        {
            "short" => () => TAVSavable.readShortArray("a", d, 0),
            "ushort" => () => TAVSavable.readUShortArray("a", d, 0),
            _ => () => TAVSavable.readUIntArray("a", d, 0),
        };
        var failure = Assert.Throws<InvalidDataException>(read);
        Assert.Contains("element 1", failure.Message);
    }

    [Fact]
    public void Text_lists_and_text_maps_are_read_into_new_collections()
    {
        var d = Json("{\"l\":[\"a\",\"b\"],\"m\":{\"k\":\"v\",\"k2\":\"w\"},\"bad\":[1]}");

        Assert.Equal(new[] { "a", "b" }, TAVSavable.readStringArray("l", d));
        Assert.Equal(new Dictionary<string, string> { ["k"] = "v", ["k2"] = "w" }, TAVSavable.readDictionaryArray("m", d));
        // Text collections do not convert their elements: the number 1 is refused, not turned into
        // "1".
        Assert.Throws<InvalidDataException>(() => TAVSavable.readStringArray("bad", d));
        Assert.Throws<InvalidDataException>(() => TAVSavable.readDictionaryArray("l", d));
        // A null member of the map is no text either.
        Assert.Throws<InvalidDataException>(() => TAVSavable.readDictionaryArray("m", Json("{\"m\":{\"k\":\"v\",\"n\":null}}")));
    }
}
