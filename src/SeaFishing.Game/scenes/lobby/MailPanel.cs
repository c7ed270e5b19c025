using SeaFishing.Game.Art;

namespace SeaFishing.Game.Scenes;

/// <summary>The mail box, which the mail button opens. It holds no mail until mail is sent.</summary>
internal static class MailPanel
{
    public static GameObject Build(GameObject screen)
    {
        GameObject root = screen.Stretch("Mail panel");
        root.SetActive(false);
        GameObject card = root.Dialog(new(1100f, 640f));
        card.Heading("우편함");
        card.Rect("Empty", new(0f, -10f), new(900f, 80f)).Label("도착한 우편이 없어요.", 42f, Palette.Slate);
        card.CloseButton(() =>
        {
            AudioManager.PlayOneShot(eEffectSoundType.exit);
            root.SetActive(false);
        });
        return root;
    }
}
