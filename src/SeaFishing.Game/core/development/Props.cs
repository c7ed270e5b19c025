namespace SeaFishing.Game.Core;

// Small components that a developer can place in a scene. No scene of the game carries them.

/// <summary>Turns slowly about the world's vertical axis.</summary>
public sealed class Rotate : Behaviour
{
    protected override void OnFrame() => Transform.RotateInWorld(Vector3.UnitY, 0.2f);
}

/// <summary>Spins and swings from side to side.</summary>
public sealed class SphereContRot : Behaviour
{
    protected override void OnFrame()
    {
        Transform.RotateLocal(Vector3.UnitZ, 300f * Clock.FrameTime);
        Transform.Position = new Vector3(2.5f * MathF.Sin(4f * (float)Clock.Time), 1f, 0f);
    }
}

public sealed class GameStart : Behaviour;

public sealed class SetTime : Behaviour;
