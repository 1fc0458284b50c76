/*
 * Mounts the baked content, opens a window, has Exhibit put the thing named by the key into it,
 * and then saves a PNG or stays open. Describe registers the fields as arguments and options and
 * makes Run the action; Run reads their values back through the same fields. The picture path
 * decides the course: with one, the world is stepped for the time asked and saved, and without one
 * the window runs until it is closed and --at is not read. Exit code 1 means that no window was
 * opened or that Exhibit.Put returned false.
 */
using System.CommandLine;
using Quilbrook.Window;

namespace Quilbrook.Tools;

/// <summary>./dev show: a picture of a template, a model, a scene or the sprites.</summary>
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
    private readonly Option<string[]> poses = new("--pose")
    {
        Description = "A model's states, each perhaps with a fraction, such as run@0.25.",
        DefaultValueFactory = _ => ["idle"],
        AllowMultipleArgumentsPerToken = true,
    };
    private readonly Option<float[]> yaws = new("--yaw")
    {
        Description = "The turns at which a model is shown: 180 is from the front, 90 as in battle.",
        DefaultValueFactory = _ => [120],
        AllowMultipleArgumentsPerToken = true,
    };
    private readonly Option<bool> alone = new("--alone")
    {
        Description = "Draws on the window's thread alone, without the drawing thread beside it that a software driver gets.",
    };
    /// <summary>
    /// Studio uses this only for a template with a WalkArea. The camera looks at height 1.5 and z 0
    /// without turning sideways, so 6 3.9 -12 looks at 6 1.5 0.
    /// </summary>
    private readonly Option<string> eye = new("--eye")
    {
        Description = "Where the camera stands in a landscape.",
        DefaultValueFactory = _ => "6 3.9 -12",
    };

    public override Command Describe()
    {
        var command = new Command("show", "Takes a picture of a template, a model, a scene or the sprites.")
        {
            key,
            output,
            size,
            seconds,
            inert,
            poses,
            yaws,
            eye,
            alone,
        };
        command.SetAction(Run);
        return command;
    }

    private int Run(ParseResult parsed)
    {
        var (path, pixels) = (parsed.GetValue(output), Array.ConvertAll(parsed.GetValue(size)!.Split('x'), Invariant.Parse<int>));
        // Comes before mounting and opening, because RunAgain's result ends this run as its exit
        // code.
        if (path is not null && VirtualDisplay.IsNeeded)
            return VirtualDisplay.RunAgain();

        Bake.MountAll();
        var studio = new Studio(parsed.GetValue(poses)!, parsed.GetValue(yaws)!, Vector3.Parse(parsed.GetValue(eye)!));
        using var window = GameWindow.Open("Quilbrook", pixels[0], pixels[1], isPlayed: path is null, parsed.GetValue(alone));
        if (window is null || !Exhibit.Put(parsed.GetValue(key)!, studio, parsed.GetValue(inert)))
            return 1;

        if (path is null)
        {
            Log.ConsoleLevel = LogLevel.Info;
            Log.Info($"Showing {parsed.GetValue(key)} until the window is closed.");
            window.Run();
            return 0;
        }

        // Time starts at 0 and the limit is included, so --at 0 still makes one step and the
        // default 0.5 makes about 31.
        for (var time = 0f; time <= parsed.GetValue(seconds); time += FrameTime)
            World.Step(FrameTime);
        window.SavePicture(path);
        if (window.MayDrawBeside)
            Console.WriteLine("Scenery in motion, and still scenery as it is kept, is drawn on a thread beside the window's.");
        return 0;
    }
}
