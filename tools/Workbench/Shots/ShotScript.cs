using Oskaree.Core.Saves;
using Oskaree.Desktop.Graphics;
using Oskaree.UI.Localization;
using SkiaSharp;

namespace Oskaree.Workbench.Shots;

/// <summary>
/// The pictures of one area of the game. Each public method of a subclass is a script: it starts a
/// <see cref="GameDriver"/>, plays, and calls <see cref="Save"/> wherever there is something to see.
/// </summary>
internal abstract class ShotScript
{
    private Photographer photographer = null!;
    private string folder = "";
    private HashSet<string> written = [];

    /// <summary>The language that the shots were asked for, chosen as each game starts.</summary>
    protected SystemLanguage Language { get; private set; } = LanguageConfig.Persian;

    /// <summary>How many screens this script has written.</summary>
    internal int Made { get; private set; }

    /// <summary>A start in <see cref="Language"/>.</summary>
    protected GameStart Start => new() { Language = Language };

    /// <summary>
    /// The languages of a script that shows its screens in more than one: Persian and English, or only the language that
    /// the shots were asked for.
    /// </summary>
    protected IReadOnlyList<SystemLanguage> Languages => Language == LanguageConfig.Persian
        ? [LanguageConfig.Persian, SystemLanguage.English]
        : [Language];

    /// <param name="writtenInRun">The files that the run's scripts have written so far, which none may write again.</param>
    internal void Prepare(Photographer camera, string outputFolder, SystemLanguage language, HashSet<string> writtenInRun) =>
        (photographer, folder, Language, written) = (camera, outputFolder, language, writtenInRun);

    /// <summary>
    /// Writes what the game shows now to NAME.png, as a window of <paramref name="scale"/> times the layout would.
    /// </summary>
    /// <exception cref="InvalidOperationException">A script of the run has written NAME already.</exception>
    protected void Save(string name, float scale = 1)
    {
        string file = Path.Combine(folder, name + ".png");
        if (!written.Add(Path.GetFullPath(file)))
            throw new InvalidOperationException($"{name}.png is written twice in one run: each screen needs a name of its own.");
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        using SKBitmap picture = photographer.Take((int)(View.Width * scale), (int)(View.Height * scale));
        using SKPixmap pixels = picture.PeekPixels();
        using FileStream stream = File.Create(file);
        if (!pixels.Encode(stream, new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, zLibLevel: 3)))
            throw new IOException($"{file} cannot be written.");
        Made++;
        Console.WriteLine(file);
    }
}
