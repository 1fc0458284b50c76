using System.CommandLine;
using System.Diagnostics;

namespace Quilbrook.Tools;

/// <summary>The real client in a process of its own. It reads one step a line, and answers each with <see cref="Done"/> or <see cref="Failed"/>.</summary>
internal sealed class ClientProcess : IDisposable
{
    public const string CommandName = "journey-client";
    public const string Done = "<done>";
    public const string Failed = "<failed>";
    public const string EndStep = "end";

    /// <summary>Real time. A step that takes longer has hung.</summary>
    private static readonly TimeSpan StepLimit = TimeSpan.FromMinutes(15);

    private readonly Process process;

    public ClientProcess(string journey, string profile, Uri gateway, JourneyOptions options)
    {
        var start = DotnetProgram.Describe(
            "Quilbrook.Tools",
            [CommandName, journey, profile, gateway.AbsoluteUri, .. options.ToArguments()]
        );
        var needsWindow = options.InWindow || options.Shots is not null;
        process = Process.Start(needsWindow ? VirtualDisplay.Around(start) : start)!;
    }

    /// <summary>Gives what the step printed.</summary>
    public string Do(string step)
    {
        process.StandardInput.WriteLine(step);
        var said = new List<string>();
        while (ReadLine() is { } line)
        {
            if (line == Failed)
                throw new StepFailure(string.Join('\n', said));
            if (line == Done)
                return string.Join('\n', said);
            said.Add(line);
        }
        throw new StepFailure($"The client hung or crashed.\n{string.Join('\n', said)}");
    }

    /// <summary>Closes the game as the player would, so that its destruction steps are tested too. Gives the requests it sent.</summary>
    public string Finish()
    {
        var sent = Do(EndStep);
        process.WaitForExit();
        return sent;
    }

    public void Dispose()
    {
        process.Kill(entireProcessTree: true);
        process.WaitForExit();
    }

    private string? ReadLine() => process.StandardOutput.ReadLineAsync() is var line && line.Wait(StepLimit) ? line.Result : null;
}

internal sealed class JourneyClientCommand : DevCommand
{
    public override Command Describe()
    {
        var values = new Argument<string[]>("values");
        var command = new Command(ClientProcess.CommandName) { values };
        command.Hidden = true;
        command.SetAction(parsed =>
        {
            var given = parsed.GetRequiredValue(values);
            using var client = new DrivenClient(given[0], given[1], new Uri(given[2]), JourneyOptions.FromArguments(given[3..]));
            new JourneyPlayer(client).Serve(Console.In, Console.Out);
        });
        return command;
    }
}
