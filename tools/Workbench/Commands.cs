namespace Oskaree.Workbench;

/// <summary>The command table, and the one way in that says what went wrong in a line rather than a stack trace.</summary>
internal static class Commands
{
    /// <summary>The exit code of arguments that will not do.</summary>
    public const int BadArguments = 2;

    /// <summary>The exit code of a command that this machine lacks a program for.</summary>
    public const int MissingProgram = 3;

    public static readonly ICommand[] All =
        [.. Discovery.TypesOf<ICommand>().Select(type => (ICommand)Activator.CreateInstance(type)!)];

    public static string UsageOf(ICommand command) =>
        string.Join(' ', new[] { "Workbench", command.Name, command.Signature.ToString() }.Where(part => part.Length > 0))
        + "   " + command.Summary;

    public static int Run(string[] args)
    {
        if (args.Length == 0)
            return Usage("Usage:");
        if (Array.Find(All, command => command.Name == args[0]) is not { } chosen)
            return Usage($"Workbench: there is no command \"{args[0]}\". The commands are:");

        try
        {
            return chosen.Run(Arguments.Read(chosen.Signature, args[1..]));
        }
        catch (UsageException fault)
        {
            Console.Error.WriteLine($"Workbench {chosen.Name}: {fault.Message}");
            Console.Error.WriteLine($"Usage: {UsageOf(chosen)}");
            return BadArguments;
        }
        catch (MissingProgramException missing)
        {
            Console.Error.WriteLine($"Workbench {chosen.Name}: {missing.Message}");
            return MissingProgram;
        }
    }

    private static int Usage(string heading)
    {
        Console.Error.WriteLine(heading);
        foreach (ICommand command in All)
            Console.Error.WriteLine($"  {UsageOf(command)}");
        return BadArguments;
    }
}
