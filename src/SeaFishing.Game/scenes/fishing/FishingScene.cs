/*
 * Assembles a whole fishing scene in one call to Build, which creates the objects from the ground
 * up and then ties their managers together. The managers refer to each other in circles, so each
 * is created with whatever already exists, and the missing references are assigned once both ends
 * are there. The private builders return either live objects (angler, cameras) or templates
 * holding build functions for the rig's parts. The class keeps no state between calls beyond its
 * constants, but it reads ItemData for the reels and baits and may reseed the engine's shared
 * random generator. The tutorial and match extras come last because they take the finished HUD,
 * catch popup and fish populations.
 */
using SeaFishing.Engine.Animation;
using SeaFishing.Engine.Drawing;
using SeaFishing.Engine.Physics;
using SeaFishing.Game.Art;
using SeaFishing.Game.Fishing;
using SeaFishing.Game.Population;
using SeaFishing.Game.Worlds;
using SeaFishing.Platform;

namespace SeaFishing.Game.Scenes;

/// <summary>
/// One builder for every scene with a rod in it: the map's shore and water, the angler with the rig's templates, the cameras,
/// the HUD and the scene's managers, as its row of the scene table says.
/// </summary>
internal static class FishingScene
{
    /// <summary>Where the angler's hands hold the rod, in the angler's frame.</summary>
    public static readonly Vector3 RodHand = new(0.18f, 1.05f, 0.35f);

    /// <summary>
    /// The main camera's starting position in world space, behind the angler and above him. Its
    /// rotation is derived from this point and CameraAim, so moving either one also turns the view.
    /// </summary>
    public static readonly Vector3 CameraRest = new(1.1f, 2.9f, -4.2f);

    /// <summary>
    /// A point to look at, not a direction: the view direction is CameraAim - CameraRest = (-1.1,
    /// -2.5, 16.2), mostly forward and slightly down.
    /// </summary>
    private static readonly Vector3 CameraAim = new(0f, 0.4f, 12f);

