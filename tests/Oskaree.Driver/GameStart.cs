using Oskaree.Core.Config;
using Oskaree.Core.Saves;
using Oskaree.UI.Localization;

namespace Oskaree.Driver;

/// <summary>What a test's game finds when it first starts.</summary>
public sealed record GameStart
{
    public int Seed { get; init; } = 1;

    /// <summary>Without these, the settings file in the game's folder is read.</summary>
    public GameSettings? Settings { get; init; }

    /// <summary>Changes a new player's record, which is then saved for the game to find. Without this there is no save.</summary>
    public Action<UserData>? Player { get; init; }

    /// <summary>Puts files into the persistent folder, whose path it is given.</summary>
    public Action<string>? Files { get; init; }

    /// <summary>Resource folders that are searched before the game's own.</summary>
    public IReadOnlyList<string> ResourceFolders { get; init; } = [];

    /// <summary>
    /// The language that the player picks, as in the language dialog, as soon as the game has read its texts; at each
    /// restart too, since every start is in Persian.
    /// </summary>
    public SystemLanguage Language { get; init; } = LanguageConfig.Persian;

    /// <summary>Called with each world as soon as it is made, before its first frame: at every restart too.</summary>
    public Action? WorldMade { get; init; }

    /// <summary>As <see cref="GameDriver.ExpectError"/>, from the first frame on.</summary>
    public IReadOnlyList<string> ExpectedErrors { get; init; } = [];
}
