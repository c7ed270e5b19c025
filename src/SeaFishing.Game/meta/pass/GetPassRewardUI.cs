/*
 * Fills one of two panels, shows it, hides the other and starts a timer that deactivates the
 * popup's own object. Closing by hand goes through PlayEffectAudio, which hides the same object
 * with a sound. Neither Init method activates that object; they only switch the panels.
 */
using SeaFishing.Engine.Drawing;

namespace SeaFishing.Game.Meta;

/// <summary>The HUD's claim popup: the free reward alone, or the premium reward beside it; it hides itself after a second.</summary>
public sealed class GetPassRewardUI : Behaviour
{
    public GameObject? _freeRewardObject;
    public UiText? _freeRewardText_free;
    public UiImage? _freeRewardImage_free;
    public UiText? _freeRewardQuantity_free;
    public GameObject? _preRewardObject;
    /// <summary>
    /// The suffix names the panel and the prefix the reward: the premium panel has its own widgets
    /// for the free reward, since the free panel is hidden while it shows.
    /// </summary>
    public UiText? _preRewardText_pre, _freeRewardText_pre;
    public UiImage? _preRewardImage_pre, _freeRewardImage_pre;
    public UiText? _preRewardQuantity_pre, _freeRewardQuantity_pre;

    public void InitForFree(string freeRewardText, Sprite? freeRewardSprite, int freeRewardQuantity)
    {
        _freeRewardText_free?.Text = freeRewardText;
        _freeRewardImage_free?.Sprite = freeRewardSprite;
        _freeRewardQuantity_free?.Text = Numbers.Text(freeRewardQuantity);
        _freeRewardObject?.SetActive(true);
        _preRewardObject?.SetActive(false);
        StartRoutine(HideAfterASecond());
    }

    public void InitForPremium(
        string preRewardText, Sprite? preRewardSprite, int preRewardQuantity, string freeRewardText, Sprite? freeRewardSprite, int freeRewardQuantity)
    {
        _preRewardText_pre?.Text = preRewardText;
        _preRewardImage_pre?.Sprite = preRewardSprite;
        _preRewardQuantity_pre?.Text = Numbers.Text(preRewardQuantity);
        _freeRewardText_pre?.Text = freeRewardText;
        _freeRewardImage_pre?.Sprite = freeRewardSprite;
        _freeRewardQuantity_pre?.Text = Numbers.Text(freeRewardQuantity);
        _preRewardObject?.SetActive(true);
        _freeRewardObject?.SetActive(false);
        StartRoutine(HideAfterASecond());
    }

    public void ClickCancel() => PlayEffectAudio();

    /// <summary>
    /// Hides the popup as well as playing the sound, so a control wired to it also closes.
    /// </summary>
    public void PlayEffectAudio()
    {
        AudioManager.PlayOneShot(eEffectSoundType.exit);
        GameObject.SetActive(false);
    }

    /// <summary>On real time, so the popup goes also while the game is paused.</summary>
    private IEnumerator<Wait> HideAfterASecond()
    {
        // Runs up to here at the start and resumes after the delay; this way of hiding plays no
        // exit sound.
        yield return _1secRealDelay;
        GameObject.SetActive(false);
    }
}
