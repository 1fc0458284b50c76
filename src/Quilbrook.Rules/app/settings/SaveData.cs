namespace Quilbrook.App;

public enum NSaveData
{
    All,
    LastPlayWorld,
    LastPlayChapter,
    LastPlayStage,
    LastPlayDifficulty,
    Max,
}

/// <summary>One of the player's last picks as the server keeps it.</summary>
public sealed class NetSaveData
{
    public NSaveData type;
    public byte data;
}
