/*
 * Pins down how JSON text maps to CLR types and back, which the save readers depend on. Numbers
 * are sorted by their spelling: without a decimal point they become long, with one they become
 * double. The last test sends a map through serialize and parseObject to show which types change
 * on the way.
 */
namespace Deepcrust.Game.Tests.Framework.Savable;

public class JsonNumberTests
{
    /// <summary>
    /// An integer that does not fit gives 0 instead of an error: 9223372036854775808 is
    /// long.MaxValue + 1.
    /// </summary>
    [Theory]
    [InlineData("12", 12L)]
    [InlineData("-7", -7L)]
    [InlineData("9223372036854775807", long.MaxValue)]
    [InlineData("9223372036854775808", 0L)]   // beyond 64 bits
    [InlineData("1e5", 0L)]                   // an exponent without a point is no integer
    public void A_number_without_a_point_reads_as_a_64_bit_integer(string json, long expected)
    {
        var value = TAVJson.parse(json);
        Assert.IsType<long>(value);
        Assert.Equal(expected, value);
    }

    [Theory]
    [InlineData("12.0", 12.0)]
    [InlineData("0.1", 0.1)]
    [InlineData("1.5e3", 1500.0)]
    public void A_number_with_a_point_reads_as_a_double(string json, double expected)
    {
        var value = TAVJson.parse(json);
        Assert.IsType<double>(value);
        Assert.Equal(expected, value);
    }

    [Fact]
    public void Objects_read_as_ordered_maps_and_arrays_as_lists()
    {
        var map = TAVJson.parseObject("{\"z\":1,\"a\":[true,null,\"x\",{\"n\":2.5}]}");

        Assert.Equal(new[] { "z", "a" }, map.Keys);
        var list = Assert.IsType<List<object?>>(map["a"]);
        Assert.Equal(true, list[0]);
        Assert.Null(list[1]);
        Assert.Equal("x", list[2]);
        Assert.Equal(2.5, Assert.IsType<Dictionary<string, object?>>(list[3])["n"]);
    }

    [Theory]
    [InlineData("{\"a\":1")]
    [InlineData("{\"a\":1} x")]
    [InlineData("")]
    public void Text_that_is_not_one_json_value_is_rejected(string json)
    {
        // ThrowsAny accepts subclasses, which matters because System.Text.Json's reader throws a
        // type derived from JsonException.
        Assert.ThrowsAny<System.Text.Json.JsonException>(() => TAVJson.parse(json));
    }

    [Fact]
    public void Reals_are_written_with_a_point_only_when_they_have_a_fraction_and_read_back_unchanged()
    {
        var map = new Dictionary<string, object?>
        {
            ["whole"] = 1.0,
            ["f"] = 0.1f,
            ["d"] = 1.0 / 3.0,
            ["big"] = 1e20,
            ["tiny"] = 1.5e-7f,
            ["int"] = 7,
            ["text"] = "Zürich \"quoted\"",
        };

        var json = TAVJson.serialize(map);
        var back = TAVJson.parseObject(json);

        // The double 1.0 loses its point in the text, so it comes back as the long 1 and not as a
        // double.
        Assert.Contains("\"whole\":1,", json);
        Assert.Equal(1L, back["whole"]);
        Assert.Equal(0.1f, TAVSavable.readFloat("f", back, 0));
        Assert.Equal(1.0 / 3.0, back["d"]);
        // Without a point this would read as 0, like the oversized integer above, so large whole
        // reals need a spelling that has one.
        Assert.Equal(1e20, back["big"]);
        Assert.Equal(1.5e-7f, TAVSavable.readFloat("tiny", back, 0));
        Assert.Equal(7L, back["int"]);
        Assert.Equal("Zürich \"quoted\"", back["text"]);
    }
}
