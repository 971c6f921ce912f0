using System.Text.RegularExpressions;

namespace Oskaree.Core.HotFix;

/// <summary>
/// The least of a scripting runtime: it knows <c>print('text')</c> and <c>require 'module'</c>. A required module is
/// loaded and kept, but never run, as its text comes from a server.
/// </summary>
public sealed partial class ScriptEnvironment : IDisposable
{
    private readonly List<Func<string, byte[]?>> loaders = [];
    private readonly Dictionary<string, byte[]> modules = [];

    public IReadOnlyDictionary<string, byte[]> Modules => modules;

    /// <summary>Adds a source of modules; it answers null for one that it does not have.</summary>
    public void AddLoader(Func<string, byte[]?> loader) => loaders.Add(loader);

    /// <exception cref="InvalidOperationException">The statement is unknown, or no loader has its module.</exception>
    public void DoString(string statement, string chunkName = "chunk")
    {
        if (Print().Match(statement) is { Success: true } print)
            Log.Info(print.Groups[1].Value);
        else if (Require().Match(statement) is { Success: true } require)
            Load(require.Groups[1].Value, chunkName);
        else
            throw new InvalidOperationException($"{chunkName}: unknown statement.");
    }

    public void Dispose()
    {
        loaders.Clear();
        modules.Clear();
    }

    private void Load(string module, string chunkName) =>
        modules[module] = loaders.Select(loader => loader(module)).FirstOrDefault(bytes => bytes != null)
            ?? throw new InvalidOperationException($"{chunkName}: module '{module}' not found.");

    [GeneratedRegex(@"^print\('([^']*)'\)$")]
    private static partial Regex Print();

    [GeneratedRegex("^require '([^']*)'$")]
    private static partial Regex Require();
}
