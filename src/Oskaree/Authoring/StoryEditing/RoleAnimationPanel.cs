using Oskaree.Story.Roles;
using Oskaree.UI.Kit;

namespace Oskaree.Authoring.StoryEditing;

/// <summary>
/// Edits a step's action lists, one character at a time. A move records where the character now stands on the map, so the
/// author first puts it there.
/// </summary>
public abstract class RoleAnimationPanel<TSelf, TStep> : StepPanel<TSelf, TStep>
    where TSelf : RoleAnimationPanel<TSelf, TStep>
    where TStep : class
{
    private const float TurnDegreesPerFrame = 1;

    public readonly Dropdown selectRole;
    public readonly Dropdown selectAnim;
    public readonly Label charPosition;
    public readonly Label charRotation;
    public readonly LineList entryLines;

    private (Vector3 Position, Quaternion Rotation)? shownPose;

    protected RoleAnimationPanel(Node sheet, IStepSource<TStep> steps) : base(steps)
    {
        var row = sheet.Row(0);
        selectRole = row.Choice("Character", 140, _ => SwitchRole(selectRole!.SelectedCharacter()));
        selectAnim = row.Choice("Animation", 150);
        row = sheet.Row(1);
        row.Button("Add", 80, BtnAddClicked);
        row.Button("Delete", 84, BtnDelClicked);
        row.Button("Bring here", 120, () => Character.JumpIntoView());
        row = sheet.Row(2);
        (charPosition, charRotation) = (row.Text("", 180), row.Text("", 110));
        sheet.Row(3).Text("Click to carry; arrow keys to turn.", 296, TextStyle.Faint);
        entryLines = sheet.AddEntryList(430);
        Init();
    }

    public RoleType currentRole { get; private set; }

    public int currentAnim => selectAnim.Value;

    /// <summary>The character that the panel opens on.</summary>
    protected abstract RoleType FirstRole { get; }

    // The end of a preview takes those off the map whom the story has not brought on yet.
    private Role Character => RoleManager.Instance.CreateRoleWithRoleType(currentRole);

    public override void Load(TStep action)
    {
        RoleManager.Instance.GenerateAllRoles();
        selectRole.ShowCharacters(FirstRole);
        SwitchRole(selectRole.SelectedCharacter());
    }

    public void SwitchRole(RoleType role)
    {
        currentRole = role;
        selectAnim.Show(CDConfigManager.Instance.AnimationsOf(role));
        EditEntries(_ => { });
    }

    public void BtnAddClicked()
    {
        var entry = selectAnim.Selected switch
        {
            var move and ("Walk" or "Run" or "Flash") =>
                move[0] + StoryWriter.Text(Character.Node.Position.WithY(0)) + StoryWriter.Text(Character.Node.Rotation),
            var animation => animation,
        };
        if (entry != "")
            EditEntries(entries => entries.Add(entry));
    }

    public void BtnDelClicked() => EditEntries(entries => entries.RemoveLast());

    public void Init() => (charPosition.Text, charRotation.Text, shownPose) = ("(0,0,0)", "(0,0,0)", null);

    /// <summary>A character's entries in a step. One who has no list yet is given an empty one.</summary>
    protected abstract List<string> AddRole(TStep step, RoleType role);

    protected override void Tick(float frameTime)
    {
        if (!RoleManager.Instance.roleDictionary.TryGetValue(currentRole, out var role))
            return;

        var turn = (Keyboard.Held(Key.Left) ? 1 : 0) - (Keyboard.Held(Key.Right) ? 1 : 0);
        if (turn != 0)
            role.Node.Rotation = Euler.ToRotation(0, role.Node.EulerAngles.Y + turn * TurnDegreesPerFrame, 0);
        if (shownPose == (role.Node.Position, role.Node.Rotation))
            return;

        shownPose = (role.Node.Position, role.Node.Rotation);
        charPosition.Text = StoryWriter.Text(role.Node.Position);
        charRotation.Text = $"facing {StoryWriter.Fixed(role.Node.EulerAngles.Y, 0)}";
    }

    private void EditEntries(Action<List<string>> change) => Edit(step =>
    {
        var entries = AddRole(step, currentRole);
        change(entries);
        entryLines.Show(entries, entries.Count - 1);
    });
}
