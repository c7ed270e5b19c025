using SeaFishing.Game.Fishing;

namespace SeaFishing.Game.Core;

// The door through which the gear window brings an equipment change into a running fishing scene, and a bite uses up the
// bait on the hook. Every hook changes its value always and the scene only outside the lobby, where a scene manager is.
public sealed partial class DataManager
{
    private bool InScene => _mapType != eMapType.lobby;

    public void UpdateEquipmentRod(Item i)
    {
        if (InScene)
            _gameManager?.RodInfoChange(i.intensive, i.rodMaterial);
    }

    public void UpdateEquipmentReel(Item i)
    {
        if (InScene)
            _gameManager?.ReelInfoChange(i.intensive, i.serialNumber - 6000);
    }

    /// <summary>Puts a bait on the hook; both are bait indexes, <paramref name="prevBaitSerialNumber"/> -1 when the hook was bare.</summary>
    public void UpdateEquipmentBaitOn(int baitSerialNumber, int prevBaitSerialNumber)
    {
        if (InScene)
        {
            _currentBaitNumber_forTutorial = baitSerialNumber;
            if (HookHolder() is { } holder)
            {
                ShowChild(holder, baitSerialNumber + 1, true);
                ShowChild(holder, 0, false);
                if (prevBaitSerialNumber != -1 && holder.Children.Count > prevBaitSerialNumber + 1 && holder.Child(prevBaitSerialNumber + 1).ActiveSelf)
                    holder.Child(prevBaitSerialNumber + 1).SetActive(false);
            }
        }

        _lureWeight = LureWeights.Of(baitSerialNumber);
    }

    /// <summary>Takes the bait off the hook. Unlike the others this hook takes the bait's serial number.</summary>
    public void UpdateEquipmentBaitOff(int baitSerialNumber)
    {
        if (InScene)
        {
            _gameManager?.ShowBareHook(baitSerialNumber - 2000);
            CheckBaitProbability();
            switch (_mapType)
            {
                case eMapType.jeongdongjin:
                    _fishObjectManager?.IncreaseProbabilityAccordingToMovement(false);
                    break;
                case eMapType.skyway:
                    _fishObjectManagerSkyway?.IncreaseProbabilityAccordingToMovement(false);
                    break;
                case eMapType.homerspit:
                    _fishObjectManagerHomerspit?.IncreaseProbabilityAccordingToMovement(false);
                    break;
            }
        }

        _lureWeight = 0f;
    }

    /// <summary>Puts the float on; a depth of 0 or less in the record becomes the default there. The flag is never below 1 anyway.</summary>
    public void UpdateEquipmentFloatOn()
    {
        if (InScene && _gameManager is { } game)
        {
            ShowChild(game.reelPoint2?.GameObject, 0, true);
            game.style = GameManager.GameStyle.Bobber;
        }

        Dictionary<string, int> equipment = _userData.GetCurrentEquipmentDictionary();
        if (equipment[EquipmentKeys.DepthLength] <= 0)
            equipment[EquipmentKeys.DepthLength] = UserData.DefaultDepth;
    }

    public void UpdateEquipmentFloatOff()
    {
        if (InScene && _gameManager is { } game)
        {
            ShowChild(game.reelPoint2?.GameObject, 0, false);
            game.style = GameManager.GameStyle.Onetwo;
        }
    }

    public void UpdateEquipmentSinkerOn(float weight)
    {
        if (InScene)
            _gameManager?._sinkerObject?.SetActive(true);
        _sinkerWeight = weight;
    }

    public void UpdateEquipmentSinkerOff()
    {
        if (InScene)
            _gameManager?._sinkerObject?.SetActive(false);
        _sinkerWeight = 0f;
    }

    /// <summary>Uses up one of the equipped bait, as every bite does. The last one leaves the hook bare.</summary>
    public void RemoveBaitWhenBaitUse()
    {
        Dictionary<string, int> equipment = _userData.GetCurrentEquipmentDictionary();
        int bait = equipment[EquipmentKeys.Bait];
        if (bait == UserData.NotEquipped)
            return;

        // A count is never written below 0, and the bare hook sinks as a plain one.
        Dictionary<int, int> stock = _userData.GetBaitDictionary();
        stock[bait] = Math.Max(0, stock.GetValueOrDefault(bait) - 1);
        var update = new Dictionary<string, object?> { [$"/bait/{bait}"] = stock[bait] };
        if (stock[bait] == 0)
        {
            update["/equipment/bait/"] = equipment[EquipmentKeys.Bait] = UserData.NotEquipped;
            _lureWeight = 0f;
            _gameManager?.ShowBareHook(bait);
            CheckBaitProbability();

            LastBaitUsed?.Invoke();
        }

        DBManager.INSTANCE.UpdateFirebase(update);
    }

    private GameObject? HookHolder() => _gameManager?.reelPoint3 is { } end && end.GameObject.Children.Count > 0 ? end.GameObject.Child(0) : null;

    // A bait without its model under the holder is a fault of the scene's content; it shows nothing rather than failing.
    private static void ShowChild(GameObject? parent, int index, bool shown)
    {
        if (parent is not null && (uint)index < (uint)parent.Children.Count)
            parent.Child(index).SetActive(shown);
    }
}
