using SeaFishing.Platform.CloudDb;

namespace SeaFishing.Game.Desktop;

/// <summary>What the player must know about the stored record before playing on: that it was lost, or that nothing will be kept.</summary>
public static class StoreNotice
{
    public const string NotKept = "데이터를 저장할 수 없습니다. 지금부터의 진행은 저장되지 않습니다.";
    public const string NobodySignedIn = "로그인하지 않았습니다. 이번 실행의 진행은 저장되지 않습니다.";

    private const float Seconds = 20f;

    /// <summary>
    /// Says at the start what is wrong with the store, and then, on whatever screen is up, the first time that a write is
    /// not stored: a player must not play on unaware that nothing is kept. Once a session is enough.
    /// </summary>
    public static void Show(IGameStore database, EngineLoop loop)
    {
        bool told = database.DamagedFile is null && !database.CanWrite;

        // The log has the whole path.
        if (database.DamagedFile is { } damaged)
            Notice.Show($"저장된 데이터를 읽을 수 없어 새로 시작합니다. 이전 파일은 {Path.GetFileName(damaged)}에 있습니다.", Seconds);
        else if (told)
            Notice.Show(NotKept, Seconds);

        database.WriteFailed += failure => loop.HandOff.Post(() =>
        {
            if (told)
                return;
            told = true;
            Notice.Show(failure == WriteFailure.NobodySignedIn ? NobodySignedIn : NotKept, Seconds);
        });
    }
}
