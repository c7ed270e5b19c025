namespace SeaFishing.Game.Meta;

/// <summary>The skip question of the lobby and of the tutorial scene: asked with time stopped, cancelled with it running.</summary>
internal static class TutorialSkip
{
    public static void Ask(FrameClock clock, GameObject question)
    {
        AudioManager.PlayOneShot(eEffectSoundType.mainClick);
        clock.TimeScale = 0f;
        question.SetActive(true);
    }

    public static void Cancel(FrameClock clock, GameObject question)
    {
        clock.TimeScale = 1f;
        AudioManager.PlayOneShot(eEffectSoundType.exit);
        question.SetActive(false);
    }
}
