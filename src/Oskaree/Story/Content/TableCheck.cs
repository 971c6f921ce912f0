/*
 * Runs wholly from the constructor, leaving its results in the inherited Faults list. Each table
 * is first tested for readability, and its rows are checked only if that passes, so an unreadable
 * table gives one fault and does not stop the other's check. Where is set anew for each chapter or
 * row, before the checks that report under it.
 */
using Oskaree.Core.Config;
using Oskaree.Story;
using Oskaree.Story.Chapters;
using Oskaree.Story.Gallery;
using Oskaree.Story.Roles;
using Oskaree.Story.Tasks;

namespace Oskaree.Story.Content;

/// <summary>Checks the chapter table and the character table.</summary>
public sealed class TableCheck : StoryCheck
{
    public TableCheck()
    {
        if (Readable(StoryTable.FaultOf<StageManage.StageConfigData>(StageManage.TablePath)))
            CheckChapters();
        if (Readable(StoryTable.FaultOf<RoleConfigData>(RoleManager.TablePath)))
            CheckCharacters();
    }


    private void CheckChapters()
    {
        var rows = StoryTable.Read<StageManage.StageConfigData>(StageManage.TablePath);
        // Goes by chapter number, not by row, so that a chapter with no row is checked as one with
        // an empty award.
        for (var chapter = 1; chapter <= GeneralConfig.MaxStage; chapter++)
        {
            Where = $"{StageManage.TablePath}.json, chapter {chapter}";
            var award = StoryText.Pieces(rows.Find(row => row.ID == chapter)?.Award ?? "");
            // Each entry needs a kind from 0 to 7 and an amount above zero: "3,50" passes, while
            // "8,50" and "3,0" fail.
            Require(
                award.Length > 0 && award.All(entry => StoryText.Pair(entry, ',') is (>= 0 and <= 7, > 0)),
                "Award: not kind,amount;...");
            CheckText("title", $"TaskAndRoleDlg_Stage{chapter}");
        }
    }

    private void CheckCharacters()
    {
        foreach (var row in StoryTable.Read<RoleConfigData>(RoleManager.TablePath))
        {
            Where = $"{RoleManager.TablePath}.json, row {row.ID}";
            CheckText("RoleName", row.RoleName);
            CheckText("RoleExperience", row.RoleExperience);
            Array.ForEach(StoryText.Pieces(row.RoleTag), key => CheckText("RoleTag", key));
            CheckPicture("Image", GalleryRules.HeadFolder + row.Image);
            CheckPicture("HideImage", GalleryRules.HeadFolder + row.HideImage);
            Require((row.ID == RoleConfigData.CatID) == (row.Image == nameof(RoleType.Cat)), "ID: the cat is row 4");
            // The order matters: a chapter with an unreadable task table passes here before
            // ReadTable is called on it. An id that is not a pair fails at once.
            Require(
                StoryText.Pair(row.UnlockPlotId, ',') is var (chapter, id)
                    && (HasUnreadableTasks(chapter) || TaskManager.ReadTable(chapter).Exists(task => task.ID == id)),
                $"UnlockPlotId: no task {row.UnlockPlotId}");
        }
    }

    /// <summary>Whether a chapter's task table cannot be read: that is its own fault, and no row that names its tasks is blamed.</summary>
    private static bool HasUnreadableTasks(int chapter) =>
        chapter is >= 1 and <= GeneralConfig.MaxStage && StoryTable.FaultOf<TaskConfigData>(TaskConfigData.PathOf(chapter)) is not null;
}
