/*
 * Pins down how loosely typed JSON is read: a number and a string holding that number are
 * interchangeable, within limits the tables spell out. Most tests put the value under the key "k"
 * of a small object and read it back. The Required readers throw a ContentFormatException that
 * carries the asset, element and key passed to them, while the TryGet readers return false for the
 * same input.
 */
using System.Text.Json.Nodes;
using Engine.Json;

namespace Engine.Tests.Json;

public class JsonTextTests
{
    /// <summary>
    /// Numbers come out in a normal form, so 12.0 and 1.2e1 both read as "12", while strings keep
    /// their exact characters, spaces included. JSON null, objects and arrays have no text and give
    /// null.
    /// </summary>
    [Theory]
    [InlineData("12", "12")]
    [InlineData("12.0", "12")]
    [InlineData("1.2e1", "12")]
    [InlineData("-0.5", "-0.5")]
    [InlineData("\"12\"", "12")]
    [InlineData("\" 12 \"", " 12 ")]
    [InlineData("true", "true")]
    [InlineData("null", null)]
    [InlineData("{}", null)]
    [InlineData("[1]", null)]
    public void A_value_reads_as_its_text(string json, string? text)
    {
        Assert.Equal(text, JsonText.TextOf(JsonText.Parse(json, "t")));
    }

    /// <summary>
    /// In strings, surrounding spaces and a leading sign are accepted. The last two rows are the
    /// exact bounds of int, one as a number and one as a string.
    /// </summary>
    [Theory]
    [InlineData("12", 12)]
    [InlineData("12.0", 12)]
    [InlineData("\"12\"", 12)]
    [InlineData("\" -12 \"", -12)]
    [InlineData("\"+7\"", 7)]
    [InlineData("2147483647", int.MaxValue)]
    [InlineData("\"-2147483648\"", int.MinValue)]
    public void Integers_read_from_numbers_and_strings(string json, int expected)
    {
        var row = JsonText.Parse("{\"k\":" + json + "}", "t");
        Assert.Equal(expected, JsonText.RequiredInt(row, "k", "t", "row 1"));
        Assert.True(JsonText.TryGetInt(row, "k", out var value));
        Assert.Equal(expected, value);
    }

    /// <summary>
    /// The number 12.0 counts as an integer but the string "12.0" does not. 2147483648 is one above
    /// int.MaxValue, and 1e400 lies beyond even double.
    /// </summary>
    [Theory]
    [InlineData("12.5")]
    [InlineData("\"12.5\"")]
    [InlineData("\"12.0\"")]
    [InlineData("\"\"")]
    [InlineData("\"abc\"")]
    [InlineData("2147483648")]
    [InlineData("1e400")]
    [InlineData("null")]
    [InlineData("true")]
    [InlineData("[]")]
    [InlineData("{}")]
    public void Malformed_integers_throw_naming_asset_element_and_key_and_read_absent(string json)
    {
        var row = JsonText.Parse("{\"k\":" + json + "}", "levelroot");
        var e = Assert.Throws<ContentFormatException>(() => JsonText.RequiredInt(row, "k", "levelroot", "row 3"));
        Assert.Equal(("levelroot", "row 3", "k"), (e.Asset, e.Element, e.Key));
        Assert.Contains("levelroot", e.Message);
        Assert.Contains("row 3", e.Message);
        Assert.False(JsonText.TryGetInt(row, "k", out _));
    }

    [Theory]
    [InlineData("12.5", 12.5)]
    [InlineData("\"12.5\"", 12.5)]
    [InlineData("-1350", -1350)]
    [InlineData("\" 1e2 \"", 100)]
    public void Numbers_read_from_numbers_and_strings(string json, double expected)
    {
        var row = JsonText.Parse("{\"k\":" + json + "}", "t");
        Assert.Equal(expected, JsonText.RequiredNumber(row, "k", "t", "e"));
    }

