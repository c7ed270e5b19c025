/*
 * Builds the companion as a tree of game objects around one PetManager and gives that manager the
 * references it works with. Build comes first: it makes the figure, its animator, lamp, finder
 * ring, net and groundbait ball, and returns the manager. Hud then takes that manager, fills in
 * its finder marks, notice and item menu, and hands the gauge's fill to the HUD's manager. Control
 * comes back through callbacks: the buttons and two timed animation events call the manager's own
 * methods. Tools and notices start hidden or switched off, so showing them is left to whoever
 * holds the references.
 */
using SeaFishing.Engine.Animation;
using SeaFishing.Engine.Drawing;
using SeaFishing.Engine.Physics;
using SeaFishing.Game.Art;
using SeaFishing.Game.Fishing;
using SeaFishing.Game.Population;
using SeaFishing.Platform.Haptics;

namespace SeaFishing.Game.Scenes;

/// <summary>
/// The companion beside the angler: its body, spatula and groundbait ball, the lamp and the finder's ring, and on the HUD its
/// item menu, the groundbait gauge, the no-paste-bait notice and the finder's marks.
/// </summary>
internal static class CompanionScene
{
    /// <summary>Where the companion stands, beside the angler and a little behind.</summary>
    private static readonly Vector3 Stand = new(-1.3f, 0f, 0.2f);

    /// <summary>
    /// Length of the Throw state; ReleaseSecond has to stay below it, or the release event would
    /// fall after the state's end.
    /// </summary>
    private const float ThrowSeconds = 0.8f;

    // The finder's marks glow as a radar screen does.
    private static readonly Rgba RadarGreen = Rgba.Hex(0x39E86B);

    /// <summary>
    /// Painted in white so that RadarGreen, passed with it, gives the colour. The stroke reaches 56
    /// + 6 = 62 from the centre, inside the sprite's half size of 64.
    /// </summary>
    private static readonly Sprite FinderRing = new(128, 128, paint => paint.Arc(new(64f), 56f, 0f, 360f, 12f, Rgba.White));
    /// <summary>
    /// The ball leaves at 0.35 of 0.8 seconds, just before the body's lean peaks at 0.4.
    /// </summary>
    private const float ReleaseSecond = 0.35f;

    public static PetManager Build(IVibrator? vibrator)
    {
        GameObject body = GameObject.Create("Pet");
        body.Transform.Position = Stand;
        // Created ahead of the animator, which reads its _throwHash and binds its BaitThrowOn and
        // CatchFish.
        var pet = new PetManager(vibrator);
        GameObject spatula = Body(body);
        body.Add(Animation(body, pet));
        body.Add(pet);

        GameObject lamp = body.AddChild("Fishing lamp");
        lamp.Transform.LocalPosition = new Vector3(0f, 2.2f, 0.4f);
        Light light = lamp.Add(new Light { Color = Rgba.Hex(0xFFE9A8), Intensity = 0.9f, Range = 30f });
        // Only the light is switched off, not its object, because the manager holds the Light
        // itself; the ring and the net are hidden as whole objects.
        light.Enabled = false;

        GameObject radar = body.AddChild("Finder ring");
        radar.Transform.LocalPosition = new Vector3(0f, 1f, 0f);
        ParticleBurst burst = radar.Add(new ParticleBurst { Count = 36, Speed = 1.2f, Size = 0.1f, Lifetime = 1.5f, Gravity = 0f, Color = Palette.Foam });
        radar.SetActive(false);

        GameObject net = body.AddChild("Landing net");
        net.Solid(Primitive.Cylinder, new SurfaceMaterial(Rgba.Hex(0x8B6B3E)), new(0.35f, 0.9f, 0f), new(0.03f, 1.4f, 0.03f));
        net.Solid(Primitive.Sphere, new SurfaceMaterial(Palette.Foam.WithAlpha(0.7f)), new(0.35f, 1.7f, 0f), new(0.35f, 0.1f, 0.35f));

        (pet._baitspatulaControl, pet.baitSpatulaula) = (spatula.Parent!.Add<BaitSpatulaControl>(), spatula);
        (pet.fishingLamp, pet.radarParticle, pet.landingNet) = (light, burst, net);
        // Has to follow the assignments above: Ball copies pet._baitspatulaControl into the
        // BaitBundle, and would copy an unset value if it ran earlier.
        pet._baitBundle = Ball(body, spatula, pet);
        spatula.SetActive(false);
        return pet;
    }

