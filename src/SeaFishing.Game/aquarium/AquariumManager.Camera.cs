using SeaFishing.Engine.Drawing;

namespace SeaFishing.Game.Meta;

// The view inside a tank: one finger turns it, two pinch it, and the reset button sets it back.
public sealed partial class AquariumManager
{
    /// <summary>A single touch this close to the bottom of the screen belongs to the raised species slot panel.</summary>
    public const float SlotPanelReach = 300f;

    public const int StartFov = 90;
    public const int MinFov = 30;
    public const int MaxFov = 110;
    public const float MaxYaw = 44f;
    public const float MaxPitch = 29f;

    public Transform? _cameraTransform;
    public Camera? _cam;
    public float _rotateSpeed = 30f;
    public int _fovPower = 1;
    public int _finalFov = StartFov;
    public float _finalRotateY;
    public float _finalRotateX;
    public Vector2 _firstTouchPos;
    public Vector2 _secondTouchPos;
    public float _befGap;
    public float _aftGap;
    public float _rotateX;
    public float _rotateY;
    public int _fov;

    /// <summary>The fingers on the screen; on the desktop, the mouse playing them.</summary>
    public ITouchSource? _touches;

    /// <summary>Field of view 90 and no turn, as at a tank's entry.</summary>
    public void ResetCamera()
    {
        _cam?.FieldOfView = StartFov;
        (_finalFov, _finalRotateX, _finalRotateY) = (StartFov, 0f, 0f);
        _cameraTransform?.LocalRotation = Quaternion.Identity;
    }

    public void ClickRotateX(int x) => _rotateX = x;

    public void ClickRotateY(int y) => _rotateY = y;

    public void ResetRotateX() => _rotateX = 0f;

    public void ResetRotateY() => _rotateY = 0f;

    /// <summary>The button path: applies the held turn and zoom once.</summary>
    public void CameraMove()
    {
        _finalRotateX = Math.Clamp(_finalRotateX + _rotateX * _rotateSpeed * Clock.FrameTime, -MaxPitch, MaxPitch);
        _finalRotateY = Math.Clamp(_finalRotateY + _rotateY * _rotateSpeed * Clock.FrameTime, -MaxYaw, MaxYaw);
        _cameraTransform?.LocalRotation = Rotations.FromEuler(_finalRotateX, _finalRotateY, 0f);
        _finalFov = Math.Clamp(_finalFov + _fov, MinFov, MaxFov);
        _cam?.FieldOfView = _finalFov;
    }

    protected override void OnFrame()
    {
        if (!_run || _fishInfoUI is { GameObject.ActiveInHierarchy: true } || _touches is not { } touches)
            return;

        int count = touches.touchCount;
        if (count == 1)
            Turn(touches.GetTouch(0));
        else if (count == 2)
            Pinch(touches.GetTouch(0), touches.GetTouch(1));
    }

    private void Turn(TouchPoint touch)
    {
        if (_aquariumUI?._currentFishSlotState == AquariumUI.eFishSlotType.On && touch.position.Y < SlotPanelReach)
            return;
        if (touch.phase == TouchPhase.Began)
            _firstTouchPos = touch.position - touch.deltaPosition;
        if (touch.phase != TouchPhase.Moved)
            return;

        _secondTouchPos = touch.position - touch.deltaPosition;
        float step = _rotateSpeed * Clock.FrameTime;

        // Deliberately: the side of the starting point decides the way, not the latest movement.
        _finalRotateY += _firstTouchPos.X - _secondTouchPos.X < 0f ? -step : step;
        _finalRotateY = Math.Clamp(_finalRotateY, -MaxYaw, MaxYaw);
        _cameraTransform?.LocalRotation = Rotations.FromEuler(0f, _finalRotateY, 0f);
    }

    private void Pinch(TouchPoint first, TouchPoint second)
    {
        if (first.phase != TouchPhase.Moved && second.phase != TouchPhase.Moved)
            return;

        // Deliberately: a new pinch's first step is weighed against the last gap of the one before, 0 before any.
        float gap = Vector2.Distance(first.position, second.position);
        _aftGap = gap;
        _finalFov += gap > _befGap ? -_fovPower : _fovPower;
        _finalFov = Math.Clamp(_finalFov, MinFov, MaxFov);
        _cam?.FieldOfView = _finalFov;
        _befGap = gap;
    }
}
