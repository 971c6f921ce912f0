using Oskaree.UI.Dialogs;

namespace Oskaree.Level.Dialogs;

// PENDING
public sealed class StageRewardDlg : BaseDialog<StageRewardDlg>
{
    public required Image boxImage { get; init; }
}
