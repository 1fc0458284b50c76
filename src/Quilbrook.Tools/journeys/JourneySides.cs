namespace Quilbrook.Tools;

/// <summary>
/// A journey of several players, whose steps a line "player NAME" divides into sides. Each side plays at once in a game of
/// its own, all against the first side's realm, and the realm's orders of a side are about the account called NAME. When one
/// side fails, the others are ended, rather than left to wait for a partner that will not come.
/// </summary>
internal static class JourneySides
{
    /// <summary>The realm refused none of the sides' frames, once they have all played to their end.</summary>
    private static bool NoneRefused(string name, Journey host)
    {
        try
        {
            host.ExpectNoRefusals();
            return true;
        }
        catch (StepFailure failure)
        {
            Console.WriteLine($"FAIL  {name}\n{failure.Message}");
            return false;
        }
    }

    /// <summary>The sides of the steps, by the name of their player; none for a journey of one player.</summary>
    public static List<(string Player, List<JourneyStep> Steps)> Split(IEnumerable<JourneyStep> steps)
    {
        var sides = new List<(string Player, List<JourneyStep> Steps)>();
        foreach (var step in steps)
            if (step.Words is ["player", var name])
                sides.Add((name, []));
            else if (sides is [.., var side])
                side.Steps.Add(step);
            else
                return [];
        return sides;
    }

    /// <summary>Plays every side to its end, and says whether all went well; where not, keeps every side's logs.</summary>
    public static bool Play(string name, List<(string Player, List<JourneyStep> Steps)> sides, JourneyOptions options)
    {
        var journeys = new List<Journey>();
        try
        {
            foreach (var (player, _) in sides)
                journeys.Add(new Journey($"{name}-{player}", options, journeys is [var host, ..] ? host : null, player));
            _ = journeys[0].Gateway;
            var plays = journeys
                .Zip(sides)
                .Select(pair =>
                    Task.Factory.StartNew(
                        () =>
                        {
                            if (pair.First.Play(pair.Second.Steps))
                                return true;
                            journeys.ForEach(other => other.Abandon());
                            return false;
                        },
                        TaskCreationOptions.LongRunning
                    )
                )
                .ToArray();
            if (plays.Select(play => play.Result).ToList().TrueForAll(passed => passed) && NoneRefused(name, journeys[0]))
                return true;
            foreach (var (journey, (player, _)) in journeys.Zip(sides))
                journey.KeepLogs(Path.Combine(FailedLogs.FolderOf(name), player));
            return false;
        }
        finally
        {
            // The first side's realm goes last.
            foreach (var journey in Enumerable.Reverse(journeys))
                journey.Dispose();
        }
    }
}
