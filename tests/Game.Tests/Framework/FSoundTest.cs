/*
 * Exercises FSound's static music and effect playback against silent clips from the fixture's
 * resource service. FSound.init has to come first, as it supplies the object that holds the audio
 * sources. After that a test advances the host to move playback on and calls FSound.run itself for
 * the bookkeeping, such as drawing the next track or dropping finished effects. The fixture resets
 * the static state between tests.
 */
using FW;

namespace Game.Tests.Framework;

public sealed class FSoundTest : IDisposable
{
    private readonly FrameworkFixture _f = new();

    public FSoundTest()
    {
        // All seven tracks last 2 s, so the number of draws in a test does not depend on which one
        // is picked.
        for (var i = 1; i <= 7; i++)
        {
            _f.Res.Clips["bgmusic" + i] = FakeRes.Clip("bgmusic" + i, 2f);
        }
        _f.Res.Clips["button"] = FakeRes.Clip("button", 0.1f);
        _f.Res.Clips["long"] = FakeRes.Clip("long", 5f);
    }

    public void Dispose() => _f.Dispose();

    [Fact]
    public void Nothing_plays_before_the_root_is_set()
    {
        FSound.playSound("button");
        FSound.playBackMusic();

        Assert.Empty(FSound.soundlist);
        Assert.Null(FSound.music);
    }

    [Theory]
    [InlineData(-0.5f, 0f)]
    [InlineData(1.5f, 1f)]
    [InlineData(0.25f, 0.25f)]
    public void Volumes_clamp(float given, float kept)
    {
        FSound.changeVolume1(given);
        FSound.changeVolume2(given);

        Assert.Equal(kept, FSound.volume1);
        Assert.Equal(kept, FSound.volume2);
    }

    [Fact]
    public void Playing_the_music_that_plays_does_not_restart_it()
    {
        FSound.init(_f.UiRoot);
        FSound.playMusic("bgmusic3");
        var source = FSound.music!.audioSource;

        FSound.playMusic("bgmusic3");

        Assert.Same(source, FSound.music!.audioSource);
        Assert.Single(_f.UiRoot.GetComponents<Engine.Audio.AudioSource>());
    }

    [Fact]
    public void The_music_is_drawn_again_after_a_clip_length()
    {
        FSound.init(_f.UiRoot);
        FSound.playBackMusic();
        var draws = 0;
        for (var i = 0; i < 60 * 7; i++)
        {
            _f.Host.RunFrames();
            FSound.run(_f.Host.FrameTime);
            // A run that draws leaves backplaytime at 0. The first track came from playBackMusic
            // before the loop, so the three counted draws fall at about 2, 4 and 6 s.
            if (FSound.backplaytime == 0)
            {
                draws++;
            }
        }

        // 7 s of 2 s tracks: a draw after each full length, whether or not it repeats the track.
        Assert.Equal(3, draws);
        Assert.NotNull(FSound.music);
        Assert.Single(_f.UiRoot.GetComponents<Engine.Audio.AudioSource>());
    }

    [Fact]
    public void Finished_effects_are_reaped_and_a_volume_change_spares_playing_ones()
    {
        FSound.init(_f.UiRoot);
        FSound.playSound("long");
        FSound.playSound("button");
        FSound.changeVolume2(0.3f);
        FSound.playSound("button");

        // Entry 0 started before the change and keeps volume 1; entry 2 started after it and takes
        // 0.3.
        Assert.Equal(1f, FSound.soundlist[0].audioSource!.Volume);
        Assert.Equal(0.3f, FSound.soundlist[2].audioSource!.Volume);

        // Half a second outlasts both 0.1 s button clips but not the 5 s one.
        _f.Host.RunSeconds(0.5f);
        FSound.run(0.5f);

        Assert.Equal(["long"], FSound.soundlist.Select(s => s.clipname));
    }

    [Fact]
    public void A_missing_clip_plays_nothing_and_is_asked_again()
    {
        FSound.init(_f.UiRoot);
        FSound.playSound("nope");
        FSound.playSound("nope");

        Assert.Empty(FSound.soundlist);
        Assert.Equal(2, _f.Res.Asked.Count(a => a == "nope"));
    }

    [Fact]
    public void Frame_sounds_play_once_per_clip_per_frame()
    {
        FSound.init(_f.UiRoot);
        FSound.playFrameSound("button");
        FSound.playFrameSound("button");
        // run ends the frame even with a delta of 0, so the next call asks for the clip again: one
        // request for the first pair plus this one.
        FSound.run(0);
        FSound.playFrameSound("button");

        Assert.Equal(2, _f.Res.Asked.Count(a => a == "button"));
    }
}