    /// <summary>
    /// The row decides the map and whether the tutorial or match parts are added. Settings may be
    /// null, in which case the random generator is not reseeded and no bite is forced.
    /// </summary>
    public static void Build(SceneRow row, PlatformServices services, GameSettings? settings = null)
    {
        eMapType map = row.Map;
        // Seeding comes before any object is made, so random draws during the build also follow
        // the seed.
        if (settings?.FishingSeed is { } seed)
            EngineLoop.Current.Random.Seed(seed);
        GameObject world = GameObject.Create("World");
        Shores.Dress(world, map);
        AddWater(map);

        GameObject objects = GameObject.Create("Objects");
        GameObject splash = objects.AddChild("Splash");
        splash.Add(new ParticleBurst { Count = 70, Speed = 3.6f, Size = 0.07f, Lifetime = 0.9f, Color = Palette.Foam });
        splash.SetActive(false);
        objects.Add(new ObjectManager { _splashObject = splash });

        // ForcedBite joins the fight's own object, and only when the settings name a species.
        GameObject fightObject = GameObject.Create("FishControl");
        FishControl fight = fightObject.Add<FishControl>();
        if (settings?.BiteSpecies is { } species)
            fightObject.Add(new ForcedBite(species));
        PetManager pet = CompanionScene.Build(services.Vibrator);
        GameObject fishes = GameObject.Create("Fish");
        SpawnAnchors.Create(map);
        // At most one of the three populations exists, chosen by the map; the other two stay null
        // and are passed on as null to the managers below. The tutorial map shares the
        // Jeongdongjin population and schedule.
        FishObjectManager? jeongdongjin = map is eMapType.jeongdongjin or eMapType.tutorial
            ? fishes.Add(new FishObjectManager { Schedule = JeongdongjinSchedule.Schedule })
            : null;
        FishObjectManagerSkyway? skyway = map == eMapType.skyway ? fishes.Add(new FishObjectManagerSkyway { Schedule = SkywaySchedule.Schedule }) : null;
        FishObjectManagerHomerspit? homerspit = map == eMapType.homerspit
            ? fishes.Add(new FishObjectManagerHomerspit { Schedule = HomerspitSchedule.Schedule })
            : null;

        Angler angler = BuildAngler(fight);
        (CameraManager mainCamera, PostCameraManager postCamera) = BuildCameras();
        // The HUD needs the angler's manager and the fight, so both are built before it; the links
        // back to the HUD follow in the next statement.
        Hud hud = FishingHud.Build(angler.Manager, fight);
        (mainCamera.inGameUiMgr, angler.Manager._ingameUI, hud.Manager.characterMgr) = (hud.Manager, hud.Manager, angler.Manager);
        hud.Manager._labelCamera = mainCamera.GameObject.Get<Camera>();

        // Takes everything built so far, so it comes after the angler, cameras, HUD, pet and
        // populations. The assignments after it give those objects their reference back to this
        // manager.
        GameManager manager = GameObject.Create("GameManager").Add(new GameManager(services.Vibrator)
        {
            characterTr = angler.Body.Transform,
            rodPos = angler.RodHolder,
            _rodMeshPos = angler.RodMeshMount,
            _reellinePos = angler.LineMount,
            _catchPos = angler.CatchHolder,
            _templates = RigTemplates(),
            needle = new Template("Bare hook", RigModels.Hook),
            baitNeedle = BaitTemplates(),
            cameraMgr = mainCamera,
            inGameUIMgr = hud.Manager,
            fishControl = fight,
            characterMgr = angler.Manager,
            petMgr = pet,
            _reeling = hud.Reeling,
            _jeongdongjinFishManager = jeongdongjin,
            _skywayFishManager = skyway,
            _homerspitFishManager = homerspit,
        });
        (angler.Manager.gameMgr, angler.Manager.cameraMgr, angler.Manager.postCameraMgr) = (manager, mainCamera, postCamera);
        (mainCamera.gameMgr, mainCamera.postCameraMgr, postCamera.gameMgr) = (manager, postCamera, manager);
        (hud.Manager._gameManager, hud.Reeling.gameMgr) = (manager, manager);
        CompanionScene.Hud(hud.Manager.GameObject, pet, hud.Manager, FishMap.Of(map).RareSlots);
        (pet.gameMgr, pet._ingameUI, pet.fishControl, hud.Manager.petMgr) = (manager, hud.Manager, fight, pet);
        (pet._jeongdongjinFishManager, pet._skywayFishManager, pet._homerspitFishManager) = (jeongdongjin, skyway, homerspit);
        // Relies on the companion's builders having set the bait spatula control by now; a null
        // here would stop the build.
        pet._baitspatulaControl!._gameManager = manager;
        Link(jeongdongjin, pet, manager);
        Link(skyway, pet, manager);
        Link(homerspit, pet, manager);
        (fight.gameMgr, hud.Tension._gameManager) = (manager, manager);
        (fight._jeongdongjinFishManager, fight._skywayFishManager, fight._homerspitFishManager) = (jeongdongjin, skyway, homerspit);
        // Kept in a local because both the tutorial and the match need it afterwards.
        FishPopUp popup = CatchPopup.Build(hud.Manager, angler.Manager, fight, manager);
        DayDressing.Build(world, map, fight, jeongdongjin, skyway, homerspit, hud.Manager.GameObject);
        FishingHud.BuildTackle(hud.Manager, manager);
        // A tutorial row must use the tutorial or Jeongdongjin map, since only those create the
        // population passed here.
        if (row.IsTutorial)
            TutorialHud.Build(hud, pet, jeongdongjin!, popup);
        if (row.IsMatch)
        {
            // Picks the pool lookup of whichever population exists. The last branch assumes
            // Homerspit, so a match row must use a map that has one of the three populations.
            Func<int, IReadOnlyList<SpeciesComponent>> pools =
                jeongdongjin is not null ? jeongdongjin.SpeciesPool : skyway is not null ? skyway.SpeciesPool : homerspit!.SpeciesPool;
            popup._matchManager = AddMatch(new FishingParts(manager, fight, pet, hud.Manager, popup.GameObject), pools);
        }
    }

    /// <summary>A match's scores, clock and result over the fishing HUD, and the opponent, who reads the map's pools.</summary>
    private static MatchManager AddMatch(FishingParts scene, Func<int, IReadOnlyList<SpeciesComponent>> pools)
    {
        GameObject screen = Canvas.Create("Match HUD", order: 1);
        MatchManager match = MatchHud.Build(screen, scene);

        // The score bar, the match HUD's first child, gives way to the bite window and the catch.
        scene.FishControl?._currentMatchStateObject = screen.Child(0);
        GameObject opponent = GameObject.Create("FishingBot");
        opponent.Add(new FishingBot { _matchManager = match, PoolOf = pools });
        return match;
    }

    /// <summary>
    /// Generic because the three populations hold different fish types; the compiler infers TFish
    /// from the argument. A null population is skipped, so Build can call this for all three
    /// without checking the map.
    /// </summary>
    private static void Link<TFish>(FishPopulation<TFish>? population, PetManager pet, GameManager manager)
        where TFish : SpeciesComponent
    {
        if (population is not null)
            (population._petManager, population._gameManager) = (pet, manager);
    }