    /// <summary>The companion's part of the HUD, under the scene's HUD canvas.</summary>
    public static void Hud(GameObject screen, PetManager pet, InGameUIManager hud, int icons)
    {
        GameObject marks = screen.Stretch("Finder marks");
        // One slot for each mark, filled by the loop below; with icons at 0 the array is empty and
        // no mark is made.
        pet._fishIcon = new FinderIcon[icons];
        for (int i = 0; i < icons; i++)
        {
            GameObject mark = marks.Rect($"Mark {i}", Vector2.Zero, new(64f));
            mark.Stretch("Ring").Decoration(RadarGreen, FinderRing);
            UiImage image = mark.Stretch("Picture", 4f).Decoration(Rgba.White);
            pet._fishIcon[i] = mark.Add(new FinderIcon { _image = image });
            mark.SetActive(false);
        }

        GameObject gauge = screen.Rect("Groundbait gauge", new(0f, 72f), new(700f, 40f), Anchor.Bottom);
        // The fill is drawn on the gauge's own object, so hiding that object also hides the frame
        // and the caption beneath it.
        UiImage fill = gauge.Decoration(Palette.Gold, HudPictures.PowerBar);
        fill.FillAmount = 0f;
        gauge.Stretch("Frame").Decoration(Rgba.White, HudPictures.PowerFrame);
        gauge.Rect("Caption", new(0f, 48f), new(700f, 48f), Anchor.Top).Caption("밑밥 파워", 34f);
        gauge.SetActive(false);
        hud.petPowerGage = fill;

        GameObject notice = screen.Rect("No paste bait", new(0f, 160f), new(760f, 100f));
        notice.Decoration(Palette.HudPlate, Theme.Rounded);
        notice.Stretch("Text", 12f).Label("장착한 밑밥이 없습니다.", 36f, Rgba.White);
        notice.SetActive(false);
        pet._pastebaitIsNullObject = notice;

        GameObject toggle = screen.Rect("Item button", new(32f, -150f), new(120f, 120f), Anchor.TopLeft);
        pet._itemOptionButton = toggle.Button("도구", pet.ClickItemButton, Palette.Ember, 34f);

        // A strip beside its button, over the sky, clear of the rod, the reel handle and the desktop's legend.
        GameObject menu = screen.Rect("Item menu", new(172f, -150f), new(640f, 120f), Anchor.TopLeft);
        menu.Decoration(Palette.Shade, Theme.Rounded);
        // Three buttons of 200 with gaps of 10 fill the strip: they start at 10, 220 and 430, and
        // the last ends at 630 of 640.
        menu.Rect("Finder button", new(10f, 0f), new(200f, 100f), Anchor.Left).Button("어군 탐지", pet.Fishfinder, Palette.Slate, 32f);
        pet._lampButton = menu.Rect("Lamp button", new(220f, 0f), new(200f, 100f), Anchor.Left).Button("집어등", pet.OnLamp, Palette.Slate, 32f);
        menu.Rect("Throw button", new(430f, 0f), new(200f, 100f), Anchor.Left).Button("밑밥 던지기", pet.ClickBaitThrow, Palette.Slate, 30f);
        // The closed menu is scaled to nothing instead of being deactivated, as the animator that
        // has to open it again sits on the menu itself.
        var closed = new AnimatorState("Closed") { Loops = true, Pose = _ => menu.Transform.LocalScale = new Vector3(0f) };
        // The scale reaches 1 before the state ends: halfway it is 0.6, and from progress 0.83 on
        // the minimum holds it at 1.
        var open = new AnimatorState("Open", 0.2f)
        {
            Loops = false,
            Pose = progress => menu.Transform.LocalScale = new Vector3(MathF.Min(1f, progress * 1.2f)),
        };
        menu.Add(new Animator(closed, open).Switch("isOn", on: "Open", off: "Closed"));
        pet._itemOption = menu;
    }

