namespace Quilbrook.Net;

/// <summary>
/// Warnings about what a socket's peers sent or did, for one session or one server. A peer that sends garbage sends a great
/// deal of it, so the first warning of each kind is written, the repeats within a minute are only counted, and their count is
/// written once that minute is over. Safe on any thread.
/// </summary>
public sealed class SocketWarnings
{
    private static readonly long Quiet = (long)TimeSpan.FromMinutes(1).TotalMilliseconds;
    private readonly Lock gate = new();
    private readonly Dictionary<string, (long Since, int Repeats)> written = [];

    /// <summary>Writes the warning, or counts it when one of its kind was written less than a minute ago.</summary>
    public void Warn(string kind, string message)
    {
        var now = Environment.TickCount64;
        lock (gate)
        {
            if (written.TryGetValue(kind, out var last) && now - last.Since < Quiet)
            {
                written[kind] = (last.Since, last.Repeats + 1);
                return;
            }
            written[kind] = (now, 0);
            if (last.Repeats > 0)
                Log.Warning(Repeated(kind, last.Repeats));
        }
        Log.Warning(message);
    }

    /// <summary>Writes the count of each kind whose minute is over, so that the end of a flood is told too.</summary>
    public void Summarise()
    {
        var now = Environment.TickCount64;
        List<string> lines = [];
        lock (gate)
            foreach (var (kind, last) in written.ToList())
                if (now - last.Since >= Quiet)
                {
                    written.Remove(kind);
                    if (last.Repeats > 0)
                        lines.Add(Repeated(kind, last.Repeats));
                }
        lines.ForEach(Log.Warning);
    }

    private static string Repeated(string kind, int times) => $"{times} more warnings of the kind \"{kind}\" in a minute were not written.";
}