    /// <summary>The sea as a trigger volume whose top is the surface, and the solid seabed under it; both span every landing and the fight.</summary>
    private static void AddWater(eMapType map)
    {
        // The water box is centred half its height below SeaLevel, so its top lies exactly at
        // SeaLevel. At a depth of 10 it is 16 high and reaches down to SeaLevel - 16. Along z it
        // covers 80 ± 80, from 0 to 160.
        float depth = FishingMaps.SeabedDepth(map);
        float volume = depth + 6f;
        GameObject water = GameObject.Create(NeedleControl.WaterTag);
        water.Tag = NeedleControl.WaterTag;
        water.Transform.Position = new(0f, FishingMaps.SeaLevel - volume / 2f, 80f);
        water.Add(new BoxCollider { Size = new(240f, volume, 160f), IsTrigger = true });

        GameObject sand = GameObject.Create(NeedleControl.SandTag);
        sand.Tag = NeedleControl.SandTag;
        // The box is 4 thick and centred 2 below the seabed depth, so its top lies at exactly
        // -depth: at a depth of 10 it spans y -14 to -10. It reaches further than the water on
        // every side, with z from -20 to 200.
        sand.Transform.Position = new(0f, -depth - 2f, 90f);
        sand.Add(new BoxCollider { Size = new(300f, 4f, 220f) });
    }

    private static Angler BuildAngler(FishControl fight)
    {
        GameObject body = GameObject.Create("Angler");
        // Works out to (-0.02, 0.93, 0.23), so the left hand follows if RodHand moves.
        Vector3 leftHand = RodHand + new Vector3(-0.2f, -0.12f, -0.12f);
        RigModels.Angler(body, RodHand, leftHand);
        // The rod, its mesh and the line get separate mounts at the same point, so each can be
        // moved or filled without the others. Only the rod holder is handed to the animation.
        Transform rodHolder = Holder(body, "Rod holder", RodHand);
        Transform meshMount = Holder(body, "Rod mesh mount", RodHand);
        Transform lineMount = Holder(body, "Line mount", RodHand);
        Transform catchHolder = Holder(body, "Catch holder", new(0f, -3f, 0f));
        Transform fishHand = Holder(body, "Fish hand", leftHand + new Vector3(0f, 0.05f, 0.2f));

        // The manager needs the animator and the animation needs the manager, so the builder hands
        // back a callback to run once the manager exists. Without the call to wire, the animation
        // would have no manager.
        Animator animator = body.Add(AnglerAnimation.Build(rodHolder, out Action<CharacterManager> wire));
        CharacterManager manager = body.Add(new CharacterManager { humanAnimator = animator, fishControl = fight, _fishHand = fishHand });
        wire(manager);
        return new Angler(body, manager, rodHolder, meshMount, lineMount, catchHolder);
    }

    private static (CameraManager Main, PostCameraManager Post) BuildCameras()
    {
        GameObject main = GameObject.Create("Main Camera");
        main.Tag = Camera.MainTag;
        main.Add(new Camera { FieldOfView = 55f, Near = 0.1f });
        (main.Transform.Position, main.Transform.Rotation) = (CameraRest, Rotations.Facing(CameraAim - CameraRest));
        CameraManager camera = main.Add<CameraManager>();
        main.Add<CanvasScaleCamera>();

        // The second camera draws nothing of its own; it only keeps pace with the main one.
        GameObject post = GameObject.Create("Post Camera");
        (post.Transform.Position, post.Transform.Rotation) = (main.Transform.Position, main.Transform.Rotation);
        PostCameraManager postCamera = post.Add<PostCameraManager>();
        return (camera, postCamera);
    }

    private static RigTemplates RigTemplates()
    {
        // Built once, in the order of reelItemDB, and shared by the three reel templates, so a
        // position in this list matches the same position in the item table.
        IReadOnlyList<SurfaceMaterial> reelColours = [.. ItemData.Instance.reelItemDB.Select(static item => new SurfaceMaterial(item.color) { Gloss = 0.7f })];
        return new RigTemplates(
            fishRodOriginal: new Template("Rod", BuildRod),
            rodJoint: new Template("Rod mesh", BuildRodMesh),
            _reel_123: ReelTemplate(0, reelColours),
            _reel_45: ReelTemplate(1, reelColours),
            _reel_67: ReelTemplate(2, reelColours),
            line: new Template("Line", BuildLine),
            bobber: new Template("Float", BuildFloat));
    }

    private static void BuildRod(GameObject rod)
    {
        rod.Add(new RigidBody { IsKinematic = true, UseGravity = false });
        RigModels.RodGrip(rod, new SurfaceMaterial(Rgba.Hex(0x1F2A3A)) { Gloss = 0.6f });
        // Pads the rod to 17 children so that the bend points land at indices 17, 18 and 19. If
        // the grip added 5, this adds 12; a grip with more than 17 children would push the bend
        // points to later indices.
        while (rod.Children.Count < 17)
            rod.AddChild("Fitting");
        Holder(rod, "Bend point 0", new(0f, -0.25f, -0.25f));
        Holder(rod, "Bend point 1", new(0f, 0.62f, 0.55f));
        Holder(rod, "Bend point 2", new(0f, 1.3f, 1.3f));
    }

