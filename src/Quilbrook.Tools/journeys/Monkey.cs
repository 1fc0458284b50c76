using System.CommandLine;

namespace Quilbrook.Tools;

/// <summary>Taps, drags, types and presses the back key at random. It fails on any error line, and on a screen that nothing changes.</summary>
/// <param name="start">How often the game was started before, so that a game started again is not played as before.</param>
internal sealed class Monkey(DrivenClient client, int start)
{
    /// <summary>Game seconds for which the same texts may stand before the screen counts as one that cannot be left.</summary>
    private const float StuckTime = 120f;

    /// <summary>Its own source, so that its choices do not shift the game's draws.</summary>
    private readonly Random random = new(unchecked(Rng.Range(0, int.MaxValue) + start * 7919));

    private string screen = "";
    private float since;
    private float playedUntil = float.NaN;

    private Vector2 AnySpot => new(random.Next(Screen.Width), random.Next(Screen.Height));

    /// <summary>Plays for some game seconds, or until it happens to quit the game. Gives the seconds that are then left.</summary>
    public float Play(float seconds)
    {
        // A play that goes straight on from the last one keeps watching the same screen.
        if (Clock.RealTime != playedUntil)
            (screen, since) = ("", Clock.RealTime);
        var end = Clock.RealTime + seconds;
        while (Clock.RealTime < end && !Platform.IsQuitRequested)
        {
            Act();
            client.Step(0.1f + random.NextSingle() * 0.6f);
            if (string.Concat(Shown<Label>().Select(label => label.Text)) is var now && now != screen)
                (screen, since) = (now, Clock.RealTime);
            else if (Clock.RealTime - since > StuckTime)
                throw new StepFailure("Nothing changes this screen.");
        }
        playedUntil = Clock.RealTime;
        return end - Clock.RealTime;
    }

    private static IEnumerable<T> Shown<T>()
        where T : class => World.Roots.SelectMany(Sight.ShownBranch).Select(node => node.Get<T>()).OfType<T>();

    private void Act()
    {
        switch (random.Next(20))
        {
            case 0 or 1:
                Input.Tap(Key.Escape);
                break;
            case 2 or 3:
                Drag(AnySpot, AnySpot);
                break;
            case 4:
                Input.TurnWheel(random.Next(-3, 4));
                break;
            case 5:
                Input.Type($"Ab{random.Next(1000)}");
                break;
            case 6 or 7 or 8:
                Tap(AnySpot);
                break;
            default:
                Tap(AnyControl() ?? AnySpot);
                break;
        }
    }

    private Vector2? AnyControl()
    {
        Vector2[] places = [.. Shown<IClickHandler>().Select(control => Sight.ReachOf(((Component)control).Node)).OfType<Vector2>()];
        return places is [] ? null : places[random.Next(places.Length)];
    }

    private static void Tap(Vector2 place)
    {
        Input.MoveTo(place);
        Input.Tap(Key.MouseLeft);
    }

    private void Drag(Vector2 from, Vector2 to)
    {
        Input.MoveTo(from);
        Input.Press(Key.MouseLeft);
        for (var share = 0f; share <= 1f && !Platform.IsQuitRequested; share += 0.1f)
        {
            client.Step();
            Input.MoveTo(Vector2.Lerp(from, to, share));
        }
        Input.Release(Key.MouseLeft);
    }
}

internal sealed class MonkeyCommand : DevCommand
{
    public override Command Describe()
    {
        var seed = new Option<int>("--seed") { Description = "The same seed plays the same way.", DefaultValueFactory = _ => 1 };
        var minutes = new Option<float>("--minutes") { Description = "Minutes of game time.", DefaultValueFactory = _ => 10 };
        var shots = new Option<string>("--shots") { Description = "The folder for a picture of a failure." };
        var command = new Command("monkey", "Signs in and plays at random.") { seed, minutes, shots };
        command.SetAction(parsed =>
        {
            Log.ConsoleLevel = LogLevel.Error;
            Bake.Refresh();
            using var journey = new Journey(
                $"monkey-{parsed.GetValue(seed)}",
                new(InWindow: false, parsed.GetValue(shots), parsed.GetValue(seed))
            );
            return journey.Play(JourneyStep.Read(["use lobby", $"monkey {parsed.GetValue(minutes) * 60}"], "monkey")) ? 0 : 1;
        });
        return command;
    }
}
