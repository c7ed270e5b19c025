namespace SeaFishing.Game.Tests.Fishing;

public sealed class CastTests : FishingTest
{
    public CastTests() => Open();

    [Fact]
    public void A_full_cast_flies_splashes_and_sinks()
    {
        CastAndLand(1f);
        Assert.InRange(HookAt.Z, 50f, 70f);
        Run(3f);
        Assert.True(HookAt.Y < -1.5f, $"{HookAt}");
    }
}
