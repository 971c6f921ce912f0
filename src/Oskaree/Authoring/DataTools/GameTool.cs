/*
 * Shows a screen with one button per table and runs the matching script on that table's workbook.
 * BuildScene makes the status label first, then the tool that needs it, then the buttons bound to
 * the tool's methods. Those methods pass a table name to Convert, which derives the paths from it,
 * runs the script, shows its exit code and output and has the assets rescanned. The call blocks
 * until the script has ended.
 */
using Oskaree.UI.Kit;
using System.Diagnostics;
using Oskaree.Core.Logging;

namespace Oskaree.Authoring.DataTools;

/// <summary>
/// Starts the scripts that turn workbooks into the game's JSON tables, and logs what they print. The scripts and workbooks are
/// not part of the game: they are looked for in GameTools/ of the data folder.
/// </summary>
public sealed class GameTool : Component
{
    public required Label Status { get; init; }

    /// <summary>
    /// A bare name is left to the system's search path; a full path names one interpreter.
    /// </summary>
    public string Interpreter { get; set; } = "python";

    public void BtnExcelToJsonClicked() => Convert("Plot");

    public void BtnTaskExcelToJsonClicked() => Convert("Task");

    public void BtnLanguageExcelToJsonClicked() => Convert("Language");

    public void BtnShopExcelToJsonClicked() => Convert("Shop");

    public void BtnSaleExcelToJsonClicked() => Convert("Sale");

    public void BtnItemExcelToJsonClicked() => Convert("Item");

    public void BtnIdleActionExcelToJsonClicked() => Convert("IdleAction");

    public void BtnAddMovesExcelToJsonClicked() => Convert("AddMoves");

    public void BtnRoleExcelToJsonClicked() => Convert("Role");

    public void BtnEditorExcelToJsonClicked() => Convert("Editor");

    /// <summary>Converts one table's workbook, and waits until the script has finished.</summary>
    private void Convert(string table)
    {
        // Script names are in lower case, so IdleAction gives generate_idleaction.py; AddMoves is
        // the exception and gives generate_addMoves.py.
        var name = table == "AddMoves" ? "addMoves" : table.ToLowerInvariant();
        var folder = AuthoringFiles.Folder;
        var script = $"{folder}/GameTools/Python/generate_{name}.py";
        // Only the script is looked for here. A missing workbook is left to the script, and shows
        // in its exit code or output.
        if (!File.Exists(script))
        {
            Fail($"The script {script} is missing.");
            return;
        }

        // The script takes the workbook and then the output folder. They go to the process as
        // separate arguments, so a space in the folder's path does not split them; the joined text
        // is for the log alone.
        string[] arguments = [script, $"{folder}/GameTools/Excel/{table}Config.xlsx", $"{folder}/Config/{table}/"];
        DebugUtils.Log(DebugType.Other, $"{Interpreter} {string.Join(' ', arguments)}");
        try
        {
            using var process = Process.Start(new ProcessStartInfo(Interpreter, arguments) { RedirectStandardOutput = true })!;
            // Reading to the end comes before the wait: a script that fills the output pipe would
            // otherwise stop until someone reads it, and the wait would never end.
            var output = process.StandardOutput.ReadToEnd();
            process.WaitForExit();
            DebugUtils.Log(DebugType.Other, "command output " + output);
            Status.Text = Invariant.Format($"{table}: the script ended with code {process.ExitCode}.\n{output}");
            // The exit code is shown but not acted on, so the rescan follows a failed run too.
            Assets.Store.Rescan();
        }
        catch (System.ComponentModel.Win32Exception exception)
        {
            Fail($"The interpreter \"{Interpreter}\" cannot be started: {exception.Message}");
        }
    }

    [Scene(AuthoringFiles.DataToolsScene)]
    private static void BuildScene()
    {
        var screen = ToolKit.CreateScreen(nameof(GameTool));
        var sheet = screen.AddSheet(0, 0, 720, 520);
        sheet.AddText("Convert a workbook into its JSON tables", 0, 215, 640, TextStyle.Accent).FontSize = 22;
        var tool = screen.Add(new GameTool { Status = sheet.AddText("", 0, -150, 640) });
        (tool.Status.Wrap, tool.Status.Size) = (true, new Vector2(640, 150));
        (string Table, Action Convert)[] buttons =
        [
            ("Plot", tool.BtnExcelToJsonClicked),
            ("Task", tool.BtnTaskExcelToJsonClicked),
            ("Language", tool.BtnLanguageExcelToJsonClicked),
            ("Shop", tool.BtnShopExcelToJsonClicked),
            ("Sale", tool.BtnSaleExcelToJsonClicked),
            ("Item", tool.BtnItemExcelToJsonClicked),
            ("IdleAction", tool.BtnIdleActionExcelToJsonClicked),
            ("AddMoves", tool.BtnAddMovesExcelToJsonClicked),
            ("Role", tool.BtnRoleExcelToJsonClicked),
            ("Editor", tool.BtnEditorExcelToJsonClicked),
        ];
        // Two columns, filled row by row, with whole-number division giving the row: Item, at
        // index 5, stands at x = 280 - 140 = 140 and y = 150 - 2 * 46 = 58.
        foreach (var (index, (table, convert)) in buttons.Index())
            sheet.AddAction(table, index % 2 * 280 - 140, 150 - index / 2 * 46, 240, convert);
        screen.AddToScene();
    }

    private void Fail(string reason)
    {
        Status.Text = reason;
        DebugUtils.LogError(DebugType.Other, reason);
    }
}
