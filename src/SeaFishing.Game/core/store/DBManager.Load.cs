using System.Reflection;
using SeaFishing.Platform.CloudDb;

namespace SeaFishing.Game.Core;

// The record load: five steps, each reading the whole record and parsing its share of it.
public sealed partial class DBManager
{
    private const int LoadStepCount = 5;

    private Routine? _load;

    /// <summary>Inside the editor: do not open the lobby after the load.</summary>
    public bool _isTest { get; init; }

    public bool _dataLoadSuccess => _dataLoadProgress == LoadStepCount;

    /// <summary>The step to issue next: 0 public data, 1 aquariums, 2 season passes, 3 items, 4 species records, 5 done.</summary>
    public int _dataLoadProgress { get; private set; }

    /// <summary>A step that succeeds issues the next one by itself. This routine is what repeats one that failed.</summary>
    public IEnumerator<Wait> DataLoadCoroutine()
    {
        while (!_dataLoadSuccess)
        {
            IssueCurrentStep();
            yield return _2secDelay;
        }

        if (!App.IsEditor)
            OfferStart();
        else if (!_isTest)
            Scenes.Load(SceneNames.Lobby);
    }

    public void UserDataLoad() => LoadPublicData();

    public void LoadPublicData() => IssueStep(0, ParsePublicData);

    public void LoadAquariumData() => IssueStep(1, ParseAquariums);

    public void LoadPassData() => IssueStep(2, ParsePasses);

    public void LoadItemData() => IssueStep(3, ParseItems);

    public void LoadRankData() => IssueStep(4, ParseRanks);

    // The record's own fields that the aquarium and season-pass steps read, with what they depend on.
    private static readonly HashSet<string> ReadByLaterSteps =
    [
        nameof(UserData._haveFirstAquarium),
        nameof(UserData._haveSecondAquarium),
        nameof(UserData._haveThirdAquarium),
        nameof(UserData._haveFourthAquarium),
        nameof(UserData._haveFifthAquarium),
        nameof(UserData._haveJeongdongjinPass),
        nameof(UserData._haveSkywayPass),
        nameof(UserData._haveHomerspitPass),
        nameof(UserData._currentJeongdongjinPassIndex),
        nameof(UserData._currentSkywayPassIndex),
        nameof(UserData._currentHomerspitPassIndex),
    ];

    private static stFishInfo ParseFish(Snapshot stored) => stored.Read(new stFishInfo(0, "", 0f, 0f, 0, 0));

    private void StartLoad()
    {
        _load?.Stop();
        _load = StartRoutine(DataLoadCoroutine());
    }

    private void AbandonLoad()
    {
        _load?.Stop();
        _dataLoadProgress = 0;
    }

    private void IssueCurrentStep()
    {
        Action[] steps = [LoadPublicData, LoadAquariumData, LoadPassData, LoadItemData, LoadRankData];
        steps[_dataLoadProgress]();
    }

    private void IssueStep(int step, Action<Snapshot> parse) => Record.Read(Answer(record =>
    {
        // A slow step is issued again every two seconds. Only its first answer counts: a later one could undo the player's play.
        if (step != _dataLoadProgress)
            return;

        parse(record);
        _dataLoadProgress++;
        if (_dataLoadSuccess)
            Log.Info("데이터 로드 끝");
        else
            IssueCurrentStep();
    }));

