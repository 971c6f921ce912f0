using Oskaree.Core.Code;

namespace Oskaree.UI.Localization;

/// <summary>
/// The text keys that the game's code names as they stand: the strings that it hands to the <c>key</c> parameter (or one
/// whose name ends in <c>Key</c>) of a method of the interface, such as the label of <c>AddLabel("Story_Skip", ...)</c>.
/// Keys that the code puts together, such as <c>$"UI_RenovatedName{chapter}"</c>, are not among them.
/// </summary>
internal static class CodeKeys
{
    /// <summary>Where the methods that show a text by its key are: the dialog kit and the labels.</summary>
    private const string TextNamespace = "Oskaree.UI";

    public static HashSet<string> Read(List<CodeCall>? calls = null)
    {
        calls ??= CodeCalls.Read();
        return new HashSet<string>(
            CodeCalls.TextsGivenTo(calls, [.. calls.SelectMany(KeyParameters)]).Select(given => given.Text),
            StringComparer.Ordinal);
    }

    private static IEnumerable<(MethodName, int)> KeyParameters(CodeCall call) =>
        from parameter in call.Parameters.Index()
        where parameter.Item.IsText && TakesKeys(call.Called) && IsKey(parameter.Item.Name ?? "")
        select (call.Called, parameter.Index);

    /// <summary>Only the interface's methods show texts; elsewhere a key is as often that of a record, as in a level file.</summary>
    private static bool TakesKeys(MethodName method) =>
        method.Name is not "get_Item" && method.Namespace.StartsWith(TextNamespace, StringComparison.Ordinal);

    private static bool IsKey(string parameter) =>
        parameter is "key" || parameter.EndsWith("Key", StringComparison.Ordinal) && parameter != "preferenceKey";
}
