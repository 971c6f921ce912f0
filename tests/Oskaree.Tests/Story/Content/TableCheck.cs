/*
 * Does its work in the constructor: making the object reads the chapter table, the character table
 * and then the idle file, and the findings are left in Faults for the test to assert. Where is set
 * to the row or step in hand before its checks run, so that a fault names its place; a new check
 * must keep that order.
 */
using Oskaree.Core.Config;
using Oskaree.Story;
using Oskaree.Story.Chapters;
using Oskaree.Story.Gallery;
using Oskaree.Story.Idle;
using Oskaree.Story.Roles;
using Oskaree.Story.Tasks;

namespace Oskaree.Tests.Story.Content;

/// <summary>Checks the chapter table, the character table and the idle file.</summary>
internal sealed class TableCheck : StoryCheck
{
    public TableCheck()
    {
        CheckChapters();
        CheckCharacters();
        Where = IdleReader.Path;
        Reading(() => StoryXml.Root(Assets.LoadText(IdleReader.Path), IdleReader.RootName).Elements().ToList()
            .ForEach(script => CheckScript(IdleReader.ReadScript(script))));
    }

    private void CheckChapters()
    {
        var rows = StoryTable.Read<StageManage.StageConfigData>(StageManage.TablePath);
        for (var chapter = 1; chapter <= GeneralConfig.MaxStage; chapter++)
        {
            Where = $"{StageManage.TablePath}, chapter {chapter}";
            // A missing row becomes an empty text, so it is reported as a bad award and does not
            // stop the check.
            var award = StoryText.Pieces(rows.Find(row => row.ID == chapter)?.Award ?? "");
            // The length is tested too, because All is true of an empty array. An entry "7,1"
            // passes, while "8,1" fails on its kind and "7,0" on its amount.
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
            Where = $"{RoleManager.TablePath}, row {row.ID}";
            CheckText("RoleName", row.RoleName);
            CheckText("RoleExperience", row.RoleExperience);
            Array.ForEach(StoryText.Pieces(row.RoleTag), key => CheckText("RoleTag", key));
            CheckPicture("Image", GalleryRules.HeadFolder + row.Image);
            CheckPicture("HideImage", GalleryRules.HeadFolder + row.HideImage);
            // The comparison works both ways: it fails when the cat's row has another picture and
            // when another row has the cat's.
            Require((row.ID == RoleConfigData.CatID) == (row.Image == nameof(RoleType.Cat)), "ID: the cat is row 4");
            // The first number picks the chapter's table and the second the task in it, so "2,1"
            // needs a task 1 in chapter 2.
            Require(
                StoryText.Pair(row.UnlockPlotId, ',') is var (chapter, id)
                    && TaskManager.ReadTable(chapter).Exists(task => task.ID == id),
                $"UnlockPlotId: no task {row.UnlockPlotId}");
        }
    }

    private void CheckScript(IDInfo script)
    {
        var name = $"{IdleReader.Path}, {script.actionElem!.Name}";
        Where = name;
        Require(
            StoryText.Pair(script.startTask, '-') is var (chapter, task) && script.IsUnlockedAfter(chapter, task),
            "StartTask and EndTask: not a range");

        // Carries where the role stands from one step to the next, and starts unknown for each
        // script.
        Vector2? place = null;
        foreach (var step in script.actions)
        {
            Where = $"{name}/{step.actionElem!.Name}";
            CheckSound(step.audioConfig);
            foreach (var (role, list) in step.roleConfig.roles)
            {
                // Another role's actions are reported but not followed, so they cannot disturb the
                // place kept for the script's own role.
                if (Require(role == script.roleType, $"Role: {role} has scripts of their own, which this one would break"))
                    place = CheckActions(role, list.anim, place);
            }

            foreach (var line in step.convConfig.convList)
            {
                var keys = IdleReader.ParseLine(line)?.Keys;
                Require(keys is not null, $"Content: '{line}' is not key,key|Speaker");
                // A line that could not be read has been reported just above; the empty array
                // stops it from failing again here.
                Array.ForEach(keys ?? [], key => CheckText("Content", key));
            }
        }
    }
}
