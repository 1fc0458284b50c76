using System.Runtime;

namespace Quilbrook.Engine;

/// <summary>
/// Most of a start's time goes into compiling methods. The runtime records which methods a start compiles, and the next
/// start compiles them ahead on another core, in the order they were needed, so that the main thread finds them ready.
/// </summary>
public static class StartupJit
{
    /// <summary>The names recorded in this run. A part is recorded once, since a later pass compiles little that is new.</summary>
    private static readonly HashSet<string> Recorded = [];

    private static int isRecording;
    private static bool hasFolder;

    /// <summary>The record that was ended last, being written. A new record waits for it, or it would end the new one.</summary>
    private static Task writing = Task.CompletedTask;

    /// <summary>Plays back the record that an earlier start left in the folder, and records this start anew.</summary>
    /// <param name="name">Which program's start: each keeps a record of its own.</param>
    public static void Begin(string folder, string name)
    {
        ProfileOptimization.SetProfileRoot(folder);
        hasFolder = true;
        Record(name);
    }

    /// <summary>
    /// Records what comes next under another name, playing back that name's earlier record, so that what a program needs some
    /// while after its start is compiled ahead too; a record under way is written first. Nothing happens where no record
    /// began, nor for a name recorded already in this run.
    /// </summary>
    public static void Then(string name)
    {
        if (hasFolder && !Recorded.Contains(name))
            Record(name);
    }

    /// <summary>
    /// The part that is recorded is over: the record is written for the next start, on another core, since writing it takes
    /// the caller a good part of a frame. Later calls do nothing. Safe on any thread.
    /// </summary>
    /// <returns>The writing.</returns>
    public static Task End()
    {
        if (Interlocked.Exchange(ref isRecording, 0) == 1)
            writing = writing.ContinueWith(static _ => ProfileOptimization.StartProfile(null), TaskScheduler.Default);
        return writing;
    }

    /// <summary>A new name ends the record under way and writes it.</summary>
    private static void Record(string name)
    {
        writing.Wait();
        Recorded.Add(name);
        ProfileOptimization.StartProfile($"{name}.jitprofile");
        Interlocked.Exchange(ref isRecording, 1);
    }
}
