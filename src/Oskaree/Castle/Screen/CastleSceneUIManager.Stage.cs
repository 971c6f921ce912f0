/*
 * Maps the requests of IDialogStage to the screen's own slide-out methods or to the live
 * RoleManager, skipping the cast when there is none.
 */
using Oskaree.Story.Roles;
using Oskaree.UI.Dialogs;

namespace Oskaree.Castle.Screen;

// The castle as the stage behind the dialogs.
public sealed partial class CastleSceneUIManager : IDialogStage
{
    void IDialogStage.HideAllButtons() => HideAllBtn();

    void IDialogStage.HideLowerButtons() => HideTaskAndEnterGameBtn();

    void IDialogStage.HideCast() => PerGame<RoleManager>.Live?.HideAllRoles();

    void IDialogStage.ShowCast() => PerGame<RoleManager>.Live?.ShowAllRoles();
}
