using System.CommandLine;
using Quilbrook.Window;

namespace Quilbrook.Tools;

/// <summary>./dev show: a picture of a template, a scene or the sprites.</summary>
internal sealed class ShowCommand : DevCommand
{
    private const float FrameTime = 1f / 60;

    private readonly Argument<string> key = new("key")
    {
        Description = "A key or a file name, or \"sprites:TEXT\" for the sprites whose name holds the text.",
    };
    private readonly Argument<string?> output = new("picture")
    {
        Description = "The PNG file to write; without one the window stays open.",
        DefaultValueFactory = _ => null,
    };
    private readonly Option<string> size = new("--size") { Description = "The window's size.", DefaultValueFactory = _ => "1280x720" };
    private readonly Option<float> seconds = new("--at")
    {
        Description = "The seconds to let pass first.",
        DefaultValueFactory = _ => 0.5f,
    };
    private readonly Option<bool> inert = new("--inert")
    {
        Description = "Leaves out the game's scripts, for a template that needs a running game.",
    };

    public override Command Describe()
    {
        var command = new Command("show", "Takes a picture of a template, a scene or the sprites.") { key, output, size, seconds, inert };
        command.SetAction(Run);
        return command;
    }

    private int Run(ParseResult parsed)
    {
        var (path, pixels) = (parsed.GetValue(output), Array.ConvertAll(parsed.GetValue(size)!.Split('x'), Invariant.Parse<int>));
        if (path is not null && VirtualDisplay.IsNeeded)
            return VirtualDisplay.RunAgain();

        Bake.MountAll();
        using var window = GameWindow.Open("Quilbrook", pixels[0], pixels[1], isPlayed: path is null);
        if (window is null || !Exhibit.Put(parsed.GetValue(key)!, parsed.GetValue(inert)))
            return 1;

        if (path is null)
        {
            Log.ConsoleLevel = LogLevel.Info;
            window.Run();
            return 0;
        }

        for (var time = 0f; time <= parsed.GetValue(seconds); time += FrameTime)
            World.Step(FrameTime);
        window.SavePicture(path);
        return 0;
    }
}
