namespace SeaFishing.Game.Fishing;

// The angler's yaw: one step a frame, not scaled by the frame time.
public sealed partial class GameManager
{
    private bool YawLocked => _isPause || _tutorialRotateStop || _rotateStop;

    public void BluetoothRotate()
    {
        if (!YawLocked)
            Turn(_reelData.Za * -0.0007f);
    }

    public void CharacterRotate()
    {
        if (!YawLocked)
            Turn(App.IsEditor ? Input.Axis("Horizontal") * 0.7f : Input.Sensors.Acceleration.X * 1.2f);
    }

    /// <summary>Turns the phone's picture to the other landscape side. A desktop window stays upright either way.</summary>
    public void TurnOrientaion()
    {
        AudioManager.PlayOneShot(eEffectSoundType.mainClick);
        isTurn = !isTurn;
        App.Screen.Orientation = isTurn ? ScreenOrientation.LandscapeRight : ScreenOrientation.LandscapeLeft;
    }

    public void TutorialCharacterRotateSetting()
    {
        _rotY = 40f;
        characterTr?.Rotation = Rotations.FromEuler(0f, _rotY, 0f);
    }

    // Deliberately: one step a frame, not scaled by the frame time, as the turn rates were tuned.
    private void Turn(float step)
    {
        _rotY = Math.Clamp(_rotY + step, _minRotY, _maxRotY);
        characterTr?.Rotation = Rotations.FromEuler(0f, _rotY, 0f);
    }
}
