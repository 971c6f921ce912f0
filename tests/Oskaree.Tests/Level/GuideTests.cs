/*
 * Plays the guided levels through a driven game and checks what each lesson shows, lights, blocks
 * and leaves behind. Each test builds its own GameDriver, usually inside a level, and reads the
 * outcome from game.Level, game.Guide and GameSceneUIManager.Instance. The guide is not yet
 * running when a level has just been entered, so a test waits for play, or for isGuiding, before
 * it calls FollowGuide to carry out the current step. Steps are recognised by text keys of the
 * form guide_level_step. Some tests swap in an edited level file or send bus messages to check how
 * a lesson ends when it cannot go on.
 */
using System.Text.Json.Nodes;
using Oskaree.Boards;
using Oskaree.Core.Bus;
using Oskaree.Core.Saves;
using Oskaree.Desktop;
using Oskaree.Level.Guides;
using Oskaree.Level.Screen;
using Oskaree.Tests.WholeGame;
using Oskaree.UI.Kit;
using Oskaree.UI.Localization;

namespace Oskaree.Tests.Level;

/// <summary>
/// Two kinds of point meet in these tests. Guide.Gesture gives points measured from the middle of
/// the screen, while clicks and mask checks take screen points, so half of View.ScreenSize is added
/// wherever a gesture point is clicked or compared.
/// </summary>
public sealed class GuideTests
{
    /// <summary>
    /// The analytics event sent when a step finds no special piece to tap. Tests use it both ways:
    /// it must be absent from a normal lesson, and present once, with the text "2 - 2", when level
    /// 2 lacks the piece for its second step.
    /// </summary>
    private const string BombError = "Guide_BombError";

    /// <summary>The levels whose one step is a notice of something new.</summary>
    private static readonly int[] NoticeLevels = [6, 8, 11, 13, 16, 21, 31, 51, 71, 91, 121, 151, 181, 221];

