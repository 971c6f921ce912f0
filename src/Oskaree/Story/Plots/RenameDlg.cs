using Oskaree.Core.Holdings;
using Oskaree.Core.Net;
using Oskaree.Core.Saves;
using Oskaree.UI.Dialogs;
using Oskaree.UI.Kit;
using Oskaree.UI.Localization;

namespace Oskaree.Story.Plots;

/// <summary>Asks for the name of the castle or of the cat, in a cut-scene or from the settings.</summary>
public sealed class RenameDlg : BaseDialog<RenameDlg>
{
    public const int Castle = 0;
    public const int Cat = 1;

    private const int LongestName = 16;

    private const string CatDefaultKey = "RenameDlg_CatDefaultName";
    private const string CastleDefaultKey = "RenameDlg_CastlesDefaultName";

    public required LocalizationText titleText;
    public required Image picture;
    public required InputField nameInput;
    public int showType;

    private static UserData User => UserDataManager.Instance.GetService();

    [Template("Prefabs/Dialogs/RenameDlg")]
    public static Node Build()
    {
        var frame = new DialogFrame("RenameDlg_Title", 620, 560);
        var window = frame.Window;
        var dialog = frame.Attach(new RenameDlg
        {
            picture = window.AddNiche(Icons.Mansion, 0, 112, 0.9f),
            titleText = window.AddLabel("", 0, -6, 480, 26),
            nameInput = window.AddInputField("Name", 0, -66, 400, 64),
        });
        dialog.nameInput.CharacterLimit = LongestName;
        window.AddIcon(Icons.Pencil, 212, -58, 60);
        window.AddButton("Confirm", "RenameDlg_Confirm", 0, -168).Clicked += dialog.PlayBtnClicked;
        frame.AddClose(dialog.BtnCloseClicked);
        return frame.Root;
    }

    /// <param name="obj"><see cref="Castle"/> or <see cref="Cat"/>.</param>
    public override void Show(object? obj)
    {
        base.Show(obj);
        showType = obj as int? ?? -1;
        if (showType == Cat)
            Ask("RenameDlg_CatsName", Icons.Cat, User.catName, CatDefaultKey);
        else if (showType == Castle)
            Ask(
                User.castleName.Length > 0 ? "RenameDlg_CastlesName" : "",
                Icons.Mansion,
                User.castleName,
                CastleDefaultKey);
    }

    public override void PressEsc(uint iMessageType, object? arg) => BtnCloseClicked();

    /// <summary>Keeps the name as typed, and lets a cut-scene that asked for it go on.</summary>
    public void PlayBtnClicked()
    {
        // While the dialog is still opening it cannot close, and the cut-scene would go on behind it.
        if (!isCanClose)
            return;

        if (showType == Cat)
            PlayerProgress.Instance.NameCat(TypedNameOr(CatDefaultKey));
        else if (showType == Castle)
            PlayerProgress.Instance.NameCastle(TypedNameOr(CastleDefaultKey));
        UserDataManager.Instance.Save();

        if (showType == Cat)
            MyServerManager.Instance.SendCatNameData();
        else if (showType == Castle)
            MyServerManager.Instance.SendCastleNameData();
        PerGame<PlotRenameManager>.Live?.FinishStep();
        CloseThroughManager();
    }

    /// <summary>A cut-scene needs its name, so there closing confirms.</summary>
    public void BtnCloseClicked()
    {
        if (PerGame<PlotManager>.Live is { isPlotFinish: false })
            PlayBtnClicked();
        else
            CloseThroughManager();
    }

    /// <summary>The story's lines use both names, and would show their bare marks for an empty one.</summary>
    private string TypedNameOr(string defaultNameKey) =>
        string.IsNullOrWhiteSpace(nameInput.Text) ? LanguageConfig.GetString(defaultNameKey) : nameInput.Text;

    private void Ask(string titleKey, string icon, string savedName, string defaultNameKey)
    {
        titleText.SetKeyString(titleKey);
        picture.Sprite = Sprite.Load(icon);
        nameInput.Text = savedName.Length > 0 ? savedName : LanguageConfig.GetString(defaultNameKey);
    }
}
