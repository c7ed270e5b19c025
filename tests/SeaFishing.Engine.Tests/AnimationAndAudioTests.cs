/*
 * Runs animator states, tweens and audio sources on the engine loop's own clock and checks them at
 * chosen moments. Events are noted in the journal, and the mixer is asked directly for samples, so
 * no audio device is needed.
 */
using SeaFishing.Engine.Animation;
using SeaFishing.Engine.Audio;

namespace SeaFishing.Engine.Tests;

public sealed class AnimationAndAudioTests : EngineTest
{
    [Theory]
    [InlineData(0.02f)]
    [InlineData(2f)]
    public void A_triggered_state_fires_each_event_once_however_long_the_frames_are(float frameTime)
    {
        var cast = new AnimatorState("Cast", 1f)
        {
            Next = "Idle",
            Events = [new(0.3f, () => Journal.Add("release")), new(1f, () => Journal.Add("end"))],
        };
        Animator animator = GameObject.Create("Angler").Add(new Animator(new AnimatorState("Idle"), cast).OnTrigger("Throw", "Cast"));

        animator.SetTrigger("Throw");
        // At two seconds a frame, the first frame already outlasts the one-second state, yet both
        // events must fire in order.
        Loop.Run(4f, frameTime);

        Assert.Equal(["release", "end"], Journal);
        Assert.Equal("Idle", animator.StateName);
    }

    [Fact]
    public void A_slide_eases_out_changes_only_x_and_ends_exactly_on_its_target()
    {
        Transform page = GameObject.Create("Page").Transform;
        page.LocalPosition = new Vector3(0f, 7f, 0f);

        Tween.MoveLocalX(page, 1000f, 0.5f);
        Loop.Run(0.25f);
        // Halfway through, a linear slide would be at 500; easing out is already past 950.
        Assert.InRange(page.LocalPosition.X, 950f, 999f);

        Loop.Run(0.3f);
        Assert.Equal(new Vector3(1000f, 7f, 0f), page.LocalPosition);
    }

    [Theory]
    [InlineData(false, false, 0f)]
    [InlineData(true, true, 0.5f)]
    public void A_source_keeps_its_time_without_a_device_and_during_a_pause(bool loops, bool stillPlaying, float position)
    {
        AudioSource source = NewSource(level: 1f);
        source.Loops = loops;
        Loop.Clock.TimeScale = 0f;

        source.Play();
        // The clip lasts one second: after 1.5 a looping source stands at 0.5, while the other has
        // stopped and returned to 0.
        Loop.Run(1.5f);

        Assert.Equal(stillPlaying, source.IsPlaying);
        Assert.Equal(position, source.Position, 0.01f);
    }

    [Fact]
    public void The_mixer_adds_the_sources_and_follows_volume_mute_and_hiding()
    {
        var mixer = new AudioMixer();
        (AudioSource music, AudioSource effect) = (NewSource(level: 0.5f), NewSource(level: 0.125f));
        music.Volume = 0.5f;
        music.Play();
        effect.Play();
        // 0.5 × 0.5 + 0.125 = 0.375, which floats hold exactly, so no tolerance is needed.
        Assert.Equal(0.375f, NextSample());

        music.Mute = true;
        Assert.Equal(0.125f, NextSample());

        effect.GameObject.SetActive(false);
        Assert.Equal(0f, NextSample());

        float NextSample()
        {
            var buffer = new float[4];
            // Follow comes before each Mix so that the changes made since the last sample are
            // heard.
            mixer.Follow(Loop);
            mixer.Mix(buffer);
            return buffer[0];
        }
    }

    /// <summary>
    /// The clip is one constant level, so any sample of it shows the gain.
    /// </summary>
    private static AudioSource NewSource(float level) =>
        GameObject.Create("Speaker").Add(new AudioSource { Clip = new AudioClip("Hum", 1f, samples => Array.Fill(samples, level)) });
}
