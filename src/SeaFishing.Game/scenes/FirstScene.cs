/*
 * Sets up the first scene: the audio, the data and account managers, and then the animated logo.
 * Each manager is put on an object of its own, named after its class. The settings decide whether
 * the data manager runs offline and the database manager in test mode. The logo is not a film but
 * a drawing computed from the frame number, with one sound timed to match it.
 */
using SeaFishing.Engine.Animation;
using SeaFishing.Engine.Audio;
using SeaFishing.Game.Art;
using SeaFishing.Game.Content;
using SeaFishing.Game.Meta;
using SeaFishing.Platform;

namespace SeaFishing.Game.Scenes;

/// <summary>The managers that last for the whole run, and the logo.</summary>
internal static class FirstScene
{
    private const int EffectObjectsInAdvance = 8;
    private const float LogoFramesPerSecond = 30f;

    public static void Build(PlatformServices services, GameSettings settings)
    {
        BuildAudio();
        GameObject.Create(nameof(DataManager)).Add(new DataManager { _isNoneLoginVersion = settings.IsOffline });
        GameObject.Create(nameof(DBManager))
            .Add(new DBManager(services.Database, settings.EditorAccountId) { _isTest = settings.IsEditorTest });
        GameObject.Create(nameof(PassManager)).Add<PassManager>();
        GameObject.Create(nameof(ItemData)).Add(ItemData.FromContent());
        GameObject.Create(nameof(StartScene)).Add<StartScene>();
        BuildLogo();
    }

    private static void BuildAudio()
    {
        var root = GameObject.Create(nameof(AudioManager));
        var effectObject = new Template("Effect", effect => effect.Add(new AudioPoolObject(effect.Add<AudioSource>())));
        GameObject effects = root.AddChild("Effects");
        // Copies made ahead, under the same object that the manager receives as its effect player;
        // it also gets the template itself.
        for (int i = 0; i < EffectObjectsInAdvance; i++)
            effectObject.Clone(effects);

        // The casting clip is looked up by the enum's number, so the order of SoundBank.Effects
        // must follow eEffectSoundType.
        root.Add(new AudioManager
        {
            _bgmClips = SoundBank.Music,
            _effectClips = SoundBank.Effects,
            _bgmPlayer = root.Add(new AudioSource { Loops = true }),
            _effectPlayer = effects,
            _audioPoolObject = effectObject,
            _castingReelEffectClip = SoundBank.Effects[(int)eEffectSoundType.reelUntied],
        });
    }

    /// <summary>Waves roll in, a fish leaps over them, and the title comes up beneath.</summary>
    private static void BuildLogo()
    {
        GameObject screen = Canvas.Create("Logo");
        screen.Image(Rgba.White, Pictures.Underwater);
        UiImage fish = screen.Rect("Fish", Vector2.Zero, new(320f, 200f)).Image(Rgba.White, Pictures.Fish);
        UiImage waves = screen.Rect("Waves", new(0f, 10f), new(420f, 110f)).Image(Rgba.White, Pictures.Waves);
        UiText title = screen.Rect("Title", new(0f, -170f), new(1200f, 180f)).Caption(GameScenes.Title, 140f);

        VideoPlayer video = screen.Add(new VideoPlayer(LogoVideoControl.LastFrame + 1, LogoFramesPerSecond, frame =>
        {
            // Everything is worked out from the frame alone, with nothing carried over from the
            // frame before.
            waves.FillAmount = Blend.Fraction(0f, 22f, frame);
            // Falls from 1 to 0 as the leap ends. At 1 the fish is at (-380, -110), tilted 62
            // degrees; at 0.5 at (-190, 115) and 37 degrees; at 0 it rests at (0, 190) and 12
            // degrees.
            float left = 1f - Blend.EaseOutExponential(Blend.Fraction(14f, 80f, frame));
            fish.Color = Rgba.White.WithAlpha(Blend.Fraction(14f, 20f, frame));
            fish.Transform.LocalPosition = new Vector3(-380f * left, 190f - 300f * left * left, 0f);
            fish.Transform.LocalEulerAngles = new Vector3(0f, 0f, 12f + 50f * left);
            title.Color = Rgba.White.WithAlpha(Blend.Fraction(36f, 60f, frame));
        }));
        screen.Add(new LogoVideoControl(video));
        // At 30 frames a second, 1.2 seconds is frame 36, where the title starts to appear; change
        // the two together.
        screen.Add(new Animator(
            new AnimatorState("Jingle", 4f) { Events = [new(1.2f, () => AudioManager.PlayOneShot(eEffectSoundType.gameStartButton))] }));
    }
}
