/*
 * Clones the rod, reels, line, float, hook and baits from templates and sets them up from the
 * user's equipment. DoEquip builds the objects, ReadyRodReel collects the bone transforms that the
 * line code reads, and CheckCurrentEquipment and CheckCurrentBait then switch on what is equipped;
 * they rely on that order. Parts are found by child index, so the order of children in the
 * templates and the order of cloning are part of the contract. ReelInfoChange and RodInfoChange
 * alter a rig that is already built.
 */
using SeaFishing.Engine.Drawing;

namespace SeaFishing.Game.Fishing;

// The rig, built from the equipped tackle on the first frame, and changed by the gear window while the scene runs.
public sealed partial class GameManager
{
    /// <summary>The rod mesh's children that carry the line guides, the last at the rod tip.</summary>
    private static readonly int[] GuideBones = [2, 3, 5, 7, 8, 9, 10, 12, 13, 14];

    /// <summary>
    /// Needs the templates, the holder transforms, the hook template and _userData to be set
    /// beforehand; only missing templates get an exception with a message of their own.
    /// </summary>
    public void DoEquip()
    {
        RigTemplates templates = _templates ?? throw new InvalidOperationException("The scene gave the rig no templates.");
        Transform holder = rodPos!;

        fishRodOriginal = templates.fishRodOriginal.Clone(holder.GameObject);
        (fishRodOriginal.Transform.Position, fishRodOriginal.Transform.Rotation) = (holder.Position, holder.Rotation);

        rodJoint = PlaceWithOwnRotation(templates.rodJoint, _rodMeshPos!.GameObject, holder.Position);
        // Ties the mesh's joints to the body of the rod cloned above, so the rod has to exist
        // first.
        foreach (RodJoint joint in Joints(rodJoint))
            joint.connectedBody = fishRodOriginal.Find<Engine.Physics.RigidBody>();

        (rodPoint0, rodPoint1, rodPoint2) = (fishRodOriginal.Child(17).Transform, fishRodOriginal.Child(18).Transform, fishRodOriginal.Child(19).Transform);
        (resetPointPos0, resetPointPos1, resetPointPos2) = (rodPoint0.LocalPosition, rodPoint1.LocalPosition, rodPoint2.LocalPosition);

        // ReadyRodReel also takes this child as a rod bone, so the mounts, and the reels hung on
        // them, move as the rod bends.
        GameObject mounts = rodJoint.Child(2);
        (_reelPos123, _reelPos45, _reelPos67) = (mounts.Child(0).Transform, mounts.Child(1).Transform, mounts.Child(2).Transform);
        // All three families are made now and left inactive, which lets ReelInfoChange swap reels
        // without cloning.
        _reel_123 = ReelAt(templates._reel_123, _reelPos123);
        _reel_45 = ReelAt(templates._reel_45, _reelPos45);
        _reel_67 = ReelAt(templates._reel_67, _reelPos67);

        int r = _userData!.GetCurrentEquipmentDictionary()[EquipmentKeys.Reel];
        (reel, float roll, _isSpinning) = FamilyOf(r);
        reel.SetActive(true);
        _rodMeshPos.Rotation = Rotations.FromEuler(0f, 0f, roll);
        _reel = reel.Get<Reel>();
        lineRenderer = reel.Get<LineRenderer>();
        lineRenderer.PointCount = reelNumPoints;

        line = PlaceWithOwnRotation(templates.line, _reellinePos!.GameObject, _reellinePos.Position);
        reelMiddleObj = reelPoint2 = line.Child(1).Transform;
        reelEndObj = reelPoint3 = line.Child(2).Transform;
        reelPoint1 = line.Child(0).Transform;
        _sinkerObject = reelPoint2.GameObject.Child(2);
        // The rest rotation that ResetAction and NeedleReset put back.
        _reelPoint3ResetRot = reelPoint3.Rotation;
        lineRenderer2 = line.Get<LineRenderer>();
        lineRenderer2.PointCount = reelNumPoints2;

        bobberPos = reelPoint2.GameObject.Child(0).Transform;
        bobber = templates.bobber.Clone(bobberPos.GameObject);
        (bobber.Transform.Position, bobber.Transform.LocalRotation) = (bobberPos.Position, Quaternion.Identity);
        bobber.SetActive(true);

        needlePos = reelPoint3.GameObject.Child(0).Transform;
        _needleResetPos = needlePos.LocalPosition;
        _fakeNeedle = reelPoint3.GameObject.Child(3);

        // The bare hook has to be made before the baits: it is child 0 of the holder, and bait n
        // is looked up as child n + 1.
        CreateEquipmentSetPos(needlePos, reelEndObj, needle!, true);
        foreach (Template bait in baitNeedle)
            CreateEquipmentSetPos(needlePos, reelEndObj, bait, false);

        // The float starts hidden; CheckCurrentEquipment shows it if one is equipped.
        bobberPos.GameObject.SetActive(false);
        inGameUIMgr?._reelPoint2Pos = reelPoint2;
    }

    public void ReadyRodReel()
    {
        GameObject mesh = rodJoint!;
        spline = mesh.Get<Spline>();
        // Maps the ten guides to their bones. The last is bone 14, so reelPosition[9] and
        // rodborn[14] are the same transform, the rod tip from which the line hangs.
        for (int i = 0; i < reelPosition.Length; i++)
            reelPosition[i] = mesh.Child(GuideBones[i]).Transform;
        for (int i = 0; i < rodborn.Length; i++)
            rodborn[i] = mesh.Child(i).Transform;
    }

