using Oskaree.Core.Bus;
using Oskaree.Core.Config;
using Oskaree.Core.Saves;
using Oskaree.Core.Scenes;
using Oskaree.Economy.Lives;
using Oskaree.Rules;
using Oskaree.UI.Dialogs;
using Oskaree.UI.Kit;

namespace Oskaree.UI.Settings;

/// <summary>The level's small settings panel: sound, music and the way out. A press anywhere else hides it.</summary>
public sealed class SettingPanel : BaseUI
{
    private const float ButtonPitch = 96;
    private const int SortingOrder = 150;

    /// <summary>Whether a press outside the panel hides it.</summary>
    public bool isClick = true;

    public static SettingPanel Instance => PerGame<SettingPanel>.Value;

    public required AudioSwitch soundBtn { get; init; }

    public required AudioSwitch musicBtn { get; init; }

    /// <summary>
    /// Adds the panel, hidden. It covers the screen's settings button at (x, y) with one of its own, and unfolds from there.
    /// </summary>
    public static SettingPanel AddTo(Node parent, float x, float y, Vector2 direction)
    {
        var root = new Node(nameof(SettingPanel)) { Active = false }.At(x, y);
        root.Add(new Canvas { SortingOrder = SortingOrder });
        Vector2 step = direction * ButtonPitch;
        Vector2 middle = step * 1.5f;
        Vector2 size = Vector2.Abs(step * 3) + new Vector2(116);
        root.AddPanel(middle.X, middle.Y, size.X, size.Y, KitArt.PanelLapis);
        root.Add(new BoxCollider(size) { Offset = middle, Order = int.MaxValue });
        SettingPanel panel = root.Add(new SettingPanel
        {
            soundBtn = AudioSwitch.AddSound(root, step.X, step.Y),
            musicBtn = AudioSwitch.AddMusic(root, step.X * 2, step.Y * 2),
        });
        panel.soundBtn.Button.Clicked += panel.SoundBtnClick;
        panel.musicBtn.Button.Clicked += panel.MusicBtnClick;
        root.AddRoundButton("Fold", Icons.Gear, 0, 0, size: 88).Clicked += panel.SettingBtnClick;
        root.AddRoundButton("Exit", Icons.Exit, step.X * 3, step.Y * 3, ButtonColor.Red, 88).Clicked += panel.ExitBtnClick;

        // Other dialogs use the panel's exit even if the player never unfolded it.
        PerGame<SettingPanel>.Value = panel;
        parent.AddChild(root);
        return panel;
    }

    public void ClickMouse(uint message, object? argument) => Node.Active = false;

    public void SettingBtnClick() => Node.Active = false;

    public void SoundBtnClick() => soundBtn.Flip();

    public void MusicBtnClick() => musicBtn.Flip();

    public void ShowSoundInfo() => soundBtn.Show();

    public void ShowMusicInfo() => musicBtn.Show();

    /// <summary>Leaves a level that is still untouched and gives its life back; otherwise asks first.</summary>
    public void ExitBtnClick()
    {
        Node.Active = false;
        if (GameLogic.Instance is not { totleMoveCount: 0, DropUseNum: 0 })
        {
            DialogManagerTemp.Instance.ShowDialog(DialogType.QuitLevelDlg);
            return;
        }

        GlobalVariables.Current.ChallenageNum--;
        if (!UserDataManager.Instance.GetService().unlimitedLife)
            LifeManager.Instance.AddUserLife(1, false);
        GameConfig.Current.ClearBoosters();
        MessageDispatcher.Instance.SendMessage(BusMessage.PlayerControl, false);
        SceneTransManager.Instance.ChangeSceneWithEffect(() =>
        {
            DialogManagerTemp.Instance.CloseAllDialogs();
            SceneTransManager.Instance.TransToSwitch(SceneType.CastleScene);
        });
    }

    protected override void SetUpOnFirstFrame()
    {
        ShowSoundInfo();
        ShowMusicInfo();
    }

    protected override void Tick(float frameTime)
    {
        if (isClick && Pointer.Pressed && Picker.Current.AtScreen(Pointer.Position)?.Node != Node)
            ClickMouse(0, null);
    }
}
