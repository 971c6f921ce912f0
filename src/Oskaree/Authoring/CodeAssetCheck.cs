using Oskaree.Core.Audio;
using Oskaree.Core.Code;

namespace Oskaree.Authoring;

/// <summary>
/// The sounds and pictures that the game's code names as they stand, such as <c>PlayAudioMusic("music_castle")</c> or a
/// picture's path in a constant, each looked for among the files: what the code names and no file holds plays silent or
/// shows nothing, whichever of the code's methods hands the name on to the audio manager or to the pictures.
/// </summary>
internal static class CodeAssetCheck
{
    private const string AudioNamespace = "Oskaree.Core.Audio";
    private const string PictureNamespace = "Oskaree.Engine.Rendering";
    private const string TemplateNamespace = "Oskaree.Engine.Scenes";

    public static List<string> FindFaults(List<CodeCall> calls)
    {
        var music = AudioManager.MusicFolders.SelectMany(AudioClip.LoadAll).Select(clip => clip.Name).ToHashSet(StringComparer.Ordinal);
        var effects = AudioManager.EffectFolders.SelectMany(AudioClip.LoadAll).Select(clip => clip.Name).ToHashSet(StringComparer.Ordinal);
        return
        [
            .. Faults(calls, IsSound(isMusic: true), name => music.Contains(name),
                name => $"{AudioManager.MusicFolders[0]}/{name}.ogg: there is no such file", "plays it"),
            .. Faults(calls, IsSound(isMusic: false), name => effects.Contains(name),
                name => $"{AudioManager.EffectFolders[0]}/{name}.ogg: there is no such file, nor in {string.Join(", ", AudioManager.EffectFolders.Skip(1))}", "plays it"),
            .. Faults(calls, IsPicture, path => Sprite.FaultOf(path) is null,
                path => $"{path}.svg: there is no such file, nor a .png", "shows it", isOther: IsTemplate),
            .. Faults(calls, (method, index, _) => IsTemplate(method) && index == 0, path => Template.Find(path) is not null,
                path => $"{path}.svg: there is no such file, nor a .png, nor a template of that name", "shows it"),
        ];
    }

    private static IEnumerable<string> Faults(List<CodeCall> calls, Func<MethodName, int, (string? Name, bool IsText), bool> seeds,
        Func<string, bool> exists, Func<string, string> missing, string does, Func<MethodName, bool>? isOther = null) =>
        from given in CodeCalls.TextsGivenTo(calls, CodeCalls.HandingOn(calls, seeds, isOther))
        where given.Text.Length > 0 && !exists(given.Text)
        group given.Caller by given.Text into named
        orderby named.Key
        select $"{missing(named.Key)}; {string.Join(", ", named.Distinct().Select(caller => caller.ToString()).Order())} {does}";

    /// <summary>The audio manager's parameters that take a clip's name, of music or of sound effects.</summary>
    private static Func<MethodName, int, (string? Name, bool IsText), bool> IsSound(bool isMusic) => (method, _, parameter) =>
        method is { Namespace: AudioNamespace, Type: nameof(AudioManager) }
        && parameter.Name == "name"
        && method.Name.Contains("Music", StringComparison.Ordinal) == isMusic;

    /// <summary>A template is found by its path, which may be a picture's: the picture is then its template.</summary>
    private static bool IsTemplate(MethodName method) =>
        method is { Namespace: TemplateNamespace, Type: nameof(TemplateCatalog), Name: nameof(TemplateCatalog.Find) };

    /// <summary>The first parameter of the methods that find a picture by its path.</summary>
    private static bool IsPicture(MethodName method, int index, (string? Name, bool IsText) parameter) =>
        method is { Namespace: PictureNamespace, Type: nameof(Sprite), Name: nameof(Sprite.Load) or nameof(Sprite.Find) or nameof(Sprite.Named) }
        && index == 0;
}
