using SeaFishing.Platform.CloudDb.Embedded;

namespace SeaFishing.Game.Desktop;

/// <summary>What the player must know about the stored record before playing on: that it was lost, or that nothing will be kept.</summary>
public static class StoreNotice
{
    private const float Seconds = 20f;

    public static void Show(EmbeddedDatabase database)
    {
        // The log has the whole path.
        if (database.DamagedFile is { } damaged)
            Notice.Show($"저장된 데이터를 읽을 수 없어 새로 시작합니다. 이전 파일은 {Path.GetFileName(damaged)}에 있습니다.", Seconds);
        else if (!database.CanWrite)
            Notice.Show("데이터를 저장할 수 없습니다. 지금부터의 진행은 저장되지 않습니다.", Seconds);
    }
}
