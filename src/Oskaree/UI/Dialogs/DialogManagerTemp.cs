using Oskaree.Core.Config;
using Oskaree.Core.Logging;
using Oskaree.Core.Saves;
using Oskaree.Core.Scenes;
using Oskaree.UI.Kit;

namespace Oskaree.UI.Dialogs;

/// <summary>
/// Owns the one dialog of each kind. Opening a dialog covers the one in front, and closing it brings that one back.
/// A request that cannot be met is logged and changes nothing.
/// </summary>
public sealed partial class DialogManagerTemp : Component, IDialogMask
{
    public const string TemplatePath = "Prefabs/UI/DialogCanvas";
    public const string DialogFolder = "Prefabs/Dialogs/";

    private readonly OrderedDictionary<DialogType, BaseDialog> dialogRegisterDic = [];
    private readonly Stack<BaseDialog> ReturnDialogStack = [];

    /// <summary>Not the visible dialogs: a covered one keeps its entry, and gains a second when it is recovered.</summary>
    private readonly List<BaseDialog> OpenningDialog = [];

    public static DialogManagerTemp Instance => PerGame<DialogManagerTemp>.Value;

    public required Canvas Canvas { get; init; }

    public required Node DlgParent { get; init; }

    /// <summary>Blocks all input over the dialogs while it is active.</summary>
    public required Node DlgMask { get; init; }

    public string SceneName { get; private set; } = "";

    /// <summary>The dialog of a kind, once it is created.</summary>
    public BaseDialog? GetDialog(DialogType type) => dialogRegisterDic.GetValueOrDefault(type);

    /// <summary>Whether the dialog of a kind is open and not covered.</summary>
    public bool IsOpen(DialogType type) => GetDialog(type) is { isOpenning: true };

    public bool IsDialogShowing() => OpenningDialog.Count > 0;

    public int IsDialogOpening() => OpenningDialog.Count;

    public void CreateDialog(DialogType type)
    {
        if (type == DialogType.None || dialogRegisterDic.ContainsKey(type))
            return;

        Report($"create dialog {type}");
        Node node = Template.Load(DialogFolder + type).Instantiate(DlgParent).At(0, 0).Scaled(1);
        BaseDialog dialog = node.Require<BaseDialog>();
        dialogRegisterDic.Add(type, dialog);
        dialog.type = type;
        dialog.level = DialogLevel.window;
        node.Name = type.ToString();
        node.Active = false;
    }

    public void DestroyDialog(DialogType type)
    {
        Report($"Try to Destroy UI : {type}");
        if (dialogRegisterDic.Remove(type, out BaseDialog? dialog))
            dialog.Node.Destroy();
    }

    public void MaskAllDlg() => SetMask(true);

    public void CancelMaskAllDlg() => SetMask(false);

    /// <summary>Puts the canvas back over the screen at its usual order.</summary>
    public void UpdateCanvasCamera()
    {
        Canvas.SortingLayer = SortingLayer.UI;
        Canvas.SortingOrder = UIConfig.DialogSortingOrder;
        Canvas.CoverScreen();
    }

    protected override void SetUpOnCreate()
    {
        PerGame<DialogManagerTemp>.Value = this;
        PerGame<IDialogMask>.Value = this;
        SceneName = SceneDirector.Current.ActiveScene;
        SceneDirector.Current.Loaded += loadedEve;
        UserDataManager.Instance.BoosterUnlocked += GiveUnlockedBooster;
        DlgMask.Active = false;
    }

    protected override void WhenDestroyed()
    {
        SceneDirector.Current.Loaded -= loadedEve;
        UserDataManager.Instance.BoosterUnlocked -= GiveUnlockedBooster;
    }

    [Template(TemplatePath)]
    private static Node Build()
    {
        var root = new Node("DialogCanvas");
        root.Add(new DialogManagerTemp
        {
            Canvas = root.Add(new Canvas { SortingOrder = UIConfig.DialogSortingOrder }),
            DlgParent = root.AddChild("Dialogs"),
            DlgMask = root.AddBlocker().Node,
        });
        return root;
    }

    private static void Report(string line) => DebugUtils.Log(DebugType.UI, line);

    private static void Report(CategoryLine line) => DebugUtils.Log(DebugType.UI, line);

    private void loadedEve(string scene)
    {
        SceneName = scene;
        UpdateCanvasCamera();
        SceneDirector.Current.ShowSoon(dialogRegisterDic.Values.Where(dialog => dialog.ShowsAtOnce).SelectMany(dialog => dialog.Pictures()));
    }

    private void SetMask(bool masked)
    {
        GlobalVariables.Current.IsMaskDialog = masked;
        DlgMask.Active = masked;
    }
}
