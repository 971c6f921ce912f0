using Oskaree.Story.Plots;
using Oskaree.UI;

namespace Oskaree.Castle.Legacy;

/// <summary>The earlier castle screen, with one task panel that leads to the first plot. No scene carries it.</summary>
public sealed class CastleSceneMainUI(Node taskPanel) : BaseUIManager
{
    private const int FirstPlot = 0;

    public void ShowTaskPanel() => taskPanel.Active = true;

    public void StartPlot() => PlotManager.Instance.StartPlot(FirstPlot);
}
