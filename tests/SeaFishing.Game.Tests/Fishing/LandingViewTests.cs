using SeaFishing.Engine.Drawing;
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

    [Theory]
    [InlineData(2f / 3f)]
    [InlineData(1f)]
    [InlineData(1f / 3f)]
    public void The_catch_banner_the_card_the_fish_the_legend_and_the_quest_button_lie_apart_in_a_window_of_1280_1920_or_640_wide(float scale)
    {
        Loop.App.Screen.CanvasScale = scale;
        LandAFish(3);
        Hud.fishSuccess_Eng!.SetActive(true);
        Step();

        Box screen = new(Vector2.Zero, Canvas.Size);
        Box banner = Placement.Of(Hud.fishSuccess_Eng).Bounds;
        Box card = Placement.Of(Hud._fishPopup!.Get<FishPopUp>().fishInfoPanel[0]).Bounds;
        GameObject legend = Loop.World.FindByName("Legend") is { ActiveInHierarchy: true } full ? full : Loop.World.FindByName("Legend hint")!;
        Assert.True(legend.ActiveInHierarchy);
        Assert.True(screen.Intersect(banner) == banner && screen.Intersect(card) == card, "The banner or the card leaves the screen.");
        Assert.True(banner.Intersect(card).IsEmpty, $"The banner {banner} and the card {card} overlap.");
        Assert.True(banner.Intersect(Placement.Of(legend).Bounds).IsEmpty, "The banner covers the legend.");

        // The HUD's quest button stays in sight above the card.
        GameObject quest = Loop.World.FindByName("Quest button")!;
        Assert.True(quest.ActiveInHierarchy);
        Box button = Placement.Of(quest).Bounds;
        Assert.True(button.Intersect(card).IsEmpty, $"The card {card} covers the quest button {button}.");

        // The body from the tail fin's tip to the snout, as the landing pose hangs it, of a fish of middling length: one of
        // two or three metres fills the picture's height, whatever lies beside it.
        Camera camera = Loop.World.FindByTag<Camera>(Camera.MainTag)!;
        foreach (float along in new[] { -0.49f, -0.25f, 0f, 0.25f, 0.5f })
        {
            Vector3 seen = camera.WorldToCanvas(Fight.fishSkin!.Transform.ToWorld(new Vector3(0f, 0f, along)));
            var point = new Vector2(seen.X, seen.Y);
            Assert.False(banner.Contains(point) || card.Contains(point), $"The fish at {point} is covered.");
        }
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
