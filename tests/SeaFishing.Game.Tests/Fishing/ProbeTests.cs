/*
 * Makes one cast and notes the hook's place before it, at launch, on landing and ten seconds
 * later, with the cast's power. It ends in Assert.Fail so that the notes appear as the test's
 * message.
 */
namespace SeaFishing.Game.Tests.Fishing;

public sealed class ProbeTests : FishingTest
{
    public ProbeTests() => Open();

    [Fact]
    public void Probe()
    {
        var notes = new List<string> { $"hook before {HookAt} tip {Manager.reelPosition[9].Position} camera {Manager.cameraMgr!.Transform.Position}" };
        CastAt(0.1f);
        notes.Add($"power {Manager.powerX},{Manager.powerY},{Manager.powerZ}");
        Until(() => Manager.isFly);
        notes.Add($"fly at {HookAt} v {HookBody.Velocity}");
        Until(() => Hook.isWater);
        notes.Add($"land {HookAt}");
        Run(10f);
        notes.Add($"after 10s {HookAt} label {Manager.inGameUIMgr!._distanceText!.Text}");
        Assert.Fail(string.Join("\n", notes));
    }
}
