using System.Runtime;

namespace Quilbrook.Engine;

/// <summary>
/// Most of a start's time goes into compiling methods. The runtime records which methods a start compiles, and the next
/// start compiles them ahead on another core, in the order they were needed, so that the main thread finds them ready.
/// </summary>
public static class StartupJit
{
    private static int isRecording;

    /// <summary>Plays back the record that an earlier start left in the folder, and records this start anew.</summary>
    /// <param name="name">Which program's start: each keeps a record of its own.</param>
    public static void Begin(string folder, string name)
    {
        ProfileOptimization.SetProfileRoot(folder);
        ProfileOptimization.StartProfile($"{name}.jitprofile");
        Interlocked.Exchange(ref isRecording, 1);
    }

    /// <summary>The start is over: the record is written for the next one. Later calls do nothing. Safe on any thread.</summary>
    public static void End()
    {
        if (Interlocked.Exchange(ref isRecording, 0) == 1)
            ProfileOptimization.StartProfile(null);
    }
}
