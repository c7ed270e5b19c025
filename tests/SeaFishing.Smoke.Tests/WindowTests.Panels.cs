using static SeaFishing.Smoke.Tests.Picture;

namespace SeaFishing.Smoke.Tests;

// Each group of panels, opened with --scene over a seeded record: no caption is cut in the window's own font, at the
// smallest window and at the full size of the reference canvas, and the card, or a list's coloured rows, stands in the
// middle of the screen.
public sealed partial class WindowTests
{
    [Theory]
    [InlineData("Panels.HourPicker", "Hour picker", "1280x720", false)]
    [InlineData("Panels.HourPicker", "Hour picker", "1920x1080", false)]
    [InlineData("Panels.Records", "Records of 정동진", "1280x720", true)]
    [InlineData("Panels.Notices", "Skyway lock popup", "1920x1080", false)]
    [InlineData("Panels.Match", "Match popup", "1280x720", false)]
    [InlineData("Panels.LessonHour", "Prompts", "1920x1080", false)]
    [InlineData("Panels.Pause", "Pause menu", "1280x720", false)]
    [InlineData("Panels.CatchSale", "Sell check", "1920x1080", false)]
    [InlineData("Panels.Aquarium", "Aquarium choice", "1280x720", false)]
    public async Task A_group_of_panels_opens_on_its_own_with_no_caption_cut(string scene, string panel, string size, bool rows)
    {
        await File.WriteAllTextAsync(_data.PathOf("panels.txt"), $"""
            frames 80
            fits {panel}
            screenshot panels.png
            """);

        await Play("--offline", "--scene", scene, "--size", size, "--script", _data.PathOf("panels.txt"));

        using var picture = new Picture(_data.PathOf("panels.png"));
        Assert.InRange(picture.Share(rows ? IsBlue : IsWhite, picture.Width / 3, picture.Height / 3, picture.Width / 3, picture.Height / 3), 0.05, 1);
    }
}
