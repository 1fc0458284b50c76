using System.CommandLine;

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
        Invariant.Apply();
        ComponentTypes.Register(typeof(NSceneStage).Assembly);
        ComponentTypes.Register(typeof(Program).Assembly);

        var root = new RootCommand("Quilbrook's developer commands.");
        foreach (var command in Subclasses.Of<DevCommand>())
            root.Add(command.Describe());
        return root.Parse(arguments).Invoke();
    }
}
