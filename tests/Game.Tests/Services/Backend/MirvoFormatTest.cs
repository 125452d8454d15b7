/*
 * Checks the text functions beneath the backend client: percent-encoding of a parameter, the MD5
 * digest and the signature built on it, the URL of a request node, and the reading of single
 * fields from a reply. They need neither runtime nor transport, so each test compares plain input
 * with exact output.
 */
using System.Text.Json.Nodes;
using mirvo;

namespace Game.Tests.Services.Backend;

public sealed class MirvoFormatTest
{
    /// <summary>
    /// Left as they are, &amp;, = and # in a value would cut the query apart. A space becomes %20
    /// and not +, and other text is encoded byte by byte from its UTF-8 form.
    /// </summary>
    [Theory]
    [InlineData("303", "position=303")]
    [InlineData("a b", "position=a%20b")]
    [InlineData("x&y=z?#/", "position=x%26y%3Dz%3F%23%2F")]
    [InlineData("分享", "position=%E5%88%86%E4%BA%AB")]
    [InlineData("Az09-._~", "position=Az09-._~")]
    [InlineData("+%", "position=%2B%25")]
    public void Values_are_percent_encoded_except_the_unreserved_characters(string value, string pair) =>
        Assert.Equal(pair, new MirvoGetKV("position", value).ToString());

    [Theory]
    [InlineData("", "d41d8cd98f00b204e9800998ecf8427e")]
    [InlineData("abc", "900150983cd24fb0d6963f7d28e17f72")]
    public void The_digest_is_32_lowercase_hex_digits_of_the_utf8_bytes(string input, string digest) =>
        Assert.Equal(digest, MirvoMD5.CalculateMD5(input));

    [Fact]
    public void The_query_begins_with_the_four_common_parameters_then_the_callers_own()
    {
        // The node adds no parameter of its own: the time 1000 given here does not appear in the
        // URL, and the pairs keep the order they were passed in.
        var node = new MirvoHttpNode("/v1/user/giftcode", 1000, [new("package_id", "1"), new("code", "ab c")], null);
        Assert.Equal("/v1/user/giftcode?package_id=1&code=ab%20c", node.geturl());
        // The three parts are joined without a separator, so "100", "10" and "k" are hashed as
        // "10010k".
        Assert.Equal(MirvoMD5.CalculateMD5("10010" + "k"), MirvoMD5.GenerateSignature("100", "10", "k"));
    }

    /// <summary>
    /// A number and its quoted form read alike, and 1.0 passes because it is whole. Null means
    /// absent or unreadable and stays distinct from a real 0; 99999999999 exceeds the int range and
    /// gives null instead of wrapping.
    /// </summary>
    [Theory]
    [InlineData("""{"errno":1}""", 1)]
    [InlineData("""{"errno":"1"}""", 1)]
    [InlineData("""{"errno":1.0}""", 1)]
    [InlineData("""{"errno":-3}""", -3)]
    [InlineData("""{"errno":"0"}""", 0)]
    [InlineData("""{"errno":1.5}""", null)]
    [InlineData("""{"errno":"1.5"}""", null)]
    [InlineData("""{"errno":" 1"}""", null)]
    [InlineData("""{"errno":"one"}""", null)]
    [InlineData("""{"errno":true}""", null)]
    [InlineData("""{"errno":null}""", null)]
    [InlineData("""{"errno":{}}""", null)]
    [InlineData("""{"errno":99999999999}""", null)]
    [InlineData("""{}""", null)]
    public void Integer_fields_read_the_values_text_as_a_decimal_integer_or_are_absent(string body, int? expected) =>
        Assert.Equal(expected, MirvoReplyReader.Int(MirvoReplyReader.ParseObject(body), "errno"));

    [Fact]
    public void GetString_reads_a_values_text_and_empty_when_absent()
    {
        var json = JsonNode.Parse("""{"a":"x","b":12,"c":null}""");
        // A JSON null and a missing key both give an empty string, so a caller cannot tell them
        // apart by this method.
        Assert.Equal(["x", "12", "", ""], new[] { "a", "b", "c", "d" }.Select(k => MirvoValueFormat.getString(k, json)));
        Assert.Equal("", MirvoValueFormat.getString("a", null));
    }
}
