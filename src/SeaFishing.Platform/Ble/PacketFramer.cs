namespace SeaFishing.Platform.Ble;

/// <summary>Gets one whole packet. The bytes are valid only during the call.</summary>
public delegate void PacketHandler(ReadOnlySpan<byte> packet);

/// <summary>
/// Reassembles JSON packets that arrive in pieces: at the default MTU a notification carries 20 bytes at most,
/// while one notification may also hold two whole packets. A packet is one object with balanced braces outside strings.
/// </summary>
/// <remarks>Bytes before the first <c>{</c> are dropped; so is a packet that grows past <see cref="LargestPacket"/>,
/// after which the framer looks for the next <c>{</c>. It never throws on any bytes.</remarks>
public sealed class PacketFramer
{
    public const int LargestPacket = 1024;

    private readonly byte[] _packet = new byte[LargestPacket];
    private int _length;
    private int _depth;
    private bool _inString;
    private bool _escaped;

    /// <summary>Whether part of a packet waits for the rest.</summary>
    public bool IsInPacket => _length > 0;

    /// <summary>Takes one chunk and hands every packet that it completes to <paramref name="packet"/>, oldest first.</summary>
    public void Push(ReadOnlySpan<byte> chunk, PacketHandler packet)
    {
        foreach (byte next in chunk)
        {
            if (_length == 0)
            {
                if (next == (byte)'{')
                    Begin();
                continue;
            }

            if (_length == LargestPacket)
            {
                Reset();
                if (next == (byte)'{')
                    Begin();
                continue;
            }

            _packet[_length++] = next;
            if (Closes(next))
            {
                int length = _length;
                Reset();
                packet(_packet.AsSpan(0, length));
            }
        }
    }

    /// <summary>Forgets a packet begun, as when its sender has gone.</summary>
    public void Reset() => (_length, _depth, _inString, _escaped) = (0, 0, false, false);

    private void Begin() => (_packet[0], _length, _depth) = ((byte)'{', 1, 1);

    private bool Closes(byte next)
    {
        if (_inString)
        {
            if (_escaped)
                _escaped = false;
            else if (next == (byte)'\\')
                _escaped = true;
            else if (next == (byte)'"')
                _inString = false;
            return false;
        }

        switch (next)
        {
            case (byte)'"':
                _inString = true;
                break;
            case (byte)'{':
                _depth++;
                break;
            case (byte)'}':
                return --_depth == 0;
        }

        return false;
    }
}
