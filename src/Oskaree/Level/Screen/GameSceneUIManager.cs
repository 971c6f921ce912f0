using Oskaree.UI;

namespace Oskaree.Level.Screen;

// PENDING
public sealed class GameSceneUIManager : BaseUIManager
{
    public static GameSceneUIManager Instance => PerGame<GameSceneUIManager>.Value;

}
