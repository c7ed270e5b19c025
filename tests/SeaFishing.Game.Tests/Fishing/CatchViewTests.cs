using SeaFishing.Game.Fishing;

namespace SeaFishing.Game.Tests.Fishing;

public sealed class CatchViewTests : FishingTest
{
    public CatchViewTests() => Open();

    private CharacterManager Angler => Manager.characterMgr!;

    [Theory]
    [InlineData(5, true)]
    [InlineData(28, false)]
    public void A_landed_fish_is_taken_in_hand_for_the_catch_view(int species, bool modelCentred)
    {
        // The sideways tilt runs for 15 frames first, so the identity rotation below is checked
        // after steering input and not on an untouched scene.
        Sensors.Acceleration = new Vector3(1f, 0f, 0f);
        Run(0.3f);
        Transform fish = Land(species);

        Angler.PickUpFish();

        Assert.Equal(Angler._caughtFIshPos, fish.LocalPosition);
        Assert.Equal(Vector3.Zero, fish.GameObject.Child(0).Transform.LocalPosition);
        // Species 5 has its skin's offset cleared too; species 28 keeps the (0.3, 0.1, 0) given in
        // Land.
        Assert.Equal(modelCentred, fish.GameObject.Child(0).Child(0).Transform.LocalPosition == Vector3.Zero);
        Assert.Equal(new Vector3(0f, 0f, 1f), Angler.Transform.Position);
        Assert.Equal(Quaternion.Identity, Angler.Transform.Rotation);
        Assert.True(Manager._rotateStop);
        Assert.Equal(CameraManager.CatchView(fish.Position, Manager.cameraMgr!._whenCatchFishRot_Jeongdongjin.Y).Position, Manager.cameraMgr.Transform.Position);
        Assert.Equal(Manager.cameraMgr.postCameraMgr!._whenCatchFishPos, Manager.cameraMgr.postCameraMgr.Transform.Position);
        Assert.All(Manager.inGameUIMgr!._buttonObjects, button => Assert.False(button.ActiveSelf));
        Assert.True(Manager._fakeNeedle!.ActiveSelf && !Manager.needlePos!.GameObject.ActiveSelf);

        Angler.ResetPos();
        Manager.cameraMgr.ResetCamera();
        Assert.Equal(Vector3.Zero, Angler.Transform.Position);
        Assert.False(Manager._rotateStop);
        Assert.Equal(Manager.cameraMgr._resetPos, Manager.cameraMgr.Transform.Position);
    }

    [Fact]
    public void In_a_match_the_octopus_hangs_lower_and_tilted_and_nothing_else_moves()
    {
        Transform fish = Land(28);
        // Read before the pick-up, as the value that must not change.
        Vector3 camera = Manager.cameraMgr!.Transform.Position;

        Angler.PickUpFish_Match();

        Assert.Equal(Angler._caughtFIshPos.Y - 0.2f, fish.LocalPosition.Y, 4);
        Assert.Equal(60f, fish.LocalEulerAngles.X, 3);
        Assert.Equal(Vector3.Zero, Angler.Transform.Position);
        Assert.Equal(camera, Manager.cameraMgr.Transform.Position);
        Assert.False(Manager._rotateStop);
    }

    /// <summary>A fish as the fight leaves it at the landing: its body in the angler's hand, its model two levels down.</summary>
    private Transform Land(int species)
    {
        GameObject fish = Angler._fishHand!.GameObject.AddChild("Fish");
        // The body and skin offsets are non-zero so that a pick-up which clears them can be told
        // from one which does not.
        fish.AddChild("Body").AddChild("Skin").Transform.LocalPosition = new Vector3(0.3f, 0.1f, 0f);
        fish.Child(0).Transform.LocalPosition = new Vector3(0f, 0.5f, 0f);
        (Manager.fishControl!.fishTr, Manager.fishControl.fishData) = (fish.Transform, new FishData { fishDBNum = species });
        return fish.Transform;
    }
}
