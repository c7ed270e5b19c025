/*
 * Builds a hidden popup with two alternative faces on one card and gives their controls to a
 * GetPassRewardUI component on its root. Line makes the text, picture and quantity of one reward,
 * and the free reward gets two sets, one for each face.
 */
using SeaFishing.Game.Art;
using SeaFishing.Game.Meta;

namespace SeaFishing.Game.Scenes;

/// <summary>The popup of a quest claimed on the HUD: the free reward alone, or the premium reward over it.</summary>
internal static class ClaimPopup
{
    public static GetPassRewardUI Build(GameObject screen)
    {
        GameObject root = screen.Stretch("Claim popup");
        GameObject card = root.Dialog(new(760f, 420f));
        card.Heading("보상 받기");
        GameObject free = card.Stretch("Free reward", 40f);
        (UiText freeText, UiImage freePicture, UiText freeQuantity) = Line(free, "Reward", -20f);
        // Fills the same area as the free face, so the two are meant to be shown one at a time.
        // Its lines are centred at 40 and -100; being 120 high, they leave 20 between them.
        GameObject premium = card.Stretch("Premium reward", 40f);
        (UiText premiumText, UiImage premiumPicture, UiText premiumQuantity) = Line(premium, "Premium", 40f);
        (UiText bothFreeText, UiImage bothFreePicture, UiText bothFreeQuantity) = Line(premium, "Free", -100f);
        // The start of a field's name tells the reward and its ending the face:
        // _freeRewardText_pre is the free reward's text on the premium face.
        var reward = new GetPassRewardUI
        {
            _freeRewardObject = free,
            _freeRewardText_free = freeText,
            _freeRewardImage_free = freePicture,
            _freeRewardQuantity_free = freeQuantity,
            _preRewardObject = premium,
            _preRewardText_pre = premiumText,
            _preRewardImage_pre = premiumPicture,
            _preRewardQuantity_pre = premiumQuantity,
            _freeRewardText_pre = bothFreeText,
            _freeRewardImage_pre = bothFreePicture,
            _freeRewardQuantity_pre = bothFreeQuantity,
        };
        root.Add(reward);
        root.SetActive(false);
        return reward;
    }

    /// <summary>A reward's picture with its quantity under it, and its text beside them.</summary>
    private static (UiText Text, UiImage Picture, UiText Quantity) Line(GameObject face, string name, float y)
    {
        // Around the line's middle the picture spans -28 to 52 and the quantity -59 to -29, so
        // they just clear each other within the line's 120 height.
        GameObject line = face.Rect(name, new(0f, y), new(640f, 120f));
        UiImage picture = line.Rect("Picture", new(0f, 12f), new(80f, 80f), Anchor.Left).Decoration(Rgba.White);
        UiText quantity = line.Rect("Quantity", new(0f, -44f), new(80f, 30f), Anchor.Left).Label("", 24f, Theme.Ink);
        UiText text = line.Rect("Text", new(100f, 0f), new(540f, 80f), Anchor.Left).Label("", 40f, Theme.Ink, Anchor.Left);
        return (text, picture, quantity);
    }
}
