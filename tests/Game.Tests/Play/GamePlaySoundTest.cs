/*
 * Checks which clips GamePlaySound asks for, by reading the list of names the test fixture records
 * in Res.Asked. FSound is initialised on the fixture's UI root before a test runs.
 */
using System.Text.RegularExpressions;
using FW;
using Game.Tests.Framework;
using hotfix;

namespace Game.Tests.Play;

public sealed partial class GamePlaySoundTest : IDisposable
{
    private readonly FrameworkFixture _game = new();

    public GamePlaySoundTest() => FSound.init(_game.UiRoot);

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The row with 7 shows that a kind outside 101 to 103 falls back to the cat's call, unlike
    /// zoomsound, which stays silent for 104.
    /// </summary>
    [Theory]
    [InlineData(101, "cathuhu")]
    [InlineData(102, "doghuhu")]
    [InlineData(103, "birdhuhu")]
    [InlineData(7, "cathuhu")]
    public void PickupPlaysTheKindsCall(int type, string clip)
    {
        GamePlaySound.pickup(type);

        Assert.Equal([clip], _game.Res.Asked);
    }

    [Fact]
    public void PieceActionsPlayTheirClips()
    {
        GamePlaySound.spin(101);
        GamePlaySound.downright(102);
        GamePlaySound.downerror(103);

        Assert.Equal(["xuanzhuan", "xifu", "fangxia"], _game.Res.Asked);
    }

    [Theory]
    [InlineData(101, "catsound(", 35)]
    [InlineData(102, "dogsound(", 35)]
    [InlineData(103, "birdsound (", 160)]
    public void AVoiceIsDrawnFromTheWholeRange(int type, string prefix, int last)
    {
        // On average 30 draws per number, 1050 for a range of 35. With even odds, the chance that
        // some number never comes up is negligible.
        for (var i = 0; i < last * 30; i++)
        {
            GamePlaySound.zoomsound(type);
        }

        var numbers = _game.Res.Asked.Select(name => Number(prefix, name)).ToHashSet();
        // Comparing whole sets catches both a number never drawn and one outside the range, such
        // as 0 or 36.
        Assert.Equal(Enumerable.Range(1, last).ToHashSet(), numbers);
    }

    [Fact]
    public void OtherKindsHaveNoVoice()
    {
        GamePlaySound.zoomsound(104);

        Assert.Empty(_game.Res.Asked);
    }

    /// <summary>
    /// Cuts off the prefix and reads the rest: "catsound(12)" leaves "12)" and gives 12. The
    /// dot-free comparison is ordinal, so the space in "birdsound (" counts.
    /// </summary>
    private static int Number(string prefix, string name)
    {
        Assert.StartsWith(prefix, name, StringComparison.Ordinal);
        var match = Voice().Match(name[prefix.Length..]);
        Assert.True(match.Success, name);
        return int.Parse(match.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture);
    }

    [GeneratedRegex(@"^(\d+)\)$")]
    private static partial Regex Voice();
}
