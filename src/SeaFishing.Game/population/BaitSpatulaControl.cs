using SeaFishing.Game.Fishing;

namespace SeaFishing.Game.Population;

/// <summary>The companion's spatula: while a groundbait throw is aimed it turns left and right with the tilt of the reel or the phone.</summary>
public sealed class BaitSpatulaControl : Behaviour
{
    public GameManager? _gameManager;
    public float _inputY;

    /// <summary>The aim's yaw in degrees, which the ball's launch reads.</summary>
    public float _rotY;
    public float _minRotY = -19f;
    public float _maxRotY = 25f;

    /// <summary>The tutorial's lock on the aim.</summary>
    public bool _tutorialStop;
    public Routine? _rotateCoroutine;
    public bool _isBluetoothReelConnect;

    protected override void OnCreate() => _tutorialStop = false;

    public void StartRotateCoroutine()
    {
        _isBluetoothReelConnect = _gameManager?._isConnectedToBluettooth_Reel ?? false;
        _rotateCoroutine?.Stop();
        _rotateCoroutine = StartRoutine(Rotate());
    }

    public void StopRotateCoroutine()
    {
        _rotateCoroutine?.Stop();
        _rotateCoroutine = null;
    }

    private IEnumerator<Wait> Rotate()
    {
        while (_gameManager is { _baitThrowMode: true } game)
        {
            if (!_tutorialStop)
            {
                float a;
                if (App.IsEditor)
                {
                    a = Input.Axis("Horizontal");
                    _rotY += 0.7f * a;
                }
                else if (_isBluetoothReelConnect)
                {
                    a = game._reelData.Za * -0.0007f;
                    _rotY += a;
                }
                else
                {
                    a = Input.Sensors.Acceleration.X;
                    _rotY += 1.2f * a;
                }

                _inputY = a;
                _rotY = Math.Clamp(_rotY, _minRotY, _maxRotY);
                Transform.LocalEulerAngles = new Vector3(0f, _rotY, 0f);
            }

            yield return Wait.NextFrame;
        }
    }
}
