namespace SeaFishing.Game.Fishing;

// Giving a switched-on pool fish its species: size, weight, place, price and record. The schedule's own draws come
// before and after, so the order of the draws here decides what an hour's seed gives.
public abstract partial class SpeciesComponent
{
    /// <summary>Puts the fish into the water as species <paramref name="DBNum"/>.</summary>
    public void SetData(int DBNum) => SetData(DBNum, Partners.In(World));

    /// <summary>Puts the fish into the water as species <paramref name="DBNum"/>, with the scene's partners found already.</summary>
    public void SetData(int DBNum, in Partners partners)
    {
        myTr = Transform;
        mySkin = GameObject.Children.Count > 1 ? GameObject.Child(1) : null;
        biteBait = backBiteBait;
        searchRange = backSearchRange;
        _originParent = Transform.Parent;
        TakePartners(partners);
        target = fishControl?.target;

        if (!(Map.HasTutorial && IsTutorialRunning))
        {
            // The first wandering step runs at once, from where the fish stood last hour; the placement below replaces it. So
            // the step makes its draws, which later draws depend on, and keeps its move until the placement has had its say.
            moveCor.Stop();
            _holdingFirstStep = true;
            moveCor = StartMoving(DBNum);
            _holdingFirstStep = false;
            lookCor.Stop();
            lookCor = _looking.Start();
        }

        // Deliberately: a number outside the map's table keeps the length, weight and place of the fish's last species.
        bool placed = false;
        if (Map.Sizes.TryGetValue(DBNum, out SpeciesSize? size))
        {
            FishLenth(size.ave, size.min, size.max);
            FishWeight(size.WeightType);
            if (Map.HasTutorial && DBNum == FishMap.TutorialFish && IsTutorialRunning)
            {
                PlaceForTutorial();
                placed = true;
            }
            else
            {
                (int spawn, int choice) = (randSpawn, AnchorChoice);
                placed = Place(DBNum);
                if (!placed && _heldStep is { } held)
                {
                    // Placed nowhere: the held step moves the fish, by the zone and anchor it was drawn under.
                    (randSpawn, AnchorChoice) = (held.Spawn, held.Choice);
                    Wander(_movingNumber, held.Step);
                    (randSpawn, AnchorChoice) = (spawn, choice);
                    _heldStep = null;
                }
            }
            if (size.Rare)
                fishControl?.rareFishData.Add(new RareFish(myTr, myImg));
        }

        if (!placed && _heldStep is { } step)
            Wander(_movingNumber, step.Step);
        _heldStep = null;

        Price(fishType);
        fishData = new FishData(
            GameObject, myTr, 100f, activityType, motorType, RoundToCents(realSize), RoundToCents(weight), price, fishKoreanName, info,
            isCaught, fishType, fishDBNum);

        // Deliberately: the bonus goes into the base too, so it adds up each time the same fish enters the water.
        if (fishControl is { _isConnectedToBluetooth: true } && fishType == eFishType.Normal)
            backSearchRange = searchRange += 2f;

        Transform.LocalScale = new Vector3(Map.Scale(DBNum, realSize));
    }

    private bool IsTutorialRunning => Flags is { _tutorialIsInProgress: true };

    /// <summary>Rolls the length in metres: half of all fish come out at or below the average.</summary>
    public void FishLenth(float ave, float min, float max)
    {
        int band = Random.Range(0, 100);
        float below = (ave - min) / 3f;
        float above = (max - ave) / 3f;
        (float from, float to) = band switch
        {
            <= 2 => (min, min + below),
            <= 25 => (min + below, min + 2f * below),
            <= 49 => (min + 2f * below, ave),
            <= 83 => (ave, ave + above),
            <= 96 => (ave + above, ave + 2f * above),
            _ => (ave + 2f * above, max),
        };
        realSize = Random.Range(from, to);
    }

    /// <summary>Weighs the fish by its length on the species' curve, give or take up to a tenth.</summary>
    public void FishWeight(int type)
    {
        float length = realSize * 100f;
        float curve = type switch
        {
            0 => 1.1e-5f * MathF.Pow(length, 2.9f),
            1 => 1e-5f * MathF.Pow(length, 3f),
            2 => 4.5e-6f * MathF.Pow(length, 3.2f),
            3 => 6.5e-4f * length * length,
            _ => weight,
        };
        int sign = Random.Range(0, 2);
        float share = Random.Range(0.01f, 0.1f);
        weight = sign == 0 ? curve - share * curve : curve + share * curve;
    }

    /// <summary>Prices the fish from its unrounded weight.</summary>
    public void Price(eFishType grade)
    {
        int basePrice = grade switch
        {
            eFishType.Normal => 500,
            eFishType.Rare => 3000,
            _ => 200,
        };
        price = basePrice + (int)(weight * 20f);
    }

    /// <summary>Two decimals, a half going to the even digit.</summary>
    public static float RoundToCents(float value) => MathF.Round(value, 2, MidpointRounding.ToEven);

    /// <returns>Whether the fish was put somewhere.</returns>
    private bool Place(int DBNum)
    {
        ZoneEntry[] entries = Map.Zones[DBNum];
        if (entries.Length > 1)
            randSpawn = Random.Range(0, entries.Length);
        ZoneEntry entry = entries[entries.Length > 1 ? randSpawn : 0];
        int anchors = Map.AnchorDraw(entry.Family);
        int choice = anchors > 0 ? AnchorChoice = Random.Range(0, anchors) : 0;
        ZoneBox box = Map.Box(entry.Family, choice);
        return spawnControl?.Place(entry.Family, myTr!, choice, box.PlaceX, minY + entry.PlaceMin, maxY + entry.PlaceMax, box.PlaceZ, _isSurface)
            ?? false;
    }

    // The tutorial's fish waits far out and deep, where the tutorial brings it to the bait itself.
    private void PlaceForTutorial()
    {
        float x = Random.Range(-20f, 20f);
        float y = Random.Range(-30f, -15f);
        float z = Random.Range(50f, 70f);
        myTr!.Position = new Vector3(x, y, z);
    }
}
