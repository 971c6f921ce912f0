using System.Xml;
using Oskaree.Authoring.StoryEditing;
using Oskaree.Story;
using Oskaree.Story.Content;
using Oskaree.Story.Idle;
using Oskaree.Story.Roles;

namespace Oskaree.Authoring.IdleScripts;

/// <summary>The editor's working copy of the idle scripts, and their file.</summary>
public sealed class IDInfoManager : StoryComponent<IDInfoManager>
{
    private const string NoTask = "0-0";

    public readonly EditedList<IDInfo> scripts;

    private readonly List<IDInfo> _idleActionConfig = [];
    private readonly string _path = Path.Combine(AuthoringFiles.Folder, $"{IdleReader.Path}.xml");

    /// <summary>The steps that the reader could not read whole, kept as the file has them until they are edited.</summary>
    public readonly UnreadSteps<IDAction> unread = new(IDActionManager.Spell);

    /// <summary>Null while the list does not hold the file's scripts: saving it then would wipe them.</summary>
    private XmlElement? _plotRoot;

    /// <summary>The scripts as the file holds them, to tell unsaved edits by.</summary>
    private string savedScripts = "";

    public IDInfoManager(ColumnSheet sheet)
    {
        sheet.AddButtons(("Delete", BtnDelTaskClicked), ("Run", BtnRunClick), ("Save", BtnSaveActionClicked));
        sheet.AddButtons(("Add before", BtnAddPrevTaskClicked), ("Add after", BtnAddNextTaskClicked));
        sheet.AddButtons(("Previous", BtnPrevChapterClicked), ("Next", BtnNextChapterClicked));
        scripts = new(sheet.AddList(), Caption, () => IDActionManager.Instance.LoadAction(GetCurrIDInfo()));
    }

    /// <summary>The current script's position.</summary>
    public int currentAction => scripts.Index;

    public IDInfo? GetCurrIDInfo() => scripts.Current;

    public XmlDocument? GetXML() => _plotRoot?.OwnerDocument;

    /// <summary>Whether the scripts have edits that the file lacks. After a failed load there is no file to save them into.</summary>
    public bool HasUnsavedChanges => _plotRoot is not null && Scripts != savedScripts;

    /// <summary>The scripts as they would be written: they change with every edit.</summary>
    public string Scripts
    {
        get
        {
            var scratch = new XmlDocument();
            var root = (XmlElement)scratch.AppendChild(scratch.CreateElement(IdleReader.RootName))!;
            Write(root);
            return root.OuterXml;
        }
    }

    /// <summary>
    /// Reads the file and makes a script current. A file with a fault in it lists nothing; a step with something in it that
    /// is passed over is kept as it is, and named.
    /// </summary>
    public void LoadIdleActionConfig(int index)
    {
        _idleActionConfig.Clear();
        unread.Clear();
        _plotRoot = StoryWriter.TryLoad(_path, IdleReader.RootName, IdleActionDirector.Instance.ShowText, root =>
            _idleActionConfig.AddRange(root.Elements().Select(script => IdleReader.ReadScript(script, ReadStep)).ToList()));
        scripts.Show(_idleActionConfig, index);
        savedScripts = Scripts;
        if (StoryWriter.Listed(StoryWriter.KeptUnread, unread.Faults) is { } kept)
            IdleActionDirector.Instance.ShowText(kept);
    }

    /// <summary>Writes the file, from which the running game then takes its scripts, and lists what was written.</summary>
    public void SaveTask(string path)
    {
        if (_plotRoot is null)
        {
            IdleActionDirector.Instance.ShowText(IdleActionDirector.NotLoaded);
            return;
        }

        if (!unread.MaySave(_idleActionConfig.SelectMany(script => script.actions), PlaceOf, IdleActionDirector.Instance.ShowText))
            return;

        Write(_plotRoot);
        if (!StoryWriter.TrySave(_plotRoot.OwnerDocument, path))
        {
            IdleActionDirector.Instance.ShowText(StoryWriter.NotWritten(path));
            return;
        }

        var faults = new IdleCheck(_plotRoot.OwnerDocument.OuterXml).Faults;
        LoadIdleActionConfig(currentAction);
        IdleConfigManager.Instance.LoadIdleActionConfigInfo();
        IdleActionDirector.Instance.ShowText(StoryWriter.Checked(faults));
    }

    /// <summary>Puts the scripts into a root element, in place of all that it held.</summary>
    private void Write(XmlElement root)
    {
        root.RemoveAll();
        foreach (var (index, script) in _idleActionConfig.Index())
        {
            var element = root.Append(
                $"Action{index + 1}",
                ("StartTask", script.startTask), ("EndTask", script.endTask), ("RoleType", script.roleType));
            IDActionManager.SaveAction(script, element, unread);
        }
    }

    private IDAction ReadStep(XmlElement step) => unread.Read(step, (element, warn) => IdleReader.ReadAction(element, fault =>
    {
        Log.Warning($"[IDInfoManager] {fault}");
        warn(fault);
    }));

    /// <summary>Where a step stands, as the lists show it.</summary>
    private string PlaceOf(IDAction step)
    {
        var script = _idleActionConfig.FindIndex(script => script.actions.Contains(step));
        return $"Action {script + 1}, Step {_idleActionConfig[script].actions.IndexOf(step) + 1}";
    }

    public void InsertTask(int taskIdx) => scripts.Insert(taskIdx, new IDInfo { startTask = NoTask, endTask = NoTask });

    public void BtnAddPrevTaskClicked() => InsertTask(currentAction);

    public void BtnAddNextTaskClicked() => InsertTask(currentAction + 1);

    public void BtnDelTaskClicked() => scripts.Delete();

    public void BtnPrevChapterClicked() => scripts.Select(currentAction - 1);

    public void BtnNextChapterClicked() => scripts.Select(currentAction + 1);

    public void BtnSaveActionClicked() => SaveTask(_path);

    /// <summary>Plays the current script as it is edited.</summary>
    public void BtnRunClick() => Preview(IdleManager.Instance.StartIdleActionWithIDInfo);

    /// <summary>Ends the preview before, and starts another once the script's character is on the map.</summary>
    public void Preview(Action<IDInfo> start)
    {
        if (GetCurrIDInfo() is not { } script)
            return;

        RoleManager.Instance.StandBy();
        RoleManager.Instance.CreateRoleWithRoleType(script.roleType);
        CallLater(0, () => start(script));
    }

    protected override void SetUpOnFirstFrame()
    {
        if (File.Exists(_path))
            LoadIdleActionConfig(0);
        else
            scripts.Show(_idleActionConfig);
    }

    private static string Caption(IDInfo script, int number) =>
        $"Action {number}   {script.startTask}~~{script.endTask} {script.roleType}";
}
