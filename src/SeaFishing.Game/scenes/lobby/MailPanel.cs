using SeaFishing.Game.Art;
using SeaFishing.Game.Meta;

namespace SeaFishing.Game.Scenes;

/// <summary>The mail box, which the mail button opens: one row, the starter mail, until the tutorial is done.</summary>
internal static class MailPanel
{
    /// <summary>Only the starter mail is ever sent.</summary>
    private const int Rows = 1;

    public static MailUI Build(GameObject screen)
    {
        PanelStack stack = PanelStack.On(screen);
        PanelFrame? frame = null;
        // Its own panel, not the top one: a tutorial prompt may lie over it.
        frame = PanelFrame.Build(screen, "Mail panel", new(1100f, 640f), "우편함", close: () => stack.Close(frame!.Root));
        ListView<MailObject> list = ListView.Build(frame.Body, "List", Vector2.Zero, new(1000f, 360f), 150f, Rows, Row);
        MailUI mail = frame.Root.Add(new MailUI { _content = list.View.Content });
        stack.Add(frame.Root);
        return mail;
    }

    private static MailObject Row(GameObject row, int index)
    {
        row.Image(Palette.Paper, Theme.Rounded);
        UiImage sender = row.Icon(Icons.Star, Palette.Gold, size: 84f, fromLeft: 24f);
        UiText text = row.Rect("Text", new(140f, 0f), new(560f, 80f), Anchor.Left).Label("", 38f, Theme.Ink, Anchor.Left);
        MailObject mail = null!;
        row.Rect("Get button", new(-24f, 0f), new(200f, 90f), Anchor.Right).Button("받기", () => mail.ClickGetButton(), Palette.Sunrise, 38f);
        mail = row.Add(new MailObject { _gmSprite = Icons.Star, _userSrpite = Icons.Fish, _addresserImage = sender, _contentText = text });
        return mail;
    }
}
