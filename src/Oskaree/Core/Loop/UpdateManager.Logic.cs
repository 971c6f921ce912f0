namespace Oskaree.Core.Loop;

public sealed partial class UpdateManager
{
    // PENDING
    public void logicMessageUpdate()
    {
    }
}
