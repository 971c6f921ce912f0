namespace Oskaree.Core.Scenes;

// PENDING
public sealed class SceneTransition : Component
{
    public const string TemplatePath = "Prefabs/Common/SceneTransition";

    public static SceneTransition Instance => PerGame<SceneTransition>.Value;

    public void PlayFadeOutAnim()
    {
    }

    public void PlayFadeInAnim()
    {
    }

    protected override void SetUpOnCreate() => PerGame<SceneTransition>.Value = this;

    [Template(TemplatePath)]
    private static Node Build() => new Node(nameof(SceneTransition)).Add<SceneTransition>().Node;
}
