/*
 * Shows each kind of dialog in a game of its own, saves it after a short wait, and closes it
 * before the game is disposed of.
 */
using Oskaree.UI.Dialogs;

namespace Oskaree.Workbench.Shots;

internal sealed class EveryDialogShots : ShotScript
{
    public void Kinds()
    {
        foreach (var type in GameDriver.DialogKinds)
        {
            using var game = GameDriver.Showing(type, start: Start);
            game.Wait(type is DialogType.HavingFunDlg ? 1.8f : 0.9f);
            Save($"dialogs/{type}");
            DialogManagerTemp.Instance.CloseAllDialogs();
            game.Step();
        }
    }
}
