/*
 * Fits the shared role animation panel to cut-scene steps, with Zarabel as the first role and the
 * entries taken from the step's roleConfig.
 */
using Oskaree.Authoring.StoryEditing;
using Oskaree.Story.Chapters;
using Oskaree.Story.Roles;

namespace Oskaree.Authoring.CutScenes;

public sealed class CDRoleAnimation(Node sheet, CDActionManager steps)
    : RoleAnimationPanel<CDRoleAnimation, CDAction>(sheet, steps)
{
    protected override RoleType FirstRole => RoleType.Zarabel;

    protected override List<string> AddRole(CDAction step, RoleType role) => step.roleConfig.roles.EntriesOf(role);
}
