using System.CommandLine;

namespace Quilbrook.Tools;

/// <summary>
/// Taps, drags, types and presses the back key at random. It fails on any error line, and on a screen that nothing changes,
/// and then tells its last moves.
/// </summary>
/// <param name="start">How often the game was started before, so that a game started again is not played as before.</param>
internal sealed class Monkey(DrivenClient client, int start)
{
    /// <summary>Game seconds for which the same texts may stand before the screen counts as one that cannot be left.</summary>
    private const float StuckTime = 120f;

    /// <summary>How many moves a failure tells: those that led to it, and for a screen that stood still, those before it did.</summary>
    private const int MovesTold = 12;

    /// <summary>Moves remembered; at about two a second they reach back past the time a screen may stand still.</summary>
    private const int MovesKept = 400;

    /// <summary>Its own source, so that its choices do not shift the game's draws.</summary>
    private readonly Random random = new(unchecked(Rng.Range(0, int.MaxValue) + start * 7919));

    private string screen = "";
    private string? scene;
    private float since;
    private float playedUntil = float.NaN;
    private readonly Queue<(float At, string Move)> moves = [];

    private Vector2 AnySpot => new(random.Next(Screen.Width), random.Next(Screen.Height));

    /// <summary>Plays for some game seconds, or until it happens to quit the game. Gives the seconds that are then left.</summary>
    public float Play(float seconds)
    {
        // A play that goes straight on from the last one keeps watching the same screen.
        if (Clock.RealTime != playedUntil)
            (screen, since) = ("", Clock.RealTime);
        var end = Clock.RealTime + seconds;
        try
        {
            while (Clock.RealTime < end && !Platform.IsQuitRequested)
            {
                Act();
                client.Step(0.1f + random.NextSingle() * 0.6f);
                if (Sights() is var now && now != screen)
                    (screen, since) = (now, Clock.RealTime);
                else if (Clock.RealTime - since > StuckTime)
                    throw new StepFailure("Nothing changes this screen.");
            }
        }
        catch (StepFailure failure)
        {
            throw new StepFailure($"{failure.Message}\n{TellMoves()}");
        }
        playedUntil = Clock.RealTime;
        return end - Clock.RealTime;
    }

    private void Remember(string move)
    {
        if (moves.Count == MovesKept)
            moves.Dequeue();
        moves.Enqueue((Clock.RealTime, move));
    }

    private string TellMoves()
    {
        var before = moves.Where(move => move.At <= since).TakeLast(MovesTold).ToList();
        var last = moves.TakeLast(MovesTold).Except(before);
        return string.Join(
            '\n',
            [
                $"The screen last changed at {since:0.0} s, after these moves:",
                .. before.Select(Told),
                "The last moves:",
                .. last.Select(Told),
            ]
        );
    }

    private static string Told((float At, string Move) move) => FormattableString.Invariant($"{move.At, 7:0.0} s  {move.Move}");

    /// <summary>A place in words: what the hit test finds there, and where it is in fractions of the screen from its bottom left.</summary>
    private static string Describe(Vector2 place) =>
        FormattableString.Invariant(
            $"{Gui.HitTest(place)?.ToString() ?? "the scene"} at {place.X / Screen.Width:0.00} {1f - place.Y / Screen.Height:0.00}"
        );

    /// <summary>The scene and the texts shown, but those that the monkey typed itself, which change no screen.</summary>
    private string Sights()
    {
        if (Scenes.ActiveName != scene)
            Remember($"scene {scene = Scenes.ActiveName}");
        return string.Concat([
            scene,
            .. Shown<Label>().Where(label => label.Node.GetInParent<TextInput>() is null).Select(label => label.Text),
        ]);
    }

    private static IEnumerable<T> Shown<T>()
        where T : class => World.Roots.SelectMany(Sight.ShownBranch).Select(node => node.Get<T>()).OfType<T>();

    private void Act()
    {
        switch (random.Next(20))
        {
            case 0 or 1:
                Remember("back");
                Input.Tap(Key.Escape);
                break;
            case 2 or 3:
                Drag(AnySpot, AnySpot);
                break;
            case 4:
                var notches = random.Next(-3, 4);
                Remember($"wheel {notches} over {Describe(Input.Pointer)}");
                Input.TurnWheel(notches);
                break;
            case 5:
                TypeSome();
                break;
            case 6:
                Hold(AnyControl() ?? AnySpot);
                break;
            case 7 or 8:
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

    private void Tap(Vector2 place)
    {
        Remember($"tap {Describe(place)}");
        Input.MoveTo(place);
        Input.Tap(Key.MouseLeft);
    }

    /// <summary>Types into whatever has the keyboard, and sends it with Enter half the time.</summary>
    private void TypeSome()
    {
        var (text, sends) = ($"Ab{random.Next(1000)}", random.Next(2) == 0);
        Remember(sends ? $"type \"{text}\" and Enter" : $"type \"{text}\"");
        Input.Type(text);
        if (sends)
            Input.Tap(Key.Enter);
    }

    /// <summary>Holds the button down for a while, as for a detail that a long press shows.</summary>
    private void Hold(Vector2 place)
    {
        var seconds = 0.5f + random.NextSingle();
        Remember(FormattableString.Invariant($"hold {Describe(place)} for {seconds:0.0} s"));
        Input.MoveTo(place);
        Input.Press(Key.MouseLeft);
        client.Step(seconds);
        Input.Release(Key.MouseLeft);
    }

    private void Drag(Vector2 from, Vector2 to)
    {
        Remember($"drag {Describe(from)} to {Describe(to)}");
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
    /// <summary>Where a failure's picture goes unless --shots names another folder.</summary>
    private static string DefaultShots => Path.Combine(Repository.Root, "artifacts", "monkey");

    public override Command Describe()
    {
        var seed = new Option<int>("--seed") { Description = "The same seed plays the same way.", DefaultValueFactory = _ => 1 };
        var minutes = new Option<float>("--minutes") { Description = "Minutes of game time.", DefaultValueFactory = _ => 10 };
        var shots = new Option<string>("--shots")
        {
            Description = "The folder for a picture of a failure.",
            DefaultValueFactory = _ => DefaultShots,
        };
        var command = new Command("monkey", "Signs up a new player, with every content open and the lessons due, and plays at random.")
        {
            seed,
            minutes,
            shots,
        };
        command.SetAction(parsed =>
        {
            Log.ConsoleLevel = LogLevel.Error;
            Bake.Refresh();
            var (played, folder) = (parsed.GetValue(seed), Directory.CreateDirectory(parsed.GetValue(shots)!).FullName);
            using var journey = new Journey($"monkey-{played}", new(InWindow: false, folder, played));
            var steps = JourneyStep.Read(
                ["use newcomer", FormattableString.Invariant($"monkey {parsed.GetValue(minutes) * 60}")],
                "monkey"
            );
            if (journey.Play(steps))
                return 0;
            Console.WriteLine($"Seed {played}; the picture of the failure is in {folder}.");
            return 1;
        });
        return command;
    }
}
