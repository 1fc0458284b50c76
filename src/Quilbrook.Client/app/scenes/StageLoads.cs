namespace Quilbrook.App;

/// <summary>
/// What a stage asks of the server as soon as its scene begins to load, registered by its feature, so that the answer comes
/// while the old scene fades out and the new one builds what it shows as it loads, where asked as it started the answer
/// came in the first frame that the player sees of it; and what it reads then, such as the tables that the scene and those
/// answers look up, so that no frame that the player sees of it reads one for the first time.
/// </summary>
public static class StageLoads
{
    // By the stage's number: the default comparer of the enumeration, which code compiled ahead cannot hold, compiled on the
    // main thread in the frame that first loaded a stage that asks ahead, the adventure map.
    private static readonly Dictionary<int, Action> Asks = [];
    private static readonly Dictionary<int, Action> Reads = [];

    /// <summary>Has a stage ask this as its scene begins to load.</summary>
    public static void AskAhead(NSceneStage stage, Action ask) => Asks[(int)stage] = ask;

    /// <summary>Has a stage read this as its scene begins to load.</summary>
    public static void ReadAhead(NSceneStage stage, Action read) => Reads[(int)stage] = read;

    /// <summary>A stage's scene has begun to load.</summary>
    internal static void Begin(NSceneStage stage)
    {
        if (Asks.GetValueOrDefault((int)stage) is { } ask)
            ask();
        if (Reads.GetValueOrDefault((int)stage) is { } read)
            read();
    }
}
