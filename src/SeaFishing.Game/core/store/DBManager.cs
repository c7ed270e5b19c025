using SeaFishing.Platform.CloudDb;

namespace SeaFishing.Game.Core;

/// <summary>
/// Owns the player's record and is the only class that addresses it in the database. Writes are sent and forgotten,
/// and applied in the order issued. The offline build sends none; the editor writes the development account.
/// </summary>
[RunsAfter(typeof(DataManager))]
public sealed partial class DBManager(ICloudDatabase database, string editorFirebaseUid) : Behaviour
{
    private readonly string _editorFirebaseUid = editorFirebaseUid;
    private UserData _userData = new();

    /// <summary>This loop's; reading it before one is created fails.</summary>
    public static DBManager INSTANCE => EngineLoop.Current.Registry.Get<DBManager>();

    private DbReference Record => AccountNode(App.IsEditor ? _editorFirebaseUid : _userData.GetUId()).Child(_dataString);

    /// <summary>Where writes go; null in the offline build, so that <c>WritableRecord?.…</c> sends nothing.</summary>
    private DbReference? WritableRecord => DataManager.INSTANCE._isNoneLoginVersion ? null : Record;

    /// <summary>A value read from the database as a map; empty when it is not one.</summary>
    public static Dictionary<string, object> ObjectToDictionary2(object? obj) =>
        obj is IReadOnlyDictionary<string, object> map ? new(map) : [];

    /// <summary>A value read from the database as a map from index to flag.</summary>
    public static Dictionary<int, bool> ObjectToDictionary(object? obj) => Indexed(obj, value => value is true);

    public static Dictionary<string, object?> ToDictionary(string key, object? value) => new() { [key] = value };

    public static Dictionary<string, object?> ConvertToDictionary(string key, object? value) => ToDictionary(key, value);

    public UserData GetUserData() => _userData;

    /// <summary>Starts over on a default record. Whatever is still on its way for the previous one will be dropped.</summary>
    public void UserDataInit()
    {
        AbandonLoad();
        _userData = new UserData();
        _userData.InitData();
        DataManager.INSTANCE.SetUserData(_userData);
    }

    public void SetUId(string uid) => _userData.SetUId(uid);

    public void SetName(string name) => _userData.SetNickname(name);

    public void DontDestroy()
    {
        GameObject.SurviveSceneLoads();
        OptionXmlLoad();
    }

    /// <summary>One atomic update. Each key is a path within the record, such as "_gold", "/_gold/" or "/bait/45".</summary>
    public void UpdateFirebase(Dictionary<string, object?> updateDic) => WritableRecord?.Update(updateDic);

    public void UpdateRewardState(Dictionary<string, object?> updateDic) => UpdateFirebase(updateDic);

    /// <summary>Replaces what is stored at a path within the record by a JSON text.</summary>
    public void SetRawJsonFirebase(string key, string value) => WritableRecord?.Child(key).SetJson(value);

    protected override void OnCreate()
    {
        Loop.Registry.Register(this);
        UserDataInit();
    }

    protected override void OnFirstFrame()
    {
        // The editor has no sign-in screen to start the load for it.
        if (App.IsEditor && !DataManager.INSTANCE._isNoneLoginVersion)
            StartLoad();
    }

    private static Dictionary<int, T> Indexed<T>(object? obj, Func<object, T> convert)
    {
        var table = new Dictionary<int, T>();
        foreach ((string key, object value) in ObjectToDictionary2(obj))
        {
            if (Numbers.TryParse(key, out int index))
                table[index] = convert(value);
        }

        return table;
    }

    private DbReference AccountNode(string uid) => database.Child(_userinfoString).ChildKey(uid);
}
