using SeaFishing.Game.Art;

namespace SeaFishing.Game.Scenes;

/// <summary>The mail box, which the mail button opens. It holds no mail until mail is sent.</summary>
internal static class MailPanel
{
    public static GameObject Build(GameObject screen)
    {
        PanelStack stack = PanelStack.On(screen);
        PanelFrame frame = PanelFrame.Build(screen, "Mail panel", new(1100f, 640f), "우편함", close: () => stack.Close());
        frame.Body.Rect("Empty", Vector2.Zero, new(900f, 80f)).Label("도착한 우편이 없어요.", 42f, Palette.Slate);
        stack.Add(frame.Root);
        return frame.Root;
    }
}
