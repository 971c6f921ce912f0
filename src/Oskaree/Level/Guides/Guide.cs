using Oskaree.Level.Dialogs;

namespace Oskaree.Level.Guides;

// PENDING
public sealed class Guide : Component
{
    public const string TemplatePath = "Prefabs/GameScene/Guide";

    public static Image AddHand(Node parent) => parent.AddImage(LevelFrame.Art + "Hand");

    [Template(TemplatePath)]
    private static Node Build() => new Node("Guide").Add<Guide>().Node;
}
