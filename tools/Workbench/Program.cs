using Oskaree.Workbench;

List<ICommand> commands = [.. Discovery.TypesOf<ICommand>().Select(type => (ICommand)Activator.CreateInstance(type)!)];
if (args.Length > 0 && commands.Find(command => command.Name == args[0]) is { } chosen)
    return chosen.Run(args[1..]);

Console.Error.WriteLine("Usage:");
foreach (ICommand command in commands)
    Console.Error.WriteLine($"  Workbench {command.Name} {command.Usage}");
return 2;
