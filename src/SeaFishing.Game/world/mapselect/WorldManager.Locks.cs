namespace SeaFishing.Game.Worlds;

// The maps open one after another by species records: ten at Jeongdongjin open Homerspit, and ten more at Homerspit
// open Skyway. The locks are decided from the record in memory each time the scene starts.
public sealed partial class WorldManager
{
    public const int SpeciesToUnlock = 10;

    public required GameObject _skywayLockUI { get; init; }

    public required GameObject _homerspitLockUI { get; init; }

    public required Button _skywayMapButton { get; init; }

    public required Button _homerspitMapButton { get; init; }

    public required GameObject _skywayLockImage { get; init; }

    public required GameObject _homerspitLockImage { get; init; }

    public bool _isSkywayLock;
    public bool _isHomerspitLock;

    /// <summary>The button over a locked map explains what opens it.</summary>
    public void ClickLockButton(int mapNumber)
    {
        PlayClickEffectAudio();
        Show(mapNumber == (int)eMapType.skyway ? _skywayLockUI : _homerspitLockUI);
    }

    /// <summary>Fills the record lists in turn; the list of a map that stays locked is never filled.</summary>
    private void CheckFishQuantity()
    {
        if (_rankUI[(int)eMapType.jeongdongjin].Init((int)eMapType.jeongdongjin) < SpeciesToUnlock)
        {
            (_isSkywayLock, _isHomerspitLock) = (true, true);
            return;
        }

        if (_rankUI[(int)eMapType.homerspit].Init((int)eMapType.homerspit) < SpeciesToUnlock)
        {
            _isSkywayLock = true;
            return;
        }

        _rankUI[(int)eMapType.skyway].Init((int)eMapType.skyway);
    }

    private void CheckLockMap()
    {
        if (_isSkywayLock)
            Lock(_skywayLockImage, _skywayMapButton);
        if (_isHomerspitLock)
            Lock(_homerspitLockImage, _homerspitMapButton);

        static void Lock(GameObject image, Button map)
        {
            image.SetActive(true);
            map.Interactable = false;
        }
    }
}
