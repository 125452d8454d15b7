/*
 * Pins how JsonText.Number writes floats: no exponent, no negative zero, and as few digits as
 * still parse back to the same value.
 */
namespace Tools.Tests;

public sealed class JsonTextTests
{
    [Theory]
    [InlineData(178.5f, "178.5")]
    [InlineData(-1350f, "-1350")]
    [InlineData(600f, "600")]
    [InlineData(-0f, "0")]
    [InlineData(0.1f, "0.1")]
    [InlineData(1f / 3f, "0.33333334")]
    [InlineData(0.00001f, "0.00001")]
    [InlineData(-1.25e-7f, "-0.000000125")]
    [InlineData(1.5e10f, "15000000000")]
    [InlineData(16777217f, "16777216")]
    public void Floats_are_the_shortest_plain_text_that_reads_back(float value, string text)
    {
        Assert.Equal(text, JsonText.Number(value));
        // The last row's literal is already rounded to 16777216 as a float, and -0 equals 0, so
        // both pass the round trip.
        Assert.Equal(value, float.Parse(text, System.Globalization.CultureInfo.InvariantCulture));
    }
}
