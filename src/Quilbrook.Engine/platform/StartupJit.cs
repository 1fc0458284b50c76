using System.Runtime;

namespace Quilbrook.Engine;

/// <summary>
/// Most of a start's time goes into compiling methods. The runtime records which methods a start compiles, and the next
/// start compiles them ahead on another core, in the order they were needed, so that the main thread finds them ready.
/// A later part, which a run may leave before reaching its end, is played back from the last record of it that ended: the
/// runtime writes whatever it recorded when the program stops, and a part cut short would have the next start compile
/// little of what that part needs.
/// </summary>
public static class StartupJit
{
    /// <summary>The names recorded in this run. A part is recorded once, since a later pass compiles little that is new.</summary>
    private static readonly HashSet<string> Recorded = [];

    private static int isRecording;
    private static string? folder;

    /// <summary>The later part being recorded, which is kept once it ends.</summary>
    private static string? part;

    /// <summary>The record that was ended last, being written. A new record waits for it, or it would end the new one.</summary>
    private static Task writing = Task.CompletedTask;

    /// <summary>Plays back the record that an earlier start left in the folder, and records this start anew.</summary>
    /// <param name="name">Which program's start: each keeps a record of its own.</param>
    public static void Begin(string folder, string name)
    {
        ProfileOptimization.SetProfileRoot(folder);
        StartupJit.folder = folder;
        Recorded.Clear();
        Record(name);
    }

    /// <summary>
    /// Records what comes next under another name, playing back that name's earlier record, so that what a program needs some
    /// while after its start is compiled ahead too; a record under way is written first. Nothing happens where no record
    /// began, nor for a name recorded already in this run.
    /// </summary>
    public static void Then(string name)
    {
        if (folder is null || Recorded.Contains(name))
            return;
        writing.Wait();
        Copy(KeptOf(name), RecordOf(name));
        Record(name);
        part = name;
    }

    /// <summary>
    /// The part that is recorded is over: the record is written for the next start, on another core, since writing it takes
    /// the caller a good part of a frame. Later calls do nothing. Safe on any thread.
    /// </summary>
    /// <returns>The writing.</returns>
    public static Task End()
    {
        if (Interlocked.Exchange(ref isRecording, 0) == 1)
        {
            var ended = Interlocked.Exchange(ref part, null);
            writing = writing.ContinueWith(
                _ =>
                {
                    ProfileOptimization.StartProfile(null);
                    if (ended is not null)
                        Copy(RecordOf(ended), KeptOf(ended));
                },
                TaskScheduler.Default
            );
        }
        return writing;
    }

    /// <summary>A new name ends the record under way and writes it.</summary>
    private static void Record(string name)
    {
        writing.Wait();
        part = null;
        Recorded.Add(name);
        ProfileOptimization.StartProfile($"{name}.jitprofile");
        Interlocked.Exchange(ref isRecording, 1);
    }

    /// <summary>A record that cannot be copied only costs the next start some speed.</summary>
    private static void Copy(string from, string to)
    {
        try
        {
            if (File.Exists(from))
                File.Copy(from, to, overwrite: true);
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException) { }
    }

    private static string RecordOf(string name) => Path.Combine(folder!, $"{name}.jitprofile");

    /// <summary>The last record of a later part that ended.</summary>
    private static string KeptOf(string name) => Path.Combine(folder!, $"{name}.jitprofile.ended");
}
