namespace Oskaree.Core.Launch;

// PENDING
public sealed partial class InitGame
{
    private bool isHotFix;

    public bool isCanConnectVersionService { get; private set; }

    public bool isStartLoad => isHotFix;

    private void StartLoadData(uint message, object? argument)
    {
    }

    private void StartAsyncLoad()
    {
    }

    private void UpdateSlider(float frameTime)
    {
    }

    private void UpdateBankTimeText()
    {
    }

    private void UpdateComboTimeText()
    {
    }
}
