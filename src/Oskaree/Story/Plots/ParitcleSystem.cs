using Oskaree.Castle.Items;

namespace Oskaree.Story.Plots;

/// <summary>Sits on an item's particle effect, and ends the item's appearance when the effect has had its time.</summary>
public sealed class ParitcleSystem : Component
{
    public float lifetime = 5;

    private ItemAnim? currItemAnim;
    private float timer;
    private bool isFinish;

    public void Enter(Node item) => currItemAnim = item.Get<ItemAnim>();

    protected override void Tick(float frameTime)
    {
        timer += frameTime;
        if (isFinish || timer < lifetime)
            return;

        isFinish = true;
        if (currItemAnim.Exists())
            currItemAnim.FinishAnim();
    }
}