    /// <summary>A small round figure in a cap, holding the spatula.</summary>
    private static GameObject Body(GameObject body)
    {
        var coat = new SurfaceMaterial(Rgba.Hex(0xF2B33D)) { Gloss = 0.3f };
        var skin = new SurfaceMaterial(Rgba.Hex(0xF6D2B0));
        body.Solid(Primitive.Capsule, coat, new(0f, 0.75f, 0f), new(0.45f, 0.38f, 0.45f));
        body.Solid(Primitive.Sphere, skin, new(0f, 1.45f, 0f), new(0.42f));
        body.Solid(Primitive.Cylinder, new SurfaceMaterial(Palette.Sea), new(0f, 1.68f, 0f), new(0.46f, 0.12f, 0.46f));
        body.Solid(Primitive.Sphere, new SurfaceMaterial(Palette.DeepSea), new(-0.08f, 1.5f, 0.19f), new(0.05f));
        body.Solid(Primitive.Sphere, new SurfaceMaterial(Palette.DeepSea), new(0.08f, 1.5f, 0.19f), new(0.05f));

        // The aim turns the pivot, which stays shown; the spatula under it is shown only while aiming.
        GameObject pivot = body.AddChild("Spatula pivot");
        pivot.Transform.LocalPosition = new Vector3(0.35f, 1f, 0.2f);
        GameObject spatula = pivot.AddChild("Spatula");
        // Turned 90 degrees so that the handle's length of 0.6 lies along z; centred at 0.3, it
        // starts at the pivot, and the aim swings it from its end.
        spatula.Solid(Primitive.Cylinder, new SurfaceMaterial(Rgba.Hex(0x6B4F2E)), new(0f, 0f, 0.3f), new(0.03f, 0.6f, 0.03f)).Transform.LocalEulerAngles = new(90f, 0f, 0f);
        spatula.Solid(Primitive.Sphere, new SurfaceMaterial(Rgba.Hex(0x9AA5AE)), new(0f, 0f, 0.62f), new(0.16f, 0.04f, 0.2f));
        return spatula;
    }

    /// <summary>
    /// Idle poses only the scale and Throw only the rotation, so neither undoes the other's pose.
    /// Both follow a sine that ends where it began: Idle runs a full turn and loops without a jump,
    /// while Throw runs half a turn, leaning 20 degrees at the middle and standing upright again at
    /// the end.
    /// </summary>
    private static Animator Animation(GameObject body, PetManager pet)
    {
        var states = new AnimatorState[]
        {
            new("Idle", 2f) { Loops = true, Pose = progress => body.Transform.LocalScale = new Vector3(1f, 1f + 0.02f * MathF.Sin(progress * MathF.Tau), 1f) },
            new("Throw", ThrowSeconds)
            {
                Pose = progress => body.Transform.LocalEulerAngles = new Vector3(-20f * MathF.Sin(progress * MathF.PI), 0f, 0f),
                Events = [new(ReleaseSecond, pet.BaitThrowOn)],
            },
            new("Catch", 0.8f) { Next = "Idle", Events = [new(0.3f, pet.CatchFish)] },
        };
        // Throw lasts as long as its switch is on, whereas Catch is set off by a trigger and finds
        // its own way back through Next.
        return new Animator(states).Switch(pet._throwHash, on: "Throw", off: "Idle").OnTrigger("Catch", "Catch");
    }

    // The ball waits at the spatula's tip, but under the body: the spatula is hidden while the ball still flies.
    private static GameObject Ball(GameObject body, GameObject spatula, PetManager pet)
    {
        GameObject holder = body.AddChild("Ball holder");
        // The spatula's tip worked out by hand: the pivot at (0.35, 1, 0.2) plus (0, 0.08, 0.62).
        // Move the pivot or the spatula's head and this has to move too.
        holder.Transform.LocalPosition = new Vector3(0.35f, 1.08f, 0.82f);
        GameObject ball = holder.AddChild("Groundbait ball");
        ball.Transform.LocalScale = new Vector3(0.2f);
        ball.Solid(Primitive.Sphere, new SurfaceMaterial(Rgba.Hex(0xC98C5A)), Vector3.Zero, new(1f));
        // Without gravity the ball does not drop out of its holder while it waits.
        ball.Add(new RigidBody { Mass = 1f, Drag = 0f, UseGravity = false });
        // The radius of 0.5 matches the sphere of size 1 drawn above; both are in the ball's own
        // units, before its scale of 0.2.
        ball.Add(new SphereCollider { Radius = 0.5f, IsTrigger = true });

        // Created on its own and not under the ball, so it does not travel with the ball or the
        // companion.
        GameObject splash = GameObject.Create("Groundbait splash");
        ParticleBurst burst = splash.Add(new ParticleBurst { Count = 30, Speed = 2.6f, Size = 0.2f, Lifetime = 1f, Color = Palette.Foam });
        splash.SetActive(false);
        var ring = new Template("Groundbait ring", made =>
        {
            made.Solid(Primitive.Cylinder, new SurfaceMaterial(Rgba.Hex(0xE0A060).WithAlpha(0.75f)), Vector3.Zero, new(12f, 0.02f, 12f))
                .Transform.LocalEulerAngles = new(90f, 0f, 0f);
            // Each ring arranges its own removal, so nothing here keeps track of it.
            made.Destroy(8f);
        });

        ball.Add(new BaitBundle { _pet = pet, _baitspatulaControl = pet._baitspatulaControl, _waterEffect = burst, _surroundingEffect = ring });
        return ball;
    }
}
