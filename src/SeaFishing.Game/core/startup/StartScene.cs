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
        // Deliberately: the logo component starts a poll of its own as well, so two run outside the editor. They wait on the
        // same shared wait and ask for the same scene in the same frame, so the scene still changes once.
        if (!App.IsEditor)
            LogoVideoControl.INSTANCE.LoadScene_IfVideoDone();
    }
}
