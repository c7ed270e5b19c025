using SeaFishing.Game.Desktop;
using SeaFishing.Platform.CloudDb.Embedded;

namespace SeaFishing.Game.Tests.Desktop;

public sealed class StoreNoticeTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly EngineLoop _loop = new();

    public void Dispose()
    {
        _loop.Dispose();
        _folder.Dispose();
    }

    [Theory]
    [InlineData(false, false, null)]
    [InlineData(true, false, "진행은 저장되지 않습니다")]
    [InlineData(false, true, "저장된 데이터를 읽을 수 없어")]
    public void The_player_is_told_when_progress_will_not_be_kept_or_was_lost(bool readOnly, bool damaged, string? notice)
    {
        new EmbeddedDatabase(_folder.Root).Dispose();
        if (damaged)
            File.WriteAllBytes(_folder.PathOf(EmbeddedDatabase.FileName), []);
        using var database = new EmbeddedDatabase(_folder.Root, new DatabaseOptions { ReadOnly = readOnly });

        StoreNotice.Show(database);
        _loop.Step();

        string? shown = _loop.World.FindByName("Notice")?.Descendants().Select(part => part.Find<UiText>()?.Text).Single(text => text is not null);
        Assert.Equal(notice is null, shown is null);
        Assert.Contains(notice ?? "", shown ?? "", StringComparison.Ordinal);
    }
}