    /// <summary>
    /// Each row gives the level, the number of FollowGuide calls and the moves they should cost.
    /// Level 1 has four texts but only three calls, because the third call passes both closing
    /// notices: two swaps, two moves. Levels 9, 19 and 28 teach a booster, which costs no move.
    /// </summary>
    [Theory]
    [InlineData(1, 3, 2)]
    [InlineData(2, 4, 4)]
    [InlineData(3, 4, 4)]
    [InlineData(4, 3, 3)]
    [InlineData(5, 3, 3)]
    [InlineData(9, 1, 0)]
    [InlineData(19, 1, 0)]
    [InlineData(28, 1, 0)]
    public void AGuidedLevelPlaysEveryStepUnderAnyRefill(int level, int steps, int moves) =>
        Assert.All(Enumerable.Range(1, 50), seed =>
        {
            using var game = GameDriver.InLevel(level, start: new GameStart { Seed = seed });
            // The seed that fills the board also picks among the choices FollowGuide has, so a
            // failing seed replays the same game.
            var choice = new Rng(seed);
            game.WaitForPlay();

            for (var step = 1; step <= steps; step++)
            {
                // Checked before the step is followed, so that a failure names the step where play
                // left the script rather than a later one.
                Assert.True(game.Level.isGuiding && game.Shows($"guide_{level}_{step}"), $"Step {step} is not showing.");
                game.FollowGuide(choice);
            }

            Assert.False(game.Level.isGuiding);
            Assert.Equal(moves, game.Level.totleMoveCount);
            // A lesson without moves must have spent exactly one booster, and a lesson with moves
            // none. This keeps a booster step from passing when nothing was used.
            Assert.Equal(moves == 0 ? 1 : 0, game.Level.DropUseNum);
            Assert.DoesNotContain(game.Device.Analytics, sent => sent.Name == BombError);
        });

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(9)]
    [InlineData(19)]
    [InlineData(28)]
    public void WhatAStepIsAboutIsLitAndClearOfTheTip(int level)
    {
        using var game = GameDriver.InLevel(level);
        game.WaitForPlay();
        while (game.Level.isGuiding)
        {
            var step = game.Guide.Step;
            AssertLitAndClear(game, $"{level}-{step}");

            // A booster step and the pointers at the panel each show a second part after a press.
            if (level > 5 || game.Guide.TargetTip.Active)
            {
                // Pressing where the gesture starts brings up the second part. The panel pointers
                // have no gesture, so Zero stands in and the press lands in the middle of the
                // screen.
                game.ClickAt((game.Guide.Gesture?.Start ?? Vector2.Zero) + View.ScreenSize / 2);
                AssertLitAndClear(game, $"{level}-{step}, second part");
            }

            game.FollowGuide();
        }
    }

    /// <summary>An orb clears every piece of its partner's colour, so a lesson that pairs it has it clear what the level asks for.</summary>
    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void ALessonPairsAnOrbWithAColourTheLevelAsksFor(int level)
    {
        using var game = GameDriver.InLevel(level);
        game.WaitForPlay();
        // Places in targetList count from 0 and colour types from 1, so a target above zero at
        // index 0 asks for the type whose value is 1. The query is lazy: it reads targetList
        // afresh at each Contains below.
        var wanted = game.Level.levelData.targetList.Index().Where(target => target.Item > 0).Select(target => target.Index + 1);
        var orbs = 0;
        while (game.Level.isGuiding)
        {
            // The parenthesised form is a positional pattern, so unlike a plain var it does not
            // match null, and steps without a gesture are skipped.
            if (game.Guide.Gesture is var (start, ends))
            {
                var pieces = ((Vector2[])[start, .. ends]).Select(point => PieceAt(game, point)).ToList();
                if (pieces.Any(piece => piece.type == ElementType.ColorBomb))
                {
                    orbs++;
                    // Only the plain colours are judged; the orb itself is among the pieces and
                    // falls outside this range.
                    Assert.All(
                        pieces.Where(piece => piece.type is >= ElementType.Standard_0 and <= ElementType.Standard_6),
                        partner => Assert.True(wanted.Contains((int)partner.type), $"Step {game.Guide.Step} pairs the orb with {partner.type}."));
                }
            }

            game.FollowGuide();
        }

        // Without this count the test would also pass if no orb were ever found. Level 5 must pair
        // an orb in two steps, and levels 2 to 4 in none.
        Assert.Equal(level == 5 ? 2 : 0, orbs);

        // Finds the piece whose cell is nearest to the point on screen, not one exactly under it.
        // Empty cells are left out first, so the result has an element.
        static Element PieceAt(GameDriver game, Vector2 point) => game.Board.WindowCells
            .Where(cell => cell.element is not null)
            .MinBy(cell => Vector2.Distance(Camera.MainView.WorldToScreen(cell.Node.Position).XY(), point + View.ScreenSize / 2))!
            .element!;
    }

    [Fact]
    public void TheFirstLevelsNoticesLightTheLevelsBadgeWholeOrLeaveItWholeInTheDark()
    {
        const float Inset = 3;

        // A rim's outermost pixels are a faint glow; its line lies inside them.
        const float RimGlow = 8;
        using var game = GameDriver.InLevel(1);
        game.WaitForPlay();
        game.FollowGuide();
        game.FollowGuide();
        var (guide, badge) = (game.Guide, GameSceneUIManager.Instance.levelText);
        // Local corners follow from the pivot: a badge of 100 by 40 with its pivot at (0.5, 0.5)
        // runs from (-50, -20) to (50, 20).
        var low = badge.Node.LocalToScreen(-badge.Pivot * badge.Size);
        var high = badge.Node.LocalToScreen((Vector2.One - badge.Pivot) * badge.Size);
        // Each corner is moved three pixels towards the badge's middle, so a veil that ends
        // exactly on the badge's border does not count as cutting it.
        Vector2[] corners = [.. ((Vector2[])[low, new(low.X, high.Y), high, new(high.X, low.Y)])
            .Select(corner => corner + Vector2.Normalize((low + high) / 2 - corner) * Inset)];

        foreach (var pointer in (Node[])[guide.TargetTip, guide.StepNumTip])
        {
            game.WaitUntil(() => pointer.Active, what: pointer.Name);
            game.Wait(0.5f);
            // A corner is lit when the veil does not contain it. Distinct leaves one value when
            // all four agree, and two when the veil's edge runs across the badge.
            var lit = corners.Select(corner => !guide.Mask.Veil.Contains(guide.Mask.Node.ScreenToLocal(corner)))
                .Distinct().ToList();
            // The rim is the one image of the pointer outside its Arrow. Single fails the test if
            // a second such picture is added.
            var rim = pointer.GetAllInChildren<Image>().Single(part => !part.Node.IsWithin(pointer.Find("Arrow")!));
            // Eight pixels come off every side, so a rim of 200 by 100 is judged as 184 by 84.
            var line = Rect.Around(rim.Area.Center, rim.Area.Size - new Vector2(2 * RimGlow));

            Assert.True(lit.Count == 1, $"{pointer.Name} cuts across the badge.");
            Assert.True(
                lit[0] || !corners.Any(corner => line.Contains(rim.Node.ScreenToLocal(corner))), $"{pointer.Name} covers the badge.");
            // The press passes this notice and brings up the next pointer, so the array must keep
            // the order in which the guide shows them.
            game.ClickAt(View.ScreenSize / 2);
        }
    }

    [Theory]
    [MemberData(nameof(TranslationTests.Languages), MemberType = typeof(TranslationTests))]
    public void EveryLineOfTheGuideFitsWhereItIsSaid(SystemLanguage language)
    {
        // A line may shrink a little to fit, but not so far that it reads smaller than the rest.
        const float LeastShare = 0.9f;
        using var game = GameDriver.AtTitle();
        // The language is set before the guide is built and its labels are filled, because each
        // key is looked up in the current language.
        LanguageConfig.ChangeLangage(language);
        var guide = Template.Load(Guide.TemplatePath).Build().Require<Guide>();
        // The keys come from the language table itself, so a new guide line is covered without
        // touching this test. Assert.All passes on an empty list, hence the check that some were
        // found.
        var keys = Assets.SharedJson<LanguageConfigDataList>("Config/Language/LanguageConfig").data
            .Select(row => row.Key!).Where(key => key.StartsWith("guide_", StringComparison.Ordinal)).ToList();
        Assert.NotEmpty(keys);

        Assert.All(keys, key =>
        {
            // The first key of a notice level is said on the notice's card, and every other key in
            // the speech tip. The whole key is compared, so guide_16_1 does not match level 6.
            var label = NoticeLevels.Any(level => key == $"guide_{level}_1") ? guide.skillTipText : guide.TipArea.TipText;
            label.SetKeyAndUpdate(key);
            var text = label.richLabel;
            // A label set at size 30 may be laid out at 27 but no smaller.
            Assert.True(text.Layout.FontSize >= LeastShare * text.FontSize, $"{key} shrinks to {text.Layout.FontSize}.");
        });
    }

    /// <summary>
    /// Once means once per start of the level: the notice is gone after GotIt and a move, yet
    /// ALessonIsGivenAtEveryStartOfItsLevel expects it again after a retry.
    /// </summary>
    [Fact]
    public void ANewElementIsIntroducedOnce() => Assert.All(NoticeLevels, level =>
    {
        using var game = GameDriver.InLevel(level);
        game.WaitForPlay();
        Assert.True(game.Shows($"guide_{level}_1"));
        Assert.Empty(game.FindTextFaults());

        game.Click("GotIt");
        game.PlayMove();

        Assert.False(game.Level.isGuiding);
        Assert.Empty(game.Guide.SkillRoot.Children);
    });

    /// <summary>The picture in the rays beside a notice's board is what it introduces; the book only where that is it.</summary>
    [Theory]
    [InlineData(6, "book_cover")]
    [InlineData(8, "green_bramble_0")]
    [InlineData(11, "grass")]
    public void ANoticeStandsWhatItIntroducesBesideItsBoard(int level, string picture)
    {
        using var game = GameDriver.InLevel(level);
        game.WaitForPlay();

        var pictures = game.Guide.SkillRoot.GetAllInChildren<Image>().Select(image => image.Sprite?.Name).ToList();
        var rays = Assert.Single(game.Guide.SkillRoot.GetAllInChildren<Image>(), image => image.Sprite?.Name == "Rays");
        // A picture counts as beside the board when its centre lies within one pixel of the rays'
        // centre, which finds it whatever its place in the node tree.
        var beside = game.Guide.SkillRoot.GetAllInChildren<Image>()
            .Where(image => Vector2.Distance(image.ScreenCenter, rays.ScreenCenter) < 1 && image != rays)
            .Select(image => image.Sprite!.Name);
        Assert.Contains(picture, beside);
        Assert.Equal(picture == "book_cover", pictures.Contains("book_cover"));
    }

    [Fact]
    public void OnlyTheStepsCellsAnswerAndTheNoticesPassByThemselves()
    {
        using var game = GameDriver.InLevel(1);
        game.WaitForPlay();

        // Neither swap is the one being taught. The first step still showing after the turn proves
        // that both were refused.
        game.Swap((1, 4), (1, 3));
        game.Swap((5, 2), (5, 3));
        game.WaitForTurn();
        Assert.True(game.Shows("guide_1_1"));
        Assert.False(game.CanClick(GameSceneUIManager.Instance.btnSetting.Node));

        game.FollowGuide();
        game.FollowGuide();
        // Nothing is pressed here. The first notice must give way within 6.1 seconds, the second
        // must still be up at that moment, and it must be gone 6.1 seconds later.
        game.Wait(6.1f);
        Assert.True(game.Shows("guide_1_4"));
        game.Wait(6.1f);
        Assert.False(game.Level.isGuiding);
    }

    [Fact]
    public void TheTapsThatPassTheNoticesLeaveTheBoardAlone()
    {
        using var game = GameDriver.InLevel(1);
        game.WaitForPlay();
        game.FollowGuide();
        game.FollowGuide();
        Assert.True(game.Shows("guide_1_3"));

        // Both taps land on a board cell. They may only move the notices on; a selected piece or a
        // visible tap effect afterwards would mean that a tap had also reached the board.
        game.Tap((4, 3));
        Assert.True(game.Shows("guide_1_4"));
        game.Tap((4, 3));

        Assert.False(game.Level.isGuiding);
        Assert.Null(game.Board.currentTouchElem);
        Assert.False(game.Board.TapEffect.Active);
    }

    [Fact]
    public void AStepThatTeachesTheDragIgnoresADoubleTap()
    {
        using var game = GameDriver.InLevel(4);
        game.WaitForPlay();
        game.FollowGuide();
        game.FollowGuide();

        game.Fire((3, 4));
        game.WaitForTurn();

        Assert.True(game.Shows("guide_4_3"));
        game.FollowGuide();
        // The double tap is held back only while the drag is taught, and has to work again once
        // the lesson is over.
        Assert.True(game.Level.isCanDoubleActiveBomb);
    }

    [Fact]
    public void TheLastStepOfLevelFiveEndsTheGuideWhenItsOrbIsGone()
    {
        // Level 5 as shipped, but with a plain piece in place of the colour bomb that its third step points at.
        var level = JsonNode.Parse(File.ReadAllText(Path.Combine(GameSession.DataFolder, "Levels/Level_5.json")))!;
        var map = level["boardData"]![0]!;
        // The map is one flat list, row after row, so this is column 5 of row 1, both counted from
        // 0. In a map 8 wide that is index 13.
        map["map"]![5 + 1 * (int)map["width"]!] = 2;
        var start = new GameStart { Files = folder => GameDriver.PutLevel(folder, 5, level.ToJsonString()) };
        using var game = GameDriver.InLevel(5, start: start);
        game.WaitForPlay();

        game.FollowGuide();
        game.FollowGuide();

        // The guide must close together with its mask; a mask left active would keep the board
        // dark after the lesson.
        Assert.False(game.Level.isGuiding || game.Shows("guide_5_3") || game.Guide.Mask.Node.Active);
        Assert.DoesNotContain(game.Device.Analytics, sent => sent.Name == BombError);
        var moves = game.Level.totleMoveCount;
        game.PlayMove();
        Assert.Equal(moves + 1, game.Level.totleMoveCount);
    }

    [Fact]
    public void AReplacementLevelWithoutTheSpecialPieceToTapEndsTheGuideThere()
    {
        // Eight rows of six ordinary cells: the first step can still be followed, but no special
        // piece is there for the second.
        var sketch = new LevelSketch(string.Join('\n', Enumerable.Repeat(". . . . . .", 8)));
        var start = new GameStart { Files = folder => GameDriver.PutLevel(folder, 2, sketch.ToJson()) };
        using var game = GameDriver.InLevel(2, start: start);
        game.WaitForPlay();

        game.FollowGuide();

        Assert.Equal("2 - 2", Assert.Single(game.Device.Analytics, sent => sent.Name == BombError).Text);
        Assert.False(game.Level.isGuiding || game.Guide.Mask.Node.Active);
        var moves = game.Level.totleMoveCount;
        game.PlayMove();
        Assert.Equal(moves + 1, game.Level.totleMoveCount);
    }

    [Fact]
    public void ANewcomersFirstLevelShowsTheSettingsLockedAfterItsLesson()
    {
        using var game = GameDriver.InLevel(1, player => player.tutorialProgress = TutorialStage.FirstLevelPending);
        game.WaitForPlay();
        while (game.Level.isGuiding)
            game.FollowGuide();
        game.Step(2);

        // Unlike in the other lessons, the gear stays locked after the guide has ended, because
        // this player's tutorial is still at its first-level stage.
        Assert.False(game.CanClick(GameSceneUIManager.Instance.btnSetting.Node));
        AssertTheGearLooks(locked: true);
    }

    [Fact]
    public void ABoosterLessonLeftBeforeTheBoosterIsTakenLeavesNothingBehind()
    {
        using var game = GameDriver.InLevel(9);
        game.WaitForPlay();
        var screen = GameSceneUIManager.Instance;
        Assert.False(screen.btnSetting.Interactable);
        AssertTheGearLooks(locked: true);

        // This message breaks off the lesson. Everything it had locked must open again: the
        // settings gear and every booster slot.
        MessageDispatcher.Instance.SendMessage(BusMessage.PauseGuide);
        game.Step(2);

        Assert.True(screen.btnSetting.Interactable);
        AssertTheGearLooks(locked: false);
        Assert.All(screen.BoosterSlots, slot => Assert.True(slot.Lock.Interactable));
        // This is the very message that would carry a running lesson to its second part. Sent
        // after the lesson was broken off, it must not bring the guide back.
        MessageDispatcher.Instance.SendMessage(BusMessage.BoosterChanged, DropType.Spoon);
        Assert.False(game.Level.isGuiding || game.Shows("guide_9_2") || game.Shows("guide_9_1"));
    }

    [Fact]
    public void ABoosterLessonWaitsForItsOwnBooster()
    {
        using var game = GameDriver.InLevel(9);
        game.WaitForPlay();
        var slot = game.Guide.Gesture!.Value.Start;

        // A change to another booster must not advance the lesson, so the spoon's frame and the
        // hand stay where they were.
        MessageDispatcher.Instance.SendMessage(BusMessage.BoosterChanged, DropType.Hammer);
        Assert.True(game.Guide.dropTipSpoon.Active);
        Assert.Equal(slot, game.Guide.Gesture?.Start);

        // Pressing the slot starts the second part of the same step: the text stays, the slot's
        // frame goes and the hand points somewhere else.
        game.ClickAt(slot + View.ScreenSize / 2);
        Assert.True(game.Level.isGuiding && game.Shows("guide_9_1"));
        Assert.False(game.Guide.dropTipSpoon.Active);
        Assert.NotEqual(slot, game.Guide.Gesture?.Start);
    }

    /// <summary>A lesson is given at every start of its level: after a retry, and after the window closed before it showed.</summary>
    [Theory]
    [InlineData(2, false)]
    [InlineData(6, false)]
    [InlineData(9, false)]
    [InlineData(2, true)]
    [InlineData(9, true)]
    public void ALessonIsGivenAtEveryStartOfItsLevel(int level, bool leftBeforeItsFirstStep)
    {
        using var game = GameDriver.InLevel(level);
        if (leftBeforeItsFirstStep)
        {
            // InLevel returns before the first step shows, so a restart here leaves the lesson
            // unseen.
            Assert.False(game.Level.isGuiding);
            game.Restart();
        }
        else
        {
            game.WaitForPlay();
            game.FollowGuide();
            game.Retry();
        }

        game.WaitForPlay();
        Assert.True(game.Level.isGuiding && game.Shows($"guide_{level}_1"));
    }

    [Fact]
    public void AnUnguidedLevelOnlyNotesTheLevelPlayed()
    {
        // Starting from 1 makes the 7 below prove that the level was written during play.
        using var game = GameDriver.InLevel(7, player => player.preLevel = 1);
        game.WaitForPlay();
        game.PlayMove();

        Assert.False(game.Level.isGuiding);
        Assert.Equal(7, UserDataManager.Instance.GetService().preLevel);
    }

    [Fact]
    public void ANoticeWithoutItsLabelGivesTheTextToTheFirstLabelUnderIt()
    {
        const string Key = "guide_6_1";
        using var game = GameDriver.AtTitle();
        game.ExpectError("[GuideTextHelper] ");
        var notice = new Node("Notice");
        var paragraph = notice.AddChild("Panel").AddParagraph("", 0, 0, 300, 90);
        // This node has a bare RichLabel without a localization component; afterwards exactly one
        // must be found under it, carrying the key.
        var bare = new Node("Bare");
        bare.AddChild("Label").Add(new RichLabel());

        GuideTextHelper.SetGuideText(null, notice, Key);
        GuideTextHelper.SetGuideText(null, bare, Key);
        // With neither a label nor a notice there is nowhere to put the text, so the helper must
        // log an error and not throw.
        GuideTextHelper.SetGuideText(null, null, Key);

        Assert.Equal(Key, paragraph.KeyString);
        Assert.Equal(Key, Assert.Single(bare.GetAllInChildren<LocalizationRichText>()).KeyString);
        const string Missing = "Both textComponent and skillTip are null";
        Assert.Contains(game.Logged, entry => entry.Kind == LogKind.Error && entry.Message.Contains(Missing));
    }

    [Fact]
    public void ALevelFileWithoutTheScriptsCellsIsPlayedUnguided()
    {
        // The board is only four by four, too small for the cells that level 9's script points at.
        var sketch = new LevelSketch(". . . .\n. . . .\n. . . .\n. . . .").Target(1, 99);
        var start = new GameStart { Files = folder => GameDriver.PutLevel(folder, 9, sketch.ToJson()) };
        using var game = GameDriver.InLevel(9, start: start);

        game.WaitForPlay();

        Assert.False(game.Level.isGuiding);
    }

    /// <summary>Fails when a step dims what it is about, or covers it with the speech tip, or a text does not fit.</summary>
    private static void AssertLitAndClear(GameDriver game, string step)
    {
        const float Inset = 3;
        game.Wait(0.5f);
        var guide = game.Guide;
        // A hidden tip gives an empty list, so it covers nothing and only the dimming is checked.
        var tip = Shown(guide.TipArea.Node);
        foreach (var (what, point) in Subjects(game))
        {
            Assert.False(guide.Mask.Veil.Contains(guide.Mask.Node.ScreenToLocal(point)), $"{step}: {what} is dimmed at {point}.");
            AssertClear(what, point);
        }

        // The pieces that a swap will match are drawn again over the mask.
        foreach (var partner in Shown(guide.Partners))
            AssertClear("a piece to match", partner.ScreenCenter);

        Assert.False(
            GameSceneUIManager.Instance.PingYu.Node.ActiveInHierarchy, $"{step}: the praise banner shows behind the tip.");
        Assert.Empty(game.FindTextFaults());

        void AssertClear(string what, Vector2 point) =>
            Assert.False(tip.Exists(part => part.Contains(part.Node.ScreenToLocal(point))), $"{step}: the tip covers {what}.");

        static List<Graphic> Shown(Node node) =>
            node.ActiveInHierarchy ? node.GetAllInChildren<Graphic>(includeInactive: false) : [];

        // Yields the points that must be lit and uncovered: both ends of the hand's way, and the
        // corners of whatever the step frames on the panel or in the booster slots.
        static IEnumerable<(string What, Vector2 Point)> Subjects(GameDriver game)
        {
            var (guide, screen) = (game.Guide, GameSceneUIManager.Instance);
            var centre = View.ScreenSize / 2;
            if (guide.Gesture is var (start, ends))
            {
                foreach (var point in (Vector2[])[start, .. ends])
                    yield return ("the hand's way", point + centre);
            }

            List<Graphic> framed = [];
            if (guide.TargetTip.Active)
                framed.AddRange(Shown(screen.Grid));
            if (guide.StepNumTip.Active)
            {
                framed.Add(screen.moveText);
                var captions = screen.Panel.Node.GetAllInChildren<LocalizationText>();
                framed.AddRange(captions.Where(label => label.KeyString == "Level_Moves"));
            }

            // Matched with BoosterSlots by index, so the order must be the same in both, and each
            // slot needs an entry here.
            Node[] slotFrames = [guide.dropTipSpoon, guide.dropTipHammar, guide.dropTipGlove];
            // The slot's own Tip is left out, since only the slot itself is what the step is
            // about.
            foreach (var slot in screen.BoosterSlots.Where((_, index) => slotFrames[index].Active))
                framed.AddRange(Shown(slot.Root).Where(part => !part.Node.IsWithin(slot.Tip)));

            foreach (var part in framed)
            {
                var area = part.Area;
                foreach (var corner in (Vector2[])[area.Min, new(area.X, area.Max.Y), area.Max, new(area.Max.X, area.Y)])
                {
                    // Corners are moved three pixels inwards, because a part may touch the edge of
                    // its lit opening without being dimmed.
                    var inside = corner + Vector2.Normalize(area.Center - corner) * Inset;
                    yield return (part.Node.FullName, part.Node.LocalToScreen(inside));
                }
            }
        }
    }

    /// <summary>The settings unfolded while the level opens, just before its first step: a swap, a notice, a booster.</summary>
    [Theory]
    [InlineData(2)]
    [InlineData(8)]
    [InlineData(9)]
    public void SettingsUnfoldedAsALessonOpensFoldBeforeItShowsAndTheGearWorksAfterIt(int level)
    {
        using var game = GameDriver.InLevel(level);
        var screen = GameSceneUIManager.Instance;
        // The gear can be reached for a while before the first step locks it; the test opens the
        // settings in that gap.
        game.WaitUntil(() => game.CanClick(screen.btnSetting.Node), what: "the gear to be in reach");
        game.Click(screen.btnSetting);
        Assert.True(screen.settingPanel.Active);

        game.WaitUntil(() => game.Level.isGuiding, what: "the first step");
        // The panel must already be folded when the guide starts, or it would stand open over the
        // lesson with its gear locked.
        Assert.False(screen.settingPanel.Active);

        while (game.Level.isGuiding)
            game.FollowGuide();
        game.Step(2);
        AssertTheGearLooks(locked: false);
        game.Click(screen.btnSetting);
        Assert.True(screen.settingPanel.Active);
    }

    /// <summary>
    /// Checks both signs of a lock, which must change together: a visible padlock directly under
    /// the gear, and a grey button instead of a teal one.
    /// </summary>
    private static void AssertTheGearLooks(bool locked)
    {
        var gear = GameSceneUIManager.Instance.btnSetting;
        Assert.Equal(locked, gear.Node.Children.Any(child => child.Active && child.Get<Image>()?.Sprite?.Path == Icons.Lock));
        Assert.Equal(KitArt.Round(locked ? ButtonColor.Grey : ButtonColor.Teal), gear.Image!.Sprite!.Path);
    }
}
