using SeaFishing.Platform.Ble;

namespace SeaFishing.Game.Device;

// The reel's telemetry. A handle counter that changes while the hook is in the water means that the player is reeling.
public sealed partial class BLETotal
{
    private const float ReelOffSeconds = 0.07f;

    /// <summary>Longer than the reel ever waits between two packets while it is working.</summary>
    private const float SilenceSeconds = 0.25f;
    private const float SpeedPerTurn = 0.22f;
    private const float SpeedDecay = 0.2f;

    private static readonly Wait AnimStep = Wait.Seconds(0.12f);

    private readonly PacketFramer _reelFramer = new();
    private PacketHandler? _onWholeReelPacket;
    private int _preH;

    /// <summary>Grows by a frame's time with each packet that shows no turn.</summary>
    private float _reelOffDelayTime;

    /// <summary>When the latest packet came; null once a silence or a disconnection has been dealt with.</summary>
    private double? _lastPacketTime;
    private bool _isReelingByLink;
    private bool _turnedSinceAnimStep;
    private Routine? animCor;

    /// <summary>The latest packet. It is replaced whole, never changed, so a reader's values always belong together.</summary>
    public ReelBlueToothData _reelData { get; private set; } = new();

    /// <summary>The speed of the handle's animation: each turn raises it, up to about 1, and it decays without.</summary>
    public float count { get; private set; }

    public bool isAnim => animCor is { IsRunning: true };

    private bool IsHookInWater => gameMgr is { _needleInWater: true };

    /// <summary>One step of the handle turning.</summary>
    public void ReelOn2()
    {
        reeling?._isReeling = true;
        ToggleReelIn();
    }

    /// <summary>A turn of the handle that lasts a fifth of a second.</summary>
    public IEnumerator<Wait> ReelOn()
    {
        ReelOn2();
        yield return _02secDelay;
        reeling?._isReeling = false;
        yield return Wait.NextFrame;
        ToggleReelIn();
    }

    /// <summary>Starts the handle's animation, or stops it when it runs.</summary>
    public void OnAnim()
    {
        if (isAnim)
            animCor!.Stop();
        else
            animCor = StartRoutine(AnimSpeed());
    }

    public IEnumerator<Wait> AnimSpeed()
    {
        while (count >= SpeedDecay && IsHookInWater)
        {
            for (int step = 0; step < 3; step++)
            {
                if (!_turnedSinceAnimStep && count >= SpeedDecay)
                    count -= SpeedDecay;
                _turnedSinceAnimStep = false;
                reeling?.myAnim.SetFloat("Speed", count);
                yield return AnimStep;
            }
        }

        count = 0f;
        reeling?.myAnim.SetFloat("Speed", 0f);
    }

    /// <summary>A packet comes in pieces whenever it is longer than a notification can carry.</summary>
    private void OnReelPacket(string address, string characteristic, byte[] chunk)
    {
        if (address == _connectedIDReel && _isInGame_Reel)
            _reelFramer.Push(chunk, _onWholeReelPacket ??= OnWholeReelPacket);
    }

    private void OnWholeReelPacket(ReadOnlySpan<byte> packet)
    {
        if (ReelBlueToothData.Parse(packet) is not { } data)
            return;

        _reelData = data;
        gameMgr?._reelData = data;
        fishControl?._reelData = data;
        _lastPacketTime = Clock.RealTime;
        if (data.H != _preH && IsHookInWater)
        {
            OnHandleTurn();
        }
        else if ((_reelOffDelayTime += Clock.FrameTime) > ReelOffSeconds)
        {
            reeling?._isReeling = false;
            _isReelingByLink = false;
        }

        _preH = data.H;
    }

    private void OnHandleTurn()
    {
        ReelOn2();
        if (count < 1f)
            count += SpeedPerTurn;
        (_turnedSinceAnimStep, _reelOffDelayTime, _isReelingByLink) = (true, 0f, true);
        if (!isAnim)
            OnAnim();
    }

    private void ToggleReelIn()
    {
        if (fishControl is not { isBite: true })
            reeling?.OnReeling();
    }

    /// <summary>
    /// A reel that falls silent in mid-turn would otherwise reel on for ever, and snap the line. While packets come, only
    /// they decide; silence counts once it is longer than any pause between them.
    /// </summary>
    private void WatchHandle()
    {
        if (Clock.RealTime - _lastPacketTime > SilenceSeconds)
            ReleaseHandle();
    }

    /// <summary>Stops only reeling that the link started, never a finger on the screen's handle.</summary>
    private void ReleaseHandle()
    {
        if (_isReelingByLink)
            reeling?._isReeling = false;
        (_isReelingByLink, _lastPacketTime) = (false, null);
    }
}
