namespace Oskaree.UI;

// PENDING
public class BaseUIManager : Component
{
    public virtual void HideUI() => Node.Active = false;
}
