namespace Oskaree.Workbench;

/// <summary>A subcommand. Every class that implements this is found by itself.</summary>
internal interface ICommand
{
    string Name { get; }

    /// <summary>The arguments that it takes, which are read and checked before it runs.</summary>
    Signature Signature { get; }

    /// <summary>What the command does, after its arguments in the usage line.</summary>
    string Summary { get; }

    /// <summary>Runs with the arguments after the name, and answers the exit code.</summary>
    /// <exception cref="UsageException">The arguments will not do, for a reason that the signature cannot say.</exception>
    int Run(Arguments args);
}
