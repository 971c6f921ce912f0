namespace Oskaree.Level.Guides;

// PENDING
public sealed class Guide : Component
{
    public const string TemplatePath = "Prefabs/GameScene/Guide";

    [Template(TemplatePath)]
    private static Node Build() => new Node("Guide").Add<Guide>().Node;
}
