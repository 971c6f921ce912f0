/*
 * Builds a scene with a button for each text test, runs the one that is picked and shows the
 * latest log lines. BuildScene lays out the screen, and Run replaces whatever is on Stage with a
 * new instance of the chosen test. While enabled, the scene listens to the logger, so what a test
 * says arrives in Show and from there in the console.
 */
using Oskaree.UI.Kit;

namespace Oskaree.Authoring.TextTests;

/// <summary>Runs one <see cref="TextTest"/> at a time, since they share keys, and shows the end of the log beneath it.</summary>
public sealed class TextTestsScene : Component
{
    private const int ConsoleLines = 14;

    /// <summary>
    /// Run creates these through Activator and casts them, so each must be a TextTest with a public
    /// parameterless constructor. A type added here gets its button without further work.
    /// </summary>
    private static readonly Type[] Tests =
    [
        typeof(TestPersianSystem), typeof(TestPersianPunctuationSimple), typeof(TestPersianPunctuation),
        typeof(PersianPunctuationFinalTest), typeof(TestPersianExclamation), typeof(TestParagraphRTL), typeof(TestLanguageFix),
        typeof(TestLanguageSystem), typeof(TestLocalizationRichText), typeof(DeviceLanguageSimulator),
    ];

    /// <summary>
    /// The console's rows, oldest first; Show trims them to ConsoleLines.
    /// </summary>
    private readonly Queue<string> lines = new();
    private TextTest? current;

    public static TextTestsScene Instance => PerGame<TextTestsScene>.Value;

    public required Node Stage { get; init; }
    public required Label HelpLabel { get; init; }
    public required Label Console { get; init; }

    public void ClearConsole()
    {
        lines.Clear();
        Console.Text = "";
    }

    protected override void WhenEnabled()
    {
        // Lets a test reach the scene, as TestPersianSystem does to clear the console.
        PerGame<TextTestsScene>.Value = this;
        World.Current.Logger.Written += Show;
    }

    /// <summary>
    /// Has to mirror WhenEnabled: a handler left in place would be added a second time on the next
    /// enabling, and each line would show twice.
    /// </summary>
    protected override void WhenDisabled() => World.Current.Logger.Written -= Show;

    /// <summary>
    /// Asked for on every late tick because a test's help can hold live state, as that of
    /// TestLanguageSystem does.
    /// </summary>
    protected override void LateTick(float frameTime) => HelpLabel.Text = current?.Help ?? "Pick a test.";

    [Scene(AuthoringFiles.TextTestsScene)]
    private static void BuildScene()
    {
        var screen = ToolKit.CreateScreen(nameof(TextTestsScene));
        var list = screen.AddSheet(-470, 0, 330, 712);
        var scene = screen.Add(new TextTestsScene
        {
            Stage = screen.AddSheet(168, 196, 936, 320).AddChild("Stage"),
            HelpLabel = AddLines(list, 0, -215, 290, 240),
            Console = AddLines(screen.AddSheet(168, -162, 936, 388), 0, 0, 890, 350),
        });
        // Each button stands 40 below the one before: the first at 318, the tenth at 318 - 9 * 40
        // = -42.
        foreach (var (index, test) in Tests.Index())
            list.AddAction(test.Name, 0, 318 - index * 40, 296, () => scene.Run(test));
        screen.AddToScene();
    }

    private static Label AddLines(Node parent, float x, float y, float width, float height) =>
        parent.AddChild("Lines", x, y).Add(TextKit.Dress(new Label { Alignment = TextAnchor.UpperLeft }, width, height, 16));

    /// <summary>
    /// The old test goes first, since tests share keys. The console is cleared before the new one
    /// is added, so that its opening lines are not lost.
    /// </summary>
    private void Run(Type test)
    {
        Stage.DestroyChildren();
        ClearConsole();
        current = Stage.AddChild(test.Name).Add((TextTest)Activator.CreateInstance(test)!);
    }

    private void Show(LogEntry entry)
    {
        // Each row is cut on its own: one of 200 characters keeps its first 130 and gains an
        // ellipsis.
        foreach (var line in entry.Message.Split('\n'))
            lines.Enqueue(line.Length > 130 ? line[..130] + "…" : line);
        // Trimmed once the whole message is in, so a message of 20 lines leaves its last 14.
        while (lines.Count > ConsoleLines)
            lines.Dequeue();
        Console.Text = string.Join('\n', lines);
    }
}