    private static void BuildRodMesh(GameObject mesh)
    {
        // Bones are added first, so child i is bone i. The reel seat is bone 2, which needs
        // Spline.NodeCount to be at least 3.
        for (int bone = 0; bone < Spline.NodeCount; bone++)
            mesh.AddChild($"Bone {bone}");
        GameObject seat = mesh.Child(2);
        // One mount for each family number that ReelTemplate is called with, 0 to 2.
        for (int family = 0; family < 3; family++)
            seat.AddChild($"Reel mount {family}");
        mesh.Add<Spline>();
        mesh.Add<SplineMeshTiling>();
        mesh.Add<RodJoint>();
        mesh.Add<RodJoint>();
    }

    private static Template ReelTemplate(int family, IReadOnlyList<SurfaceMaterial> colours) => new($"Reel {family}", reel =>
    {
        // The model is built first because the Reel component takes the body mesh it returns,
        // along with the colours.
        MeshShape body = RigModels.Reel(reel, family);
        reel.Add(new Reel(colours, body));
        reel.Add(new LineRenderer { Width = 0.003f, Color = Rgba.White.WithAlpha(0.85f) });
    });

    /// <summary>
    /// The line's children are added in a fixed order: control, middle, hook body. The sinker and
    /// the bare hook start inactive and stay hidden until something switches them on.
    /// </summary>
    private static void BuildLine(GameObject line)
    {
        line.Add(new LineRenderer { Width = 0.004f, Color = Rgba.White.WithAlpha(0.85f) });
        line.AddChild("Line control");
        GameObject middle = line.AddChild("Line middle");
        middle.AddChild("Float holder");
        middle.AddChild("Bead").Solid(Primitive.Sphere, new SurfaceMaterial(Rgba.Hex(0xF2C531)) { Glow = 0.3f }, Vector3.Zero, new(0.03f));
        GameObject sinker = middle.AddChild("Sinker");
        RigModels.Sinker(sinker);
        sinker.Add<Sinker>();
        sinker.SetActive(false);

        GameObject hook = line.AddChild("Hook body");
        hook.AddChild("Hook holder");
        GameObject hold = hook.AddChild("Fish hold point");
        RigModels.Swivel(hook.AddChild("Swivel"));
        GameObject bare = hook.AddChild("Bare hook");
        RigModels.Hook(bare);
        bare.SetActive(false);
        // Starts frozen on every axis and without gravity, so the hook stays put until these
        // constraints are lifted.
        hook.Add(new RigidBody { Constraints = RigidBodyConstraints.FreezeAll, UseGravity = false });
        hook.Add(new BoxCollider { Size = new(0.08f, 0.08f, 0.08f) });
        hook.Add(new NeedleControl { _centerPos = hold.Transform });
    }

    /// <summary>
    /// FloatBob sits on the model child, apart from the rigid body and collider on the parent, so
    /// the bobbing component works on the picture rather than the physics body.
    /// </summary>
    private static void BuildFloat(GameObject bobber)
    {
        GameObject model = bobber.AddChild("Float model");
        Models.Float(model);
        model.Add<FloatBob>();
        bobber.Add(new RigidBody { IsKinematic = true, UseGravity = false });
        bobber.Add(new SphereCollider { Radius = 0.15f });
        bobber.Add<BobberControl>();
    }

    /// <summary>
    /// Returns one template per bait in the order of baitItemDB, so a template is found by the
    /// bait's position in that list. The bait's own Index appears only in the template's name.
    /// </summary>
    private static Template[] BaitTemplates()
    {
        IReadOnlyList<Item> baits = ItemData.Instance.baitItemDB;
        var templates = new Template[baits.Count];
        for (int i = 0; i < baits.Count; i++)
        {
            // A local of its own for each pass, because the build function may run long after the
            // loop. Capturing i instead would give every function the final value, so with 3 baits
            // each would read baits[3], past the end.
            Item bait = baits[i];
            templates[i] = new Template($"Bait {bait.Index}", model => RigModels.Bait(model, bait.look, bait.color));
        }

        return templates;
    }

    /// <summary>
    /// The position is local to the parent, so the holder moves and turns with it.
    /// </summary>
    private static Transform Holder(GameObject parent, string name, Vector3 position)
    {
        GameObject holder = parent.AddChild(name);
        holder.Transform.LocalPosition = position;
        return holder.Transform;
    }

    /// <summary>
    /// Carries the mounts from BuildAngler to Build, which hands them to the GameManager.
    /// </summary>
    private sealed record Angler(
        GameObject Body, CharacterManager Manager, Transform RodHolder, Transform RodMeshMount, Transform LineMount, Transform CatchHolder);
}
