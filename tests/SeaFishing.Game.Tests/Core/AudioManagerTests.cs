/*
 * Checks the audio manager in an offline lobby: music that resumes from a saved position, and
 * sound effects played on pooled objects. PlayEffect returns a handle to a pooled object, which
 * goes back to the pool on a stop or after a while of game time. From then on the old handle must
 * have no power over it, since the pool may issue it again.
 */
namespace SeaFishing.Game.Tests.Core;

public sealed class AudioManagerTests : IDisposable
{
    private readonly TestGame _game = TestGame.InOfflineLobby();

    private static AudioManager Audio => AudioManager.INSTANCE;

    private static int PoolSize => Audio._effectPlayer.Children.Count;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Music_goes_on_from_the_saved_position_but_never_beyond_the_track()
    {
        _game.Run(5f);
        Audio.SaveBGMPlayerCurrentTime();

        // The saved 5 s lies beyond the end of this track, so playback starts at its end; the save
        // itself stays at 5 s for the lobby music.
        Audio.PlayBGM(eBGMType.bitting, isBeginning: false);
        Assert.Equal(Audio._bgmPlayer.Clip!.Length, Audio._bgmPlayer.Position);
        Assert.False(Audio.CheckIsSameBGM(eBGMType.lobbyscene));

        Audio.PlayBGM(eBGMType.lobbyscene, isBeginning: false);
        Assert.Equal(5f, Audio._bgmPlayer.Position, 0.05f);
    }

    [Fact]
    public void Effects_overlap_on_a_pool_that_grows_muted_too_and_is_then_reused()
    {
        Audio.EffectSetting(0.2f, mute: true);
        int wanted = PoolSize + 3;

        // The first round makes the pool grow by three; the second must find enough free objects
        // and add none.
        for (int round = 0; round < 2; round++)
        {
            AudioPoolObject[] playing = Play(wanted);
            Assert.Distinct(playing);
            Assert.All(playing, effect => Assert.True(effect.Source is { IsPlaying: true, Mute: true, Volume: 0.2f }));
            Audio.StopAllEffect();
        }

        Assert.Equal(wanted, PoolSize);
    }

    [Fact]
    public void A_one_shot_returns_after_three_clip_lengths_of_game_time()
    {
        EffectHandle radar = Audio.PlayEffect(eEffectSoundType.radar, loop: false);
        float length = radar.Object!.Source.Clip!.Length;
        radar.Init();

        // Ten seconds pass with the game clock stopped and must not count towards the three
        // lengths.
        _game.Loop.Clock.TimeScale = 0f;
        _game.Run(10f);
        _game.Loop.Clock.TimeScale = 1f;

        Assert.Equal(3 * length, _game.Until(() => radar.Object is null), 0.05);
    }

    [Fact]
    public void A_pause_cuts_off_the_casts_reel_sound_only()
    {
        EffectHandle reel = Audio.PlayEffect(eEffectSoundType.reelUntied, loop: true);
        EffectHandle flap = Audio.PlayEffect(eEffectSoundType.fishFlap, loop: true);

        Audio.StopReelEffect();

        Assert.True(reel.Object is null && flap.Object!.Source.IsPlaying);
    }

    [Fact]
    public void Neither_a_stale_owner_nor_a_pending_return_touches_an_object_that_was_issued_again()
    {
        EffectHandle stale = Audio.PlayEffect(eEffectSoundType.mainClick, loop: false);
        stale.Init();
        Audio.StopAllEffect();
        // The second stop must not put an object into the pool twice, or two later effects would
        // share it.
        Audio.StopAllEffect();
        stale.ReturnThis();

        AudioPoolObject[] playing = Play(PoolSize + 2);
        stale.ReturnThis();
        stale.Init();
        default(EffectHandle).ReturnThis();
        // Time passes here so that a return still pending from the first sound would show by
        // cutting off a new one.
        _game.Run(5f);

        Assert.Distinct(playing);
        Assert.All(playing, effect => Assert.True(effect.Source.IsPlaying));
    }

    private static AudioPoolObject[] Play(int count) =>
        [.. Enumerable.Range(0, count).Select(_ => Audio.PlayEffect(eEffectSoundType.fishFlap, loop: true).Object!)];
}
