/*
 * Runs the command named by the first argument and turns its outcome into the exit code: 0 for
 * success, 1 for a failed run or a logged error, 2 for a mistake in the usage or a failed start.
 * The runtime is started on a profile folder before the command runs, and stopped before a
 * temporary folder is deleted.
 */
using Tamberlyn.Content;
using Tamberlyn.Tools.Commands;

var commands = Discovery.All<ICommand>().OrderBy(command => command.Usage, StringComparer.Ordinal).ToList();
// The first word of a command's usage is its name. Without arguments nothing matches, and the list
// is printed.
var chosen = commands.Find(command => command.Usage.Split(' ')[0] == args.FirstOrDefault());
if (chosen is null)
{
    Console.Error.WriteLine("Commands (each also takes --profile DIR):");
    commands.ForEach(command => Console.Error.WriteLine($"  {command.Usage}\n      {command.Summary}"));
    return 2;
}

string? throwaway = null;
var errors = 0;
Log.Written += (level, _) => Interlocked.Add(ref errors, level == LogLevel.Error ? 1 : 0);
try
{
    var arguments = new Arguments(args[1..], chosen.Usage);
    GameContent.Register();
    // throwaway is set only when --profile is absent, so a folder the user named is not deleted at
    // the end.
    Runtime.Start(arguments.Text("--profile") ?? (throwaway = Directory.CreateTempSubdirectory("tamberlyn-").FullName));
    return chosen.Run(arguments) && errors == 0 ? 0 : 1;
}
catch (UsageException mistake)
{
    Console.Error.WriteLine($"{mistake.Message} Usage: {chosen.Usage}");
    return 2;
}
catch (Tamberlyn.Desktop.StartException problem)
{
    Console.Error.WriteLine(problem.Message);
    return 2;
}
finally
{
    Runtime.Stop();
    if (throwaway is not null)
    {
        Directory.Delete(throwaway, recursive: true);
    }
}
