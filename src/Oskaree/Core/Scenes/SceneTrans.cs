using Oskaree.Core.Config;
using Oskaree.Core.Logging;
using Oskaree.Core.Loop;

namespace Oskaree.Core.Scenes;

/// <summary>A scene that waits behind the curtain and then goes on to the target scene. No switch uses it yet.</summary>
public sealed class SceneTrans : Component
{
    private const float WaitSeconds = 2;

    public SceneLoad? asyncMainScene { get; private set; }

    protected override void SetUpOnFirstFrame()
    {
        var target = GlobalVariables.Current.targetScene.ToString();
        DebugUtils.Log(DebugType.Other, target);
        var load = asyncMainScene = SceneDirector.Current.Load(target, held: true);
        Timer.Schedule(this, WaitSeconds, () =>
        {
            load.Held = false;
            SceneTransManager.Instance.BuLian.Open();
        });
    }

    [Scene(nameof(SceneType.SwitchScene))]
    private static void Build() => Node.Create(nameof(SceneTrans)).Add<SceneTrans>();
}
