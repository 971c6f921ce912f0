namespace Oskaree.Economy.Lives;

// PENDING
public sealed class GetLifeDlg : Component
{
    public void ShowDetail() { }
}
