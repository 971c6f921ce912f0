namespace Oskaree.Core.Scenes;

/// <summary>The scenes, each registered under its name here.</summary>
public enum SceneType
{
    GameScene,
    LoadingScene,
    CastleScene,
    SwitchScene,
    LogoScene,
}
