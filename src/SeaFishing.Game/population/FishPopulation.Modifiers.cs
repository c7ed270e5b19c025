namespace SeaFishing.Game.Population;

// Between two passes three things change how readily the fish take the bait: the companion's lamp, a groundbait ball and
// the bait's movement. Each works on the fish of the last pass.
public abstract partial class FishPopulation<TFish>
{
    private const float MovementBonus = 10f;

    /// <summary>The lamp has just been switched on: every active fish takes its species' step from where it stands.</summary>
    public void UpdateProbilityWhenLampOn() => LampStep(1f);

    /// <summary>The lamp has just been switched off: the opposite step.</summary>
    public void UpdateProbilityWhenLampOff() => LampStep(-1f);

    /// <summary>
    /// A groundbait ball has landed: the active fish of the equipped paste bait's list strictly inside the square get a
    /// minute of wider search. The height is not looked at.
    /// </summary>
    public void UpdateRangeWhenThrowPastebait(float leftX, float rightX, float upZ, float downZ)
    {
        int kind = DataManager.INSTANCE._userData.GetCurrentEquipmentDictionary()[EquipmentKeys.Pastebait];
        float rate = ChumRate(kind);
        if (rate <= 0f || ChumList(kind) is not { } list)
            return;

        Array.Clear(_chumBuffer);
        int next = 0;
        foreach (GameObject fish in list)
        {
            Vector3 at = fish.Transform.Position;
            if (leftX < at.X && at.X < rightX && downZ < at.Z && at.Z < upZ)
                _chumBuffer[next++] = fish;
        }

        if (list.Count > 0)
            PlusBaitProbability(_chumBuffer, rate);
    }

    /// <summary>Gives each fish its minute of wider search, in order, up to the first empty entry.</summary>
    /// <remarks>A landed fish on the list is off: it takes the rate, but its minute never starts.</remarks>
    public void PlusBaitProbability(GameObject?[] fishObject, float addRate)
    {
        foreach (GameObject? fish in fishObject)
        {
            if (fish is null)
                return;
            fish.Get<TFish>().StartIncreaseSearchRangeOneMinute(addRate);
        }
    }

    /// <summary>The bait has started (<paramref name="isMoving"/>) or stopped moving: at most one of the two bonuses holds at a time.</summary>
    public void IncreaseProbabilityAccordingToMovement(bool isMoving)
    {
        if (isMoving)
        {
            if (!_increaseWhenMove)
            {
                AddToBiteChance(_whenMove, MovementBonus);
                _increaseWhenMove = true;
            }

            if (_increaseWhenStill)
            {
                AddToBiteChance(_whenStill, -MovementBonus);
                _increaseWhenStill = false;
            }

            return;
        }

        if (_increaseWhenMove)
        {
            AddToBiteChance(_whenMove, -MovementBonus);
            _increaseWhenMove = false;
        }

        if (!_increaseWhenStill)
        {
            AddToBiteChance(_whenStill, MovementBonus);
            _increaseWhenStill = true;
        }
    }

    private static void AddToBiteChance(List<TFish> fish, float bonus)
    {
        foreach (TFish one in fish)
            one.biteBait += bonus;
    }

    private void LampStep(float sign)
    {
        IReadOnlyList<PoolRow> rows = Rows;
        for (int pool = 0; pool < rows.Count; pool++)
        {
            float step = sign * rows[pool].lamp;
            if (step == 0f)
                continue;
            for (int slot = _poolStart[pool]; slot < _poolStart[pool] + rows[pool].slots; slot++)
            {
                if (_slots[slot].ActiveSelf)
                    _fish[slot].searchRange += step;
            }
        }
    }
}