    /// <summary>
    /// .NET can parse "NaN" and "Infinity" as doubles, and 1e400 overflows to infinity there, so a
    /// successful parse is not enough: the result must also be finite.
    /// </summary>
    [Theory]
    [InlineData("\"NaN\"")]
    [InlineData("\"Infinity\"")]
    [InlineData("1e400")]
    [InlineData("\"x\"")]
    public void Non_finite_or_non_numeric_numbers_are_malformed(string json)
    {
        var row = JsonText.Parse("{\"k\":" + json + "}", "t");
        Assert.Throws<ContentFormatException>(() => JsonText.RequiredNumber(row, "k", "t", "e"));
        Assert.False(JsonText.TryGetNumber(row, "k", out _));
    }

    [Fact]
    public void Float_reads_reject_values_beyond_the_float_range()
    {
        // 1e300 is a valid double but far above the float maximum of about 3.4e38; a plain cast
        // would turn it into infinity without an error.
        var row = JsonText.Parse("{\"k\":1e300}", "t");
        Assert.Throws<ContentFormatException>(() => JsonText.RequiredFloat(row, "k", "t", "e"));
    }

    [Fact]
    public void Missing_and_null_keys_are_told_apart_in_the_error()
    {
        var row = JsonText.Parse("{\"a\":null}", "t");
        Assert.Contains("null", Assert.Throws<ContentFormatException>(() => JsonText.RequiredString(row, "a", "t", "e")).Reason);
        Assert.Contains("missing", Assert.Throws<ContentFormatException>(() => JsonText.RequiredString(row, "b", "t", "e")).Reason);
        // Has reports that the key is present, even with a null value, so it does not promise that
        // a read will succeed: TryGetString on the same key returns false.
        Assert.True(JsonText.Has(row, "a"));
        Assert.False(JsonText.Has(row, "b"));
        Assert.False(JsonText.TryGetString(row, "a", out _));
    }

    /// <summary>
    /// Duplicate keys and trailing commas are refused along with cut-off and empty text. TryParse
    /// returns null in these cases where Parse throws.
    /// </summary>
    [Theory]
    [InlineData("{")]
    [InlineData("")]
    [InlineData("{\"a\":1,\"a\":2}")]
    [InlineData("[1,]")]
    public void Text_that_is_not_JSON_throws_naming_the_asset(string text)
    {
        var e = Assert.Throws<ContentFormatException>(() => JsonText.Parse(text, "collect_cat3"));
        Assert.Equal("collect_cat3", e.Asset);
        Assert.Null(JsonText.TryParse(text));
    }

    [Fact]
    public void Arrays_and_objects_are_inspected_without_throwing()
    {
        var doc = JsonText.Parse("{\"list\":[1,\"2\",{}],\"obj\":{}}", "t");
        var list = JsonText.Get(doc, "list");
        Assert.True(JsonText.IsArray(list));
        Assert.True(JsonText.IsObject(JsonText.Get(doc, "obj")));
        Assert.Equal(3, JsonText.Count(list));
        Assert.Equal("2", JsonText.TextOf(JsonText.Element(list, 1)));
        // The list has three elements, so 2 is the last valid index; one past the end and a
        // negative index both give null.
        Assert.Null(JsonText.Element(list, 3));
        Assert.Null(JsonText.Element(list, -1));
        Assert.Equal(0, JsonText.Count(JsonText.Get(doc, "obj")));
        Assert.Null(JsonText.Get(list, "x"));
        Assert.Throws<ContentFormatException>(() => JsonText.RequiredArray(doc, "obj", "t", "e"));
        Assert.Throws<ContentFormatException>(() => JsonText.RequiredObject(doc, "list", "t", "e"));
        // A keyed read on an array has no key to find and must end in the same exception type, so
        // callers need only one catch.
        Assert.Throws<ContentFormatException>(() => JsonText.RequiredInt((JsonNode?)list, "x", "t", "e"));
    }
}
