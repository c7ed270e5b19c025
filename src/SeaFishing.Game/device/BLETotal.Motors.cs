using System.Text;

namespace SeaFishing.Game.Device;

// The main unit's two motors: the BLDC holds a steady drag on the line, the DC gives pulses. The last command sent holds.
public sealed partial class BLETotal
{
    private const byte StatusOk = 1;
    private const byte StatusError = 2;
    private const int MostErrorStops = 10;

    /// <summary>Error statuses since the last ok. Each stop is answered with a status too, so the reaction has to end somewhere.</summary>
    private int error;

    public int _bldcForce { get; private set; }

    public int _dcForce { get; private set; }

    /// <summary>Sets both motors; levels run from 0 to 99.</summary>
    public void Motor(int bldc, int dc)
    {
        (_bldcForce, _dcForce) = (bldc, dc);
        SendCommand(bldc, dc);
    }

    /// <summary>Stops motors that were left running.</summary>
    public void MotorResetCheck()
    {
        if (_bldcForce > 0 || _dcForce > 0)
            Motor(0, 0);
    }

    /// <summary>Writes to the main unit; without one, nothing is sent.</summary>
    public void SendBytes(byte[] data)
    {
        if (_connectedIDMain is { } address)
            central.Write(address, FullUUID(_serviceUUID), FullUUID(_writeCharacteristicUUID), data);
    }

    // The panel's test commands, which leave the remembered levels alone. The X forms carry 0 in place of the checksum.
    public void BLDC0DC0() => SendCommand(0, 0);

    public void BLDC30DC0() => SendCommand(30, 0);

    public void BLDC60DC0() => SendCommand(60, 0);

    public void BLDC90DC0() => SendCommand(90, 0);

    public void BLDC30DC30() => SendCommand(30, 30);

    public void BLDC60DC60() => SendCommand(60, 60);

    public void BLDC90DC90() => SendCommand(90, 90);

    public void BLDC0DC0X() => SendCommand(0, 0, checksum: 0);

    public void BLDC30DC0X() => SendCommand(30, 0, checksum: 0);

    public void BLDC60DC0X() => SendCommand(60, 0, checksum: 0);

    public void BLDC90DC0X() => SendCommand(90, 0, checksum: 0);

    public void BLDC30DC30X() => SendCommand(30, 30, checksum: 0);

    public void BLDC60DC60X() => SendCommand(60, 60, checksum: 0);

    public void BLDC90DC90X() => SendCommand(90, 90, checksum: 0);

    // The unit's text commands.
    public void Btn1() => Btn90("@@300");

    public void Btn2() => Btn90("@@205");

    public void Btn3() => Btn90("@@310");

    public void Btn4() => Btn90("@@340");

    public void Btn5() => Btn90("@@370");

    public void Btn6() => Btn90("@@400");

    public void Btn7() => Btn90("@@520");

    public void Btn8() => Btn90("@@508");

    public void Btn9() => Btn90("@@599");

    public void Btn90(string data) => SendBytes(Encoding.UTF8.GetBytes(data));

    /// <summary>01 01, the two levels, and the sum of those four bytes.</summary>
    private void SendCommand(int bldc, int dc, byte? checksum = null) =>
        SendBytes([1, 1, (byte)bldc, (byte)dc, checksum ?? (byte)(1 + 1 + bldc + dc)]);

    private void OnStatusPacket(string address, string characteristic, byte[] packet)
    {
        if (address != _connectedIDMain || !_isInGame_Main || packet is not [_, _, var status, ..])
            return;

        if (status == StatusOk)
        {
            error = 0;
        }
        else if (status == StatusError && error < MostErrorStops)
        {
            error++;
            if (fishControl is { } fight)
                fight._fishBLDC = fight._normalBLDC = fight.dc = 0;
            Motor(0, 0);
        }
    }
}
