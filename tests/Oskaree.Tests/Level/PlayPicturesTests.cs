using Oskaree.Core.Scenes;

namespace Oskaree.Tests.Level;

public sealed class PlayPicturesTests
{
    private const int Moves = 10;
    private const int BonusMoves = 15;
    private const float DialogSeconds = 6;

    /// <summary>
    /// A picture first read in play leaves its garbage to the frames of play, whose collections then stop the game. What the
    /// opening shows is read behind the curtain; what the moves, the bonus and the win may show any time later is kept read
    /// from the launch on.
    /// </summary>
    [Theory]
    [InlineData(27)]
    [InlineData(136)]
    public void EveryPictureThatALevelsPlayShowsIsReadBehindTheCurtain(int level)
    {
        SpritePreloader? fromLaunch = null;
        using var game = GameDriver.InCastle(start: new GameStart { WorldMade = () => fromLaunch = SpritePreloader.Noting() });
        var behindCurtain = SpritePreloader.Noting();
        var play = new WatchedPlay(game, level, opened: () => SpritePreloader.Noting());

        play.WaitForPlay();
        List<string> unreadInOpening = play.ShownLater(behindCurtain.IsReading);
        play.Play();

        Assert.Empty(unreadInOpening.Concat(play.ShownLater(fromLaunch!.IsKept)));
    }

    /// <summary>
    /// A picture never painted before keeps its first frame waiting for the painters: every picture that play shows after the
    /// opening, as a piece is made, a blast flies or the win dialog opens, has been named to the renderer ahead.
    /// </summary>
    [Theory]
    [InlineData(27)]
    [InlineData(136)]
    public void EveryPictureThatALevelsPlayShowsLaterIsNamedToThePaintersAhead(int level)
    {
        using var game = GameDriver.InCastle();
        var play = new WatchedPlay(game, level, opened: () => { });
        play.WaitForPlay();
        play.Play();

        Assert.Empty(play.ShownLater(sprite => SceneDirector.Current.ShownSoon.Contains(sprite)));
    }

    /// <summary>A level entered from the castle behind the curtain, watched frame by frame for the pictures it draws.</summary>
    private sealed class WatchedPlay
    {
        private readonly GameDriver game;
        private readonly ShownPictures shown;

        public WatchedPlay(GameDriver game, int level, Action opened)
        {
            this.game = game;
            shown = new ShownPictures(game);
            game.Player.level = level;
            var scenes = SceneTransManager.Instance;
            scenes.ChangeSceneWithEffect(() => scenes.TransToSwitch(SceneType.GameScene));
            game.WaitUntil(() => game.Scene == nameof(SceneType.GameScene) && !scenes.BuLian.IsClosed);
            shown.MarkAsBefore();
            opened();
        }

        /// <summary>Steps until play begins; what the opening showed till then counts as shown at the opening.</summary>
        public void WaitForPlay()
        {
            game.WaitForPlay();
            shown.MarkAsBefore();
        }

        /// <summary>Plays some moves, wins with moves to spare for the bonus, and leaves the win dialog open a while.</summary>
        public void Play()
        {
            for (int move = 0; move < Moves && !game.Level.isFinish && game.Level.MovesLeft > 1; move++)
                game.PlayMove();
            if (game.Level.isFinish)
                game.WaitForWin();
            else
                game.WinLevel(BonusMoves);
            game.Wait(DialogSeconds);
        }

        /// <summary>The pictures first shown after the opening that <paramref name="ready"/> does not hold.</summary>
        public List<string> ShownLater(Func<Sprite, bool> ready) => shown.ShownLater(ready);
    }
}
