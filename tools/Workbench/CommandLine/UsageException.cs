namespace Oskaree.Workbench.CommandLine;

/// <summary>Arguments that a command cannot run with. The message says what is wrong, in a line of its own.</summary>
internal sealed class UsageException(string message) : Exception(message);
