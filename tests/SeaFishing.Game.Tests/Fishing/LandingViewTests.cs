using SeaFishing.Game.Fishing;

namespace SeaFishing.Game.Tests.Fishing;

/// <summary>What the player sees of a fish that the fight has just landed.</summary>
public sealed class LandingViewTests : FightTest
{
    /// <summary>Hooks a fish, brings the hook home as the reel does, and lets the catch popup open.</summary>
    private void LandAFish(int species)
    {
        CastAndRest();
        HookAFish(species);
        Fight.fightCor.Stop();
        Fight.StopSpecialAttack();
        Gauge._tutorialReelOffStop = true;
        Manager._isPause = false;
        HookBody.Constraints = Engine.Physics.RigidBodyConstraints.FreezeAll;
        Hook.Transform.Position = new Vector3(0f, -2f, 4.9f);
        Step();
        Run(1.5f);
        Assert.True(Hud._fishPopup!.ActiveSelf);
    }

    [Theory]
    [InlineData(3, -90f, -180f, -30f)]
    [InlineData(FishControl.OctopusSpecies, 55f, 0f, 0f)]
    public void The_landed_fish_hangs_at_the_line_end_in_its_landing_pose_framed_left_of_the_card(int species, float x, float y, float z)
    {
        LandAFish(species);

        Transform fish = Fight.fishTr!;
        Assert.True(Fight.fishSkin!.ActiveInHierarchy);
        Assert.Equal(Hook._centerPos!.Position, fish.Position);
        Assert.True(Quaternion.Dot(Rotations.FromEuler(x, y, z), fish.Rotation) is > 0.9999f or < -0.9999f);

        // In the camera's own frame the fish is ahead, in the left half of the picture and inside its height.
        Transform camera = Manager.cameraMgr!.Transform;
        Vector3 seen = Vector3.Transform(fish.Position - camera.Position, Quaternion.Inverse(camera.Rotation));
        float halfHeight = MathF.Tan(float.DegreesToRadians(55f / 2f)) * seen.Z;
        Assert.InRange(seen.Z, 0.8f, 3f);
        Assert.InRange(seen.X, -halfHeight * 16f / 9f, 0f);
        Assert.InRange(seen.Y, -halfHeight / 2f, halfHeight / 2f);
    }

    [Fact]
    public void The_landed_fish_flops_while_the_card_is_up_and_the_card_shows_its_species_picture()
    {
        LandAFish(3);

        var turns = new HashSet<float>();
        for (int frame = 0; frame < 10; frame++)
        {
            turns.Add(MathF.Round(Fight.fishSkin!.Transform.LocalEulerAngles.Z));
            Step();
        }

        Assert.True(turns.Count > 3, string.Join(", ", turns));
        Assert.Same(SpeciesTemplates.Picture(3), Hud._fishPopup!.Get<FishPopUp>().fishImage!.Sprite);
    }
}
