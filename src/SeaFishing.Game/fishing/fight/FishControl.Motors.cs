namespace SeaFishing.Game.Fishing;

// The rod unit's motors in a fight: the drag follows each pull, the pulse beats in the species' pattern, and both come to rest.
public sealed partial class FishControl
{
    /// <summary>The pulse motor is in an on phase.</summary>
    public bool _isDCing;

    /// <summary>Length of the current pulse phase in seconds.</summary>
    public float rand;

    /// <summary>The motor stop routine, or none.</summary>
    public RoutineRun motorStopCor;

    /// <summary>The pulse routine, or none.</summary>
    public RoutineRun dcCor;

    // Made once: every fight starts the pulse, and every landing and pause the stop; either may run twice at once.
    private RoutinePool? _dc, _motorStop;

    /// <summary>The drag of a pull: stronger for a dive, and again for a pull away; at most 99.</summary>
    public int BLDC(bool isY, bool isZ) => DragOfPull(_fishBLDC, isY, isZ);

    public static int DragOfPull(int fishBLDC, bool isY, bool isZ) => Math.Min(fishBLDC + (isY ? 7 : -7) + (isZ ? 7 : 0), 99);

    public void RestartDCCoroutine()
    {
        if (dcCor == default)
            dcCor = _dc!.Start();
    }

    /// <summary>Stops the fight's motor pulsing, if it runs.</summary>
    public void StopMotorPulsing()
    {
        dcCor.Stop();
        dcCor = default;
    }

    /// <summary>Brings both motors to rest through a light drag. Real-time waits let it finish while the game is paused.</summary>
    public void MotorStop() => motorStopCor = _motorStop!.Start();

    /// <summary>The pulse in the species' pattern: off for a while, then on at a drawn level, while a fish is about.</summary>
    /// <remarks>
    /// Two pulses can be under way at once (one started on a resume during the bite window, one by the fight), each with
    /// the row of the fish it began for, so the stage holds the row's number beside the phase: 2 x row + 1 before an off
    /// phase, 2 x row + 2 before an on phase.
    /// </remarks>
    private Wait? DCStep(ReusableRoutine routine)
    {
        if (routine.Stage == 0)
        {
            if (FightTables.Pulse(fishData.motorType) is null)
            {
                dc = 0;
                dcCor = default;
                return null;
            }

            routine.Stage = 2 * fishData.motorType + 1;
        }

        int motorType = (routine.Stage - 1) / 2;
        FightTables.PulseRow row = FightTables.Pulse(motorType)!.Value;
        if (routine.Stage % 2 == 0)
        {
            dc = Random.Range(row.LevelFrom, row.LevelBelow);
            rand = row.WholeOnSeconds ? Random.Range((int)row.OnFrom, (int)row.OnTo) : Random.Range(row.OnFrom, row.OnTo);
            SendMotor(_fishBLDC, dc);
            _isDCing = true;
            routine.Stage--;
            return Wait.Seconds(rand);
        }

        if (!(isStart || isBite || isCatch))
        {
            dcCor = default;
            return null;
        }

        rand = Random.Range(row.OffFrom, row.OffTo);
        dc = 0;
        SendMotor(_fishBLDC, 0);
        _isDCing = false;
        routine.Stage++;
        return Wait.Seconds(rand);
    }

    private Wait? MotorStopStep(ReusableRoutine routine)
    {
        switch (routine.Stage++)
        {
            case 0:
                StopMotorPulsing();
                if (_isDCing)
                {
                    dc -= dc / 4;
                    bleTotal?.Motor(15, dc);
                    return _05secRealDelay;
                }

                dc = 0;
                bleTotal?.Motor(15, 0);
                routine.Stage = 2;
                return _09secRealDelay;
            case 1:
                dc = 0;
                bleTotal?.Motor(0, 0);
                _isDCing = false;
                break;
            default:
                bleTotal?.Motor(0, 0);
                break;
        }

        bleTotal?.Motor(0, 0);
        motorStopCor = default;
        return null;
    }
}
