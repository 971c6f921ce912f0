using Oskaree.Core.Audio;
using Oskaree.Core.Bus;
using Oskaree.Core.Config;
using Oskaree.Core.Logging;
using Oskaree.Core.Loop;
using Oskaree.Core.Saves;
using Oskaree.Core.Services;
using Oskaree.Economy.Online;
using Oskaree.Economy.Shop;
using Oskaree.UI.Kit;
using Oskaree.UI.Localization;
using Oskaree.UI.Overlays;

namespace Oskaree.Core.Launch;

/// <summary>
/// The launch controller. It starts the services and runs the loading, and then stays for the whole run to watch the back
/// key and the timed offers.
/// </summary>
public sealed partial class InitGame : Component
{
    private const float PurchaserCheckSeconds = 10;

    private float sincePurchaserCheck;

    public static InitGame Instance => PerGame<InitGame>.Value;

    /// <summary>The lasting parent of the services.</summary>
    public required Node GameManager { get; init; }

    /// <summary>The lasting parent of the scenes' screens.</summary>
    public required Node UIRoot { get; init; }

    /// <summary>The launch scene's screen, which goes with that scene.</summary>
    public required LaunchScreen Screen { get; set; }

    /// <summary>The launch is under way: the title screen has not been reached yet.</summary>
    public bool isStarting { get; private set; }

    /// <summary>This run made a new player's record.</summary>
    public bool EnterGameFirstGame { get; set; }

    /// <summary>Runs the launch again on a new screen, keeping the services.</summary>
    public void Relaunch(LaunchScreen screen)
    {
        StopAllRoutines();
        Screen = screen;
        LoadPlayer();
        StartLaunch();
    }

    protected override void SetUpOnCreate()
    {
        PerGame<InitGame>.Value = this;
        Node.Add<UpdateManager>();
        Node.Add<FacebookUtilities>();
        DebugUtils.Init(Node, DebugWindowLook.Create);
        SdkManager.InitSDK();
        TouchScreen.MultiTouchEnabled = false;
        LoadPlayer();
        DebugUtils.Log(DebugType.Other, "DeviceInfo: " + Environment.MachineName);
        if (TestConfig.Current.isEnableFrameAndMemoryInfo)
            FPS.Create(Node);
        UpdateManager.Instance.AddNormalUpdateToManager(WatchPurchaser);
    }

    protected override void SetUpOnFirstFrame()
    {
        MessageDispatcher.Instance.RegisterMessageHandler(BusMessage.ContinueLoading, StartLoadData);
        Template.Load(AudioManager.TemplatePath).Instantiate(GameManager);
        StartLaunch();
    }

    protected override void Tick(float frameTime)
    {
        StartAsyncLoad();
        UpdateSlider(frameTime);
        if (Keyboard.Pressed(Key.Escape) && !GlobalVariables.Current.ShowingTutorial)
            MessageDispatcher.Instance.SendMessage(BusMessage.BackKey);
        UpdateBankTimeText();
        UpdateComboTimeText();
    }

    private void LoadPlayer()
    {
        isStarting = true;
        UserDataManager.Instance.Load();
        LanguageConfig.Load();
    }

    private void StartLaunch()
    {
        Screen.Progress = FirstProgress;
        Screen.ShowStatus(UpdatingKey);
        AudioManager.Instance.PlayAudioMusic("music_main");
        isCanConnectVersionService = false;
        StartLoadingData();
    }

    /// <summary>A per-frame step that keeps asking the store to connect, and is done once it has.</summary>
    private bool WatchPurchaser(float frameTime)
    {
        if (sincePurchaserCheck <= PurchaserCheckSeconds)
        {
            sincePurchaserCheck += frameTime;
            return false;
        }

        sincePurchaserCheck = 0;
        if (Purchaser.Instance.IsInitialized())
            return true;
        if (DeviceServices.Current.IsOnline)
            Purchaser.Instance.InitializePurchasing();
        return false;
    }
}