    private void ParsePublicData(Snapshot record)
    {
        // The development account never passes the nickname panel, so this is where its record begins.
        if (App.IsEditor && !record.Exists)
            WriteNewRecord();

        // Every stored field that no later step reads, so that a field added to the record is loaded as it is saved.
        UserData user = _userData;
        foreach (FieldInfo field in RecordJson.StoredFields(typeof(UserData)))
        {
            switch (field.Name)
            {
                case var later when ReadByLaterSteps.Contains(later):
                    break;
                case nameof(user._isTutorialDone):
                    record.ReadInto(field.Name, ref DataManager.INSTANCE._tutorialIsDone);
                    break;
                case nameof(user._haveADBlock):
                    // A record from before the ad-free purchase lacks the flag, and reads as false.
                    record.ReadField(user, field);
                    DataManager.INSTANCE._isADBlock = user._haveADBlock;
                    break;
                case nameof(user._isGetMorvelCoupon):
                    ReadOrBackfill(field.Name, ref user._isGetMorvelCoupon);
                    break;
                case nameof(user._isGetVAdirCoupon):
                    ReadOrBackfill(field.Name, ref user._isGetVAdirCoupon);
                    break;
                default:
                    record.ReadField(user, field);
                    break;
            }
        }

        user._haveRepresentFish &= record.HasChild(_representFishString);
        if (user._haveRepresentFish)
        {
            stFishInfo fish = ParseFish(record.Child(_representFishString));
            user.InitRepresentFish(fish._fishNumber, fish._name, fish._length, fish._weight, fish._price, fish._fishType, fish._key);
        }

        // The coupon flags are younger than some records.
        void ReadOrBackfill(string key, ref bool flag)
        {
            if (record.HasChild(key))
                record.ReadInto(key, ref flag);
            else
                UpdateFirebase(ToDictionary(key, false));
        }
    }

    private void ParseAquariums(Snapshot record)
    {
        UserData user = _userData;
        record.ReadInto(nameof(user._haveFirstAquarium), ref user._haveFirstAquarium);
        record.ReadInto(nameof(user._haveSecondAquarium), ref user._haveSecondAquarium);
        record.ReadInto(nameof(user._haveThirdAquarium), ref user._haveThirdAquarium);
        record.ReadInto(nameof(user._haveFourthAquarium), ref user._haveFourthAquarium);
        record.ReadInto(nameof(user._haveFifthAquarium), ref user._haveFifthAquarium);
        user.InitAquarium();
        foreach ((int number, _) in user.GetAquariumPossessState().Index().Where(aquarium => aquarium.Item))
        {
            // The entry's own key is the one that moving and selling must address, whatever the fish object says.
            IEnumerable<stFishInfo> kept = record.Child(AquariumPath(number)).Children
                .Select(entry => ParseFish(entry) with { _key = entry.Key });
            foreach (IGrouping<int, stFishInfo> species in kept.GroupBy(fish => fish._fishNumber))
                user.SelectAquariumDictionary(number)[species.Key] = [.. species];
        }

        user.CheckAquariumCount();
    }

    private void ParsePasses(Snapshot record)
    {
        foreach (MapKeys keys in Maps)
        {
            MapProgress progress = _userData.ProgressOn(keys.Map);
            record.ReadInto(keys.HavePass, ref _userData.HavePassOn(keys.Map));
            record.ReadInto(keys.PassIndex, ref _userData.PassIndexOn(keys.Map));
            record.Child(keys.FreeReward).ReadInto(progress.FreeRewards);
            record.Child(keys.PremiumReward).ReadInto(progress.PremiumRewards);
            record.Child(keys.AboutAction).ReadInto(progress.AboutAction);
            foreach ((int quest, object caught) in Indexed(record.Child(keys.AboutFish).Value, caught => caught))
                progress.AboutFish[quest] = Indexed(caught, count => Numbers.ParseOr(RecordJson.TextOf(count), 0));
        }
    }

    private void ParseItems(Snapshot record)
    {
        foreach ((string key, Dictionary<int, int> table) in _userData.GetTackleTables())
            record.Child(key).ReadInto(table);

        Dictionary<string, int> equipment = _userData.GetCurrentEquipmentDictionary();
        record.Child(_equipmentString).ReadInto(equipment);
        DataManager.INSTANCE._depthLength = equipment[EquipmentKeys.DepthLength];
    }

    private void ParseRanks(Snapshot record)
    {
        foreach (MapKeys keys in Maps)
        {
            Dictionary<int, stRankFishInfo> rank = _userData.ProgressOn(keys.Map).Rank;
            foreach (stFishInfo best in record.Child(keys.Rank).Children.Select(ParseFish))
                rank[best._fishNumber] = new stRankFishInfo(best._fishNumber, best._name, best._length, best._weight, best._fishType);
        }
    }
}
