using Oskaree.Core.Audio;
using Oskaree.Core.Logging;
using Oskaree.Core.Notifications;
using Oskaree.Core.Scenes;
using Oskaree.Level.Registries;
using Oskaree.Level.Screen;

namespace Oskaree.Level;

/// <summary>Ties the level scene to the scene switcher, starts its music, and takes the level screen away with it.</summary>
public sealed class GameSceneManager : BaseSceneManager
{
    protected override void SetUpOnCreate()
    {
        sceneUI = GameSceneUIManager.Instance;
        SceneTransManager.Instance.currentSceneManager = this;
        LevelPictures.ShowSoon();
    }

    protected override void SetUpOnFirstFrame() => AudioManager.Instance.PlayAudioMusic("music_game");

    protected override void WhenApplicationPaused(bool paused)
    {
        DebugUtils.Log(DebugType.Other, "###ChapterScene OnApplicationPause");
        ApplicationController.ProcessApplicationPause(paused);
    }

    // The screen lives on the lasting canvas, so it does not go with the scene by itself.
    protected override void WhenDisabled()
    {
        if (sceneUI.Exists())
            sceneUI.Node.DestroyNow();
    }
}
