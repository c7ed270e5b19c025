/*
 * Fills one of two alternative faces with ready-made texts and pictures, switches the other off,
 * then starts the delay that hides the whole popup; the popup's own object is never activated
 * here, so callers must do that.
 */
using SeaFishing.Engine.Drawing;

namespace SeaFishing.Game.Meta;

/// <summary>The claim popup: the free reward alone, or the premium reward beside it; it hides itself after a second.</summary>
public sealed class GetPassRewardUI : Behaviour
{
    public GameObject? _freeFace, _premiumFace;
    public UiText? _freeText, _premiumText, _premiumFreeText;
    /// <summary>
    /// The premium face has its own free-reward text and picture, so filling one face leaves the
    /// other's widgets untouched.
    /// </summary>
    public UiImage? _freeImage, _premiumImage, _premiumFreeImage;

    public void InitForFree(string text, Sprite? picture, int quantity)
    {
        _freeText?.Text = text;
        _freeImage?.Sprite = picture;
        _freeFace?.SetActive(true);
        // Needed because hiding switches off only the popup's object, so a face shown by an
        // earlier claim would still be on.
        _premiumFace?.SetActive(false);
        HideLater();
    }

    public void InitForPremium(string premiumText, Sprite? premiumPicture, int premiumQuantity, string freeText, Sprite? freePicture, int freeQuantity)
    {
        _premiumText?.Text = premiumText;
        _premiumImage?.Sprite = premiumPicture;
        _premiumFreeText?.Text = freeText;
        _premiumFreeImage?.Sprite = freePicture;
        _premiumFace?.SetActive(true);
        _freeFace?.SetActive(false);
        HideLater();
    }

    private void HideLater() => StartRoutine(_1secRealDelay.Then(() => GameObject.SetActive(false)));
}
