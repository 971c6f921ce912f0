/*
 * Builds the title screen and turns its clicks into scene changes. The scenes it lets in are
 * loaded beforehand and held; the play button clears Held on one of InitGame's loads, chosen by
 * the player's tutorial progress. The back key reaches the screen over the message bus, from its
 * first frame until it is destroyed.
 */
using Oskaree.Core.Bus;
using Oskaree.Core.Config;
using Oskaree.Core.Launch;
using Oskaree.Core.Logging;
using Oskaree.Core.Loop;
using Oskaree.Core.Saves;
using Oskaree.Core.Scenes;
using Oskaree.Core.Services;
using Oskaree.UI.Dialogs;
using Oskaree.UI.Kit;
using Oskaree.UI.SystemDialogs;

namespace Oskaree.UI.Title;

/// <summary>The title screen's buttons, which the launch switches on when loading has finished.</summary>
public sealed class MainSceneUIManager : BaseUI
{
    public const string TemplatePath = "Prefabs/UI/TitleScreen";

    private const float FadeSeconds = 0.5f;

    public Node? OtherAppsBtn { get; init; }

    /// <summary>
    /// Null until LoadCastleScene takes its first step, since an iterator runs nothing when it is
    /// merely called. PlayBtnClick does not release this load; it releases those that InitGame
    /// keeps.
    /// </summary>
    public SceneLoad? asyncCastleScene { get; private set; }

    private static string marketUrl => GameSettings.Current.MarketUrl;

    /// <summary>Lets the preloaded scene in: the first level while that is pending, else the castle after a fade.</summary>
    public void PlayBtnClick()
    {
        if (UserDataManager.Instance.GetService().tutorialProgress == TutorialStage.FirstLevelPending)
        {
            // Without such a load the assignment is skipped, and the click changes nothing. This
            // way in has no fade.
            InitGame.Instance.asyncGameScene?.Held = false;
            return;
        }

        SceneTransition.Instance.PlayFadeOutAnim();
        // The load is looked up when the timer fires, not at the click, so one that InitGame sets
        // during the half second is released as well.
        Timer.Schedule(this, FadeSeconds, () => InitGame.Instance.asyncMainScene?.Held = false);
    }

    public void OpenOtherApps()
    {
        DebugUtils.Log(DebugType.Other, "Opening the developer's page in the store");
        LinkNotice.Open(marketUrl);
    }

    public void PressEsc(uint messageType, object? argument)
    {
        // An open dialog keeps the back key from putting the quit dialog on top of it.
        if (!DialogManagerTemp.Instance.IsDialogShowing())
            DialogManagerTemp.Instance.ShowDialog(DialogType.QuitGameDlg);
    }

    public void UpdateOtherAppsButton() => OtherAppsBtn?.Active = true;

    /// <summary>Starts a held load of the castle, and ends when somebody has released it.</summary>
    public IEnumerable<Wait> LoadCastleScene()
    {
        // The local keeps the wait on this very load, even if a second call replaces the property
        // meanwhile.
        SceneLoad load = asyncCastleScene = SceneDirector.Current.Load(nameof(SceneType.CastleScene), held: true);
        yield return Wait.Until(() => load.IsDone);
    }

    protected override void SetUpOnFirstFrame()
    {
        MessageDispatcher.Instance.RegisterMessageHandler(BusMessage.BackKey, PressEsc);
        base.SetUpOnFirstFrame();
    }

    /// <summary>
    /// Takes back the registration of the first frame, so that the bus does not call a destroyed
    /// screen.
    /// </summary>
    protected override void WhenDestroyed() => MessageDispatcher.Instance.UnRegisterMessageHandler(BusMessage.BackKey, PressEsc);

    [Template(TemplatePath)]
    private static Node Build()
    {
        const float EntranceSeconds = 0.35f;
        var root = new Node("TitleScreen");
        root.Add<CanvasGroup>();
        root.Add(new Animator(new AnimationClip("enter", EntranceSeconds).Fade("", (0, 0), (EntranceSeconds, 1))));
        Button play = root.AddButton("Play", "Title_Play", 0, -268, ButtonColor.Green, 330, 112);
        play.Caption().Node.Scaled(1.25f);
        play.Node.Pulse();

        // The second half of a double click would start the fade again.
        play.Node.Add<ButtonUtilities>();
        Button otherApps = root.AddRoundButton("OtherApps", Icons.Apps, 556, -268);
        otherApps.Node.AddLabel("Title_OtherApps", 0, -56, 150, 21, TextStyle.Light);

        MainSceneUIManager screen = root.Add(new MainSceneUIManager { OtherAppsBtn = otherApps.Node });
        play.Clicked += screen.PlayBtnClick;
        otherApps.Clicked += screen.OpenOtherApps;
        return root;
    }
}
