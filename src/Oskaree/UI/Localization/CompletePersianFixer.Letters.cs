using System.Collections.Frozen;

namespace Oskaree.UI.Localization;

public static partial class CompletePersianFixer
{
    /// <summary>The presentation forms of a letter.</summary>
    public readonly record struct CharacterForms(char Isolated, char Initial, char Medial, char Final);

    /// <summary>
    /// The alefs, dal, thal, reh, zain, jeh, the waws and teh marbuta: they never join the letter after them. Nor does the
    /// hamza, which stands alone and joins neither side.
    /// </summary>
    private static readonly FrozenSet<char> NonConnectingChars =
        "\u0627\u0622\u0623\u0625\u062F\u0630\u0631\u0632\u0698\u0648\u0624\u0629\u0621".ToFrozenSet();

    private const char Hamza = '\u0621';

    private static readonly FrozenDictionary<char, CharacterForms> PersianCharacters = new Dictionary<char, CharacterForms>
    {
        ['\u0627'] = new('\u0627', '\u0627', '\uFE8E', '\uFE8E'), // alef
        ['\u0622'] = new('\u0622', '\u0622', '\uFE82', '\uFE82'), // alef with madda above
        ['\u0623'] = new('\u0623', '\u0623', '\uFE84', '\uFE84'), // alef with hamza above
        ['\u0625'] = new('\u0625', '\u0625', '\uFE88', '\uFE88'), // alef with hamza below
        ['\u0628'] = new('\uFE8F', '\uFE91', '\uFE92', '\uFE90'), // beh
        ['\u067E'] = new('\uFB56', '\uFB58', '\uFB59', '\uFB57'), // peh
        ['\u062A'] = new('\uFE95', '\uFE97', '\uFE98', '\uFE96'), // teh
        ['\u062B'] = new('\uFE99', '\uFE9B', '\uFE9C', '\uFE9A'), // theh
        ['\u062C'] = new('\uFE9D', '\uFE9F', '\uFEA0', '\uFE9E'), // jeem
        ['\u0686'] = new('\uFB7A', '\uFB7C', '\uFB7D', '\uFB7B'), // tcheh
        ['\u062D'] = new('\uFEA1', '\uFEA3', '\uFEA4', '\uFEA2'), // hah
        ['\u062E'] = new('\uFEA5', '\uFEA7', '\uFEA8', '\uFEA6'), // khah
        ['\u062F'] = new('\uFEA9', '\uFEA9', '\uFEAA', '\uFEAA'), // dal
        ['\u0630'] = new('\uFEAB', '\uFEAB', '\uFEAC', '\uFEAC'), // thal
        ['\u0631'] = new('\uFEAD', '\uFEAD', '\uFEAE', '\uFEAE'), // reh
        ['\u0632'] = new('\uFEAF', '\uFEAF', '\uFEB0', '\uFEB0'), // zain
        ['\u0698'] = new('\uFB8A', '\uFB8A', '\uFB8B', '\uFB8B'), // jeh
        ['\u0633'] = new('\uFEB1', '\uFEB3', '\uFEB4', '\uFEB2'), // seen
        ['\u0634'] = new('\uFEB5', '\uFEB7', '\uFEB8', '\uFEB6'), // sheen
        ['\u0635'] = new('\uFEB9', '\uFEBB', '\uFEBC', '\uFEBA'), // sad
        ['\u0636'] = new('\uFEBD', '\uFEBF', '\uFEC0', '\uFEBE'), // dad
        ['\u0637'] = new('\uFEC1', '\uFEC3', '\uFEC4', '\uFEC2'), // tah
        ['\u0638'] = new('\uFEC5', '\uFEC7', '\uFEC8', '\uFEC6'), // zah
        ['\u0639'] = new('\uFEC9', '\uFECB', '\uFECC', '\uFECA'), // ain
        ['\u063A'] = new('\uFECD', '\uFECF', '\uFED0', '\uFECE'), // ghain
        ['\u0641'] = new('\uFED1', '\uFED3', '\uFED4', '\uFED2'), // feh
        ['\u0642'] = new('\uFED5', '\uFED7', '\uFED8', '\uFED6'), // qaf
        ['\u06A9'] = new('\uFB8E', '\uFB90', '\uFB91', '\uFB8F'), // keheh
        ['\u06AF'] = new('\uFB92', '\uFB94', '\uFB95', '\uFB93'), // gaf
        ['\u0644'] = new('\uFEDD', '\uFEDF', '\uFEE0', '\uFEDE'), // lam
        ['\u0645'] = new('\uFEE1', '\uFEE3', '\uFEE4', '\uFEE2'), // meem
        ['\u0646'] = new('\uFEE5', '\uFEE7', '\uFEE8', '\uFEE6'), // noon
        ['\u0648'] = new('\uFEED', '\uFEED', '\uFEEE', '\uFEEE'), // waw
        ['\u0624'] = new('\uFE85', '\uFE85', '\uFE86', '\uFE86'), // waw with hamza above
        ['\u0647'] = new('\uFEE9', '\uFEEB', '\uFEEC', '\uFEEA'), // heh
        ['\u0629'] = new('\uFE93', '\uFE93', '\uFE94', '\uFE94'), // teh marbuta
        ['\u06CC'] = new('\uFBFC', '\uFBFE', '\uFBFF', '\uFBFD'), // farsi yeh
        ['\u064A'] = new('\uFEF1', '\uFEF3', '\uFEF4', '\uFEF2'), // yeh
        ['\u0626'] = new('\uFE89', '\uFE8B', '\uFE8C', '\uFE8A'), // yeh with hamza above
    }.ToFrozenDictionary();
}
