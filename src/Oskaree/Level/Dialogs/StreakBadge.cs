using Oskaree.Boards.Queries;
using Oskaree.Boards;
using Oskaree.Core.Config;
using Oskaree.Core.Loop;
using Oskaree.Core.Saves;
using Oskaree.Level.Effects;
using Oskaree.Level.Screen;
using Oskaree.UI.Dialogs;
using Oskaree.UI.Kit;

namespace Oskaree.Level.Dialogs;

/// <summary>The bowl of bombs that a win streak has earned, on the dialogs where the streak is at stake.</summary>
public sealed class StreakBadge : Component
{
    private const float MaskSeconds = 0.3f;

    public required Image Icon { get; init; }

    public static StreakBadge AddTo(Node window, float x, float y)
    {
        var root = window.AddChild("Combo", x, y);
        root.AddRays(0, 0, 300);
        root.AddImage(LevelScreen.Pictures + "medallion", width: 176);
        var icon = root.AddIcon(null, 0, 8, 138);
        root.AddImage(KitArt.Pill, 0, -86, 190).Node.AddLabel("ComboDlg_Title", 0, 2, 156, 23, TextStyle.Gold);
        root.Playing(new AnimationClip("pop", MaskSeconds).Scale("", (0, 0), (0.2f, 1.15f), (MaskSeconds, 1)));
        return root.Add(new StreakBadge { Icon = icon });
    }

    /// <summary>Pops in if a streak is running, and holds the pointer off meanwhile. Otherwise it hides.</summary>
    public void Refresh()
    {
        Node.Active = false;
        var streak = GlobalVariables.Current.ComboNum;
        if (!UserDataManager.Instance.GetIsComboing() || streak <= 0)
            return;

        Node.Active = true;
        Icon.Sprite = GetHaveElementAndCellTool.GetComboPicture(streak);
        DialogManagerTemp.Instance.MaskAllDlg();
        UpdateManager.Instance.AddNormalUpdateToManager(
            ActionUpdate.After(MaskSeconds, DialogManagerTemp.Instance.CancelMaskAllDlg));
    }
}
