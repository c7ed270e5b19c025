using SeaFishing.Game.Meta;

namespace SeaFishing.Game.Core;

/// <summary>Makes the first scene's managers last for the whole run.</summary>
public sealed class StartScene : Behaviour
{
    protected override void OnFirstFrame()
    {
        AudioManager.INSTANCE.DontDestroy();
        DBManager.INSTANCE.DontDestroy();
        DataManager.INSTANCE.DontDestroy();
        PassManager._uniqueInstance.DontDestroy();
        ItemData.Instance.DontDestroy();
        if (!App.IsEditor)
            LogoVideoControl.INSTANCE.LoadScene_IfVideoDone();
    }
}
