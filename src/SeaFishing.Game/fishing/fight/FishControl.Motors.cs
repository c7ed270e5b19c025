namespace SeaFishing.Game.Fishing;

// The rod unit's motors in a fight: the drag follows each pull, the pulse beats in the species' pattern, and both come to rest.
public sealed partial class FishControl
{
    /// <summary>The pulse motor is in an on phase.</summary>
    public bool _isDCing;

    /// <summary>Length of the current pulse phase in seconds.</summary>
    public float rand;

    /// <summary>The motor stop routine, or none.</summary>
    public Routine? motorStopCor;

    /// <summary>The pulse routine, or none.</summary>
    public Routine? dcCor;

    /// <summary>The drag of a pull: stronger for a dive, and again for a pull away; at most 99.</summary>
    public int BLDC(bool isY, bool isZ) => DragOfPull(_fishBLDC, isY, isZ);

    public static int DragOfPull(int fishBLDC, bool isY, bool isZ) => Math.Min(fishBLDC + (isY ? 7 : -7) + (isZ ? 7 : 0), 99);

    public void RestartDCCoroutine()
    {
        if (dcCor is null)
            dcCor = StartRoutine(DC());
    }

    /// <summary>Stops the fight's motor pulsing, if it runs.</summary>
    public void StopMotorPulsing()
    {
        dcCor?.Stop();
        dcCor = null;
    }

    /// <summary>Brings both motors to rest through a light drag. Real-time waits let it finish while the game is paused.</summary>
    public void MotorStop() => motorStopCor = StartRoutine(MotorStopRoutine());

    private IEnumerator<Wait> DC()
    {
        if (FightTables.Pulse(fishData.motorType) is not { } row)
        {
            dc = 0;
            dcCor = null;
            yield break;
        }

        while (isStart || isBite || isCatch)
        {
            rand = Random.Range(row.OffFrom, row.OffTo);
            dc = 0;
            SendMotor(_fishBLDC, 0);
            _isDCing = false;
            yield return Wait.Seconds(rand);

            dc = Random.Range(row.LevelFrom, row.LevelBelow);
            rand = row.WholeOnSeconds ? Random.Range((int)row.OnFrom, (int)row.OnTo) : Random.Range(row.OnFrom, row.OnTo);
            SendMotor(_fishBLDC, dc);
            _isDCing = true;
            yield return Wait.Seconds(rand);
        }

        dcCor = null;
    }

    private IEnumerator<Wait> MotorStopRoutine()
    {
        StopMotorPulsing();
        if (_isDCing)
        {
            dc -= dc / 4;
            bleTotal?.Motor(15, dc);
            yield return _05secRealDelay;
            dc = 0;
            bleTotal?.Motor(0, 0);
            _isDCing = false;
        }
        else
        {
            dc = 0;
            bleTotal?.Motor(15, 0);
            yield return _09secRealDelay;
            bleTotal?.Motor(0, 0);
        }

        bleTotal?.Motor(0, 0);
        motorStopCor = null;
    }
}
