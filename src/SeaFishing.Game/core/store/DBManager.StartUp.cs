using SeaFishing.Platform;
using SeaFishing.Platform.CloudDb;
using UserInformation = SeaFishing.Game.Core.GoogleManager.UserInformation;

namespace SeaFishing.Game.Core;

// The road from a signed-in account to a record: version check, account check, and a new player's nickname.
// Each check is a routine that issues its request and ends; the answer carries the road on.
public sealed partial class DBManager
{
    /// <summary>The version that this build carries; it plays only on a database whose version is the same.</summary>
    public const int _version = 107;

    /// <summary>The sign-in screen, unless its scene has ended by the time an answer comes.</summary>
    private static GoogleManager? SignInScreen => GoogleManager.INSTANCE;

    /// <summary>A record as it is first stored. Kept fish, fish quests and species records appear when they are first written.</summary>
    public static Dictionary<string, object?> NewRecordOf(UserData user)
    {
        Dictionary<string, object?> record = RecordJson.FieldsOf(user);
        foreach ((string key, Dictionary<int, int> table) in user.GetTackleTables())
            record[key] = table;
        record[_equipmentString] = user.GetCurrentEquipmentDictionary();
        foreach (MapKeys keys in Maps)
        {
            MapProgress progress = user.ProgressOn(keys.Map);
            record[keys.FreeReward] = progress.FreeRewards;
            record[keys.PremiumReward] = progress.PremiumRewards;
            record[keys.AboutAction] = progress.AboutAction;
        }

        return record;
    }

    public IEnumerator<Wait> VersionCheck(UserInformation userinfo)
    {
        Log.Info("버전체크합니다.");
        database.Child(DbNodes.Version).Read(Answer(failed: ReportBrokenRoad, succeeded: version =>
        {
            string? stored = RecordJson.TextOf(version.Value);
            Log.Info($"{stored} , {_version}");

            // Without a version number the fault is the database's, and no update would mend it.
            if (!Numbers.TryParse(stored, out long number))
                ReportBrokenRoad();
            else if (number == _version)
                StartRoutine(ExistUId(userinfo));
            else
                SignInScreen?.UpdatePlz();
        }));
        yield break;
    }

    public IEnumerator<Wait> ExistUId(UserInformation userinfo)
    {
        AccountNode(userinfo.GetUId()).Read(Answer(failed: ReportBrokenRoad, succeeded: account =>
        {
            if (account.Exists)
                SignInScreen?.StateTextUpdate("정보를 확인했습니다.");
            StartRoutine(account.Exists ? HaveNickname(userinfo) : CreateNewAddress(userinfo));
        }));
        yield break;
    }

    public IEnumerator<Wait> CreateNewAddress(UserInformation userinfo)
    {
        AccountNode(userinfo.GetUId()).SetJson(RecordJson.Of(userinfo));
        SignInScreen?.CreateNicknameUI();
        yield break;
    }

    public IEnumerator<Wait> HaveNickname(UserInformation userinfo)
    {
        AccountNode(userinfo.GetUId()).Read(Answer(account =>
        {
            if (account.HasChild(_dataString))
            {
                SignInScreen?.StateTextUpdate("데이터가 확인되었습니다.");
                StartLoad();
            }
            else
            {
                SignInScreen?.StateTextUpdate("데이터가 없습니다.");
                SignInScreen?.CreateNicknameUI();
            }
        }));
        yield break;
    }

    /// <summary>Tells the nickname panel whether a lower-case name is free, if the panel still holds that name by then.</summary>
    public IEnumerator<Wait> ExistNickname(string nickname)
    {
        NicknameNode(nickname).Read(Answer(entry =>
        {
            if (CreateNicknameUI.INSTANCE is not { } panel || !panel.Holds(nickname))
                return;

            if (IsOursToTake(entry))
                panel.TheNameIsAvailable();
            else
                panel.TheNameAlreadyExists();
        }));
        yield break;
    }

    /// <summary>Enters the record's nickname among the taken names, unless another player has been quicker.</summary>
    /// <param name="reserved">Runs once the name is this account's. Otherwise the nickname panel asks again.</param>
    public void NicknameRenewal(Action reserved) => NicknameNode(_userData._nickname).CompareAndSet(
        expected: null,
        _userData.GetUId(),
        Answer(failed: () => CreateNicknameUI.INSTANCE?.Reopen(nameIsTaken: false), succeeded: entry =>
        {
            if (IsOursToTake(entry))
                reserved();
            else
                CreateNicknameUI.INSTANCE?.Reopen(nameIsTaken: true);
        }));

    /// <summary>Creates a new player's record under the chosen nickname. No load follows: memory holds what was written.</summary>
    public void SaveNewUserData()
    {
        _userData.InitNewUser();
        NicknameRenewal(reserved: () =>
        {
            SaveXml(isFirst: true);
            WriteNewRecord();
            _userData.CheckAquariumCount();
            OfferStart();
        });
    }

    private static void ReportBrokenRoad() => SignInScreen?.SomethingsWrong();

    private static void OfferStart()
    {
        SignInScreen?.StateTextOnOff(false);
        SignInScreen?.EverythingIsReadyUntilStart();
    }

    private DbReference NicknameNode(string nickname) => database.Child(_NicknameString).ChildKey(nickname);

    /// <summary>A name can be this account's already, when the game closed between reserving it and writing the record.</summary>
    private bool IsOursToTake(Snapshot entry) => !entry.Exists || _userData.GetUId().Equals(entry.Value);

    /// <summary>One write, so that there is never half a record.</summary>
    private void WriteNewRecord() => WritableRecord?.Set(NewRecordOf(_userData));

    /// <summary>Hands a read's answer to the update thread, logs a failure, and drops it if the record was replaced meanwhile.</summary>
    private Action<Outcome<Snapshot>> Answer(Action<Snapshot> succeeded, Action? failed = null)
    {
        UserData askedFor = _userData;
        return OnUpdateThread<Outcome<Snapshot>>(outcome =>
        {
            if (askedFor != _userData)
                return;

            if (outcome.Succeeded)
            {
                succeeded(outcome.Value);
                return;
            }

            Log.Warning($"실패 이유: {outcome.Reason}");
            failed?.Invoke();
        });
    }
}
