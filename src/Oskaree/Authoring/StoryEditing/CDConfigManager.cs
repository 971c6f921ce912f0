using Oskaree.Story;
using Oskaree.Story.Roles;

namespace Oskaree.Authoring.StoryEditing;

/// <summary>The tables behind the drop-down lists of both story editors. Each column is a list of its own.</summary>
public sealed class CDConfigManager : StoryComponent<CDConfigManager>
{
    public List<AudioConfigData> audioConfig = [];
    public List<RoleTypeConfigData> roleTypeConfig = [];
    public List<RoleAnimConfigData> roleAnimConfig = [];
    public List<RoleImageConfigData> roleImageConfig = [];

    public List<string> Music => Filled(audioConfig.Select(row => row.Music));

    public List<string> Effects => Filled(audioConfig.Select(row => row.Effect));

    public List<string> Characters => Filled(roleTypeConfig.Select(row => row.RoleType));

    /// <summary>A character's animations, and the three ways of moving.</summary>
    public List<string> AnimationsOf(RoleType role) => Filled(roleAnimConfig.Select(row => row.CellOf(role)));

    public List<string> PortraitsOf(RoleType role) => Filled(roleImageConfig.Select(row => row.CellOf(role)));

    public const string AudioTable = "Config/Editor/AudioConfig";
    public const string RoleTypeTable = "Config/Editor/RoleTypeConfig";
    public const string RoleAnimTable = "Config/Editor/RoleAnimConfig";
    public const string RoleImageTable = "Config/Editor/RoleImageConfig";

    protected override void SetUpOnCreate()
    {
        base.SetUpOnCreate();
        audioConfig = Load<AudioConfigDataList>(AudioTable).data;
        roleTypeConfig = Load<RoleTypeConfigDataList>(RoleTypeTable).data;
        roleAnimConfig = Load<RoleAnimConfigDataList>(RoleAnimTable).data;
        roleImageConfig = Load<RoleImageConfigDataList>(RoleImageTable).data;
    }

    /// <summary>
    /// A table as the editors read it. A missing or malformed one is an error that names the file and the line, and stops
    /// the loading: the lists of that table and of those after it stay empty.
    /// </summary>
    public static T Load<T>(string path) where T : class => Assets.LoadJson<T>(path);

    private static List<string> Filled(IEnumerable<string?> cells) => [.. cells.OfType<string>().Where(cell => cell != "")];

    public abstract class Table<TRow>
    {
        public List<TRow> data = [];
    }

    public sealed class AudioConfigDataList : Table<AudioConfigData>;

    public sealed class RoleTypeConfigDataList : Table<RoleTypeConfigData>;

    public sealed class RoleAnimConfigDataList : Table<RoleAnimConfigData>;

    public sealed class RoleImageConfigDataList : Table<RoleImageConfigData>;

    public sealed class AudioConfigData
    {
        public int ID;
        public string? Music;
        public string? Effect;
    }

    public sealed class RoleTypeConfigData
    {
        public int ID;
        public string? RoleType;
    }

    /// <summary>A row with a cell for each character.</summary>
    public abstract class CastRow
    {
        public string? Zarabel;
        public string? Deza;
        public string? Dize;
        public string? Cat;
        public string? Diduza;

        public string? CellOf(RoleType role) => role switch
        {
            RoleType.Zarabel => Zarabel,
            RoleType.Deza => Deza,
            RoleType.Diduza => Diduza,
            RoleType.Cat => Cat,
            RoleType.Dize => Dize,
            _ => null,
        };
    }

    public sealed class RoleAnimConfigData : CastRow
    {
        public int ID;
    }

    public sealed class RoleImageConfigData : CastRow
    {
        public string? ID;
    }
}
