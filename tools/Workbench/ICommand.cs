namespace Oskaree.Workbench;

/// <summary>A subcommand. Every class that implements this is found by itself.</summary>
internal interface ICommand
{
    string Name { get; }

    /// <summary>The arguments, then what the command does.</summary>
    string Usage { get; }

    /// <summary>Runs with the arguments after the name, and answers the exit code.</summary>
    int Run(string[] args);
}