    public void CheckCurrentEquipment()
    {
        Dictionary<string, int> equipment = _userData!.GetCurrentEquipmentDictionary();
        ItemData catalogue = ItemData.Instance;
        RodInfoChange(0f, catalogue.rodItemDB[equipment[EquipmentKeys.Rod]].rodMaterial);
        _reel ??= reel!.Get<Reel>();
        _reel.ChangeMaterial(equipment[EquipmentKeys.Reel]);
        // Only switches to the float style. Without a float, the Onetwo style set in OnCreate
        // stays.
        if (equipment[EquipmentKeys.Float] != UserData.NotEquipped)
        {
            reelPoint2!.GameObject.Child(0).SetActive(true);
            style = GameStyle.Bobber;
        }

        // Without a sinker, the stored weight is left as it was.
        if (equipment[EquipmentKeys.Sinker] != UserData.NotEquipped)
        {
            DataManager.INSTANCE._sinkerWeight = catalogue.sinkerItemDB[equipment[EquipmentKeys.Sinker]]._sinkerWeight;
            _sinkerObject!.SetActive(true);
        }
    }

    public void CheckCurrentBait()
    {
        int bait = _userData!.GetCurrentEquipmentDictionary()[EquipmentKeys.Bait];
        // With no bait the bare hook, which DoEquip made active, stays visible.
        if (bait == UserData.NotEquipped)
            return;

        GameObject holder = needlePos!.GameObject;
        // Child 0 is the bare hook, so bait 3 is child 4.
        holder.Child(bait + 1).SetActive(true);
        holder.Child(0).SetActive(false);
        CheckLure(bait);
        DataManager.INSTANCE.CheckBaitProbability();
    }

    public void CheckLure(int currentBait)
    {
        GameObject holder = needlePos!.GameObject;
        holder.Child(currentBait + 1).SetActive(true);
        holder.Child(0).SetActive(false);
        DataManager.INSTANCE._lureWeight = LureWeights.Of(currentBait);
    }

    /// <summary>Makes an object at a holder, keeping the pattern's own rotation, and hangs the holder under another object.</summary>
    public void CreateEquipmentSetPos(Transform pos, Transform objTr, Template template, bool isSetActive)
    {
        GameObject made = PlaceWithOwnRotation(template, pos.GameObject, pos.Position);
        // Hanging it again under the parent it has would move it behind its siblings, whose places others count on.
        if (pos.Parent != objTr)
            pos.GameObject.SetParent(objTr.GameObject);
        made.SetActive(isSetActive);
    }

    /// <summary>Takes a used-up bait's model off the hook holder and shows the bare hook.</summary>
    public void ShowBareHook(int baitIndex)
    {
        // Both routes lead to the same holder: DoEquip took needlePos from child 0 of reelPoint3.
        GameObject? holder = needlePos?.GameObject ?? reelPoint3?.GameObject.Child(0);
        holder?.Child(baitIndex + 1).SetActive(false);
        holder?.Child(0).SetActive(true);
    }

    public void RodInfoChange(float intensive, SurfaceMaterial material) => RodMeshOn(material);

    public void RodMeshOn(SurfaceMaterial material)
    {
        // Does nothing while there is no rod mesh or it has no tiling component.
        if (rodJoint?.Find<SplineMeshTiling>() is not { } tiling)
            return;
        tiling.material = material;
        tiling.SetToUpdate();
    }

    /// <summary>
    /// Swaps the visible reel for the family of the given index and gives it that index's material.
    /// DoEquip must have run, since FamilyOf hands out the models made there.
    /// </summary>
    public void ReelInfoChange(float intensive, int number)
    {
        (GameObject shown, float roll, bool spinning) = FamilyOf(number);
        foreach (GameObject? family in (ReadOnlySpan<GameObject?>)[_reel_123, _reel_45, _reel_67])
            family?.SetActive(family == shown);
        _isSpinning = spinning;
        Vector3 angles = _rodMeshPos!.EulerAngles;
        // Replaces only the roll and keeps the other two angles, unlike DoEquip, which sets the
        // whole rotation.
        _rodMeshPos.EulerAngles = angles with { Z = roll };
        reel = shown;
        // The guide line's renderer sits on the reel model, so it has to be fetched again, or
        // Publish would go on writing to the reel just hidden.
        lineRenderer = reel.Get<LineRenderer>();
        lineRenderer.PointCount = reelNumPoints;
        _reel = reel.Get<Reel>();
        _reel.ChangeMaterial(number);
    }

    private static GameObject PlaceWithOwnRotation(Template template, GameObject parent, Vector3 position)
    {
        GameObject made = template.Clone(parent);
        // Reads the clone's local rotation and applies it as the world rotation, which cancels the
        // parent's turn: a clone with a local turn of 90 degrees faces 90 degrees in the world
        // even under a parent turned by 30.
        Quaternion own = made.Transform.LocalRotation;
        (made.Transform.Position, made.Transform.Rotation) = (position, own);
        return made;
    }

    private static GameObject ReelAt(Template template, Transform mount)
    {
        GameObject made = template.Clone(mount.GameObject);
        (made.Transform.Position, made.Transform.Rotation) = (mount.Position, mount.Rotation);
        made.SetActive(false);
        return made;
    }

    private static IEnumerable<RodJoint> Joints(GameObject mesh)
    {
        foreach (Component component in mesh.Components)
        {
            if (component is RodJoint joint)
                yield return joint;
        }
    }

    /// <summary>
    /// Indices up to 2 use the first model, 3 and 4 the second, and 5 upwards the third. Reel 3
    /// thus gives _reel_45, a roll of 90 and no spinning guide line.
    /// </summary>
    private (GameObject Model, float Roll, bool Spinning) FamilyOf(int reelIndex) => reelIndex switch
    {
        <= 2 => (_reel_123!, -90f, true),
        <= 4 => (_reel_45!, 90f, false),
        _ => (_reel_67!, 90f, false),
    };
}
