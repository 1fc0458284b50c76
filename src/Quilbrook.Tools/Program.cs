using System.CommandLine;
using Quilbrook.App;
using Quilbrook.Net;

namespace Quilbrook.Tools;

/// <summary>One command of ./dev. Each subclass is found by itself.</summary>
internal abstract class DevCommand
{
    public abstract Command Describe();
}

internal static class Program
{
    private static int Main(string[] arguments)
    {
        // Before the program's first threads: the C library settles on how many arenas they share as they come.
        NativeHeap.Settle();
        Invariant.Apply();
        ComponentTypes.Register(typeof(NSession).Assembly);
        ComponentTypes.Register(typeof(NSceneStage).Assembly);
        ComponentTypes.Register(typeof(Program).Assembly);

        var root = new RootCommand("Quilbrook's developer commands.");
        // A journey's client, started for each game that a journey or a benchmark plays, needs only its own command: finding and
        // describing all of them took it some forty milliseconds of its start.
        List<DevCommand> commands = arguments is [ClientProcess.CommandName, ..]
            ? [new JourneyClientCommand()]
            : Subclasses.Of<DevCommand>();
        foreach (var command in commands)
            root.Add(command.Describe());
        // A mistake in the command line is told in one line, without the help, which --help prints.
        var parsed = root.Parse(arguments);
        if (parsed.Errors is [var first, ..])
        {
            Console.Error.WriteLine(first.Message);
            return 1;
        }
        return parsed.Invoke();
    }
}
