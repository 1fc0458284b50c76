/*
 * Keeps the last chapter, stage and difficulty of the adventure map and the story map, each map in
 * a LastPicks of its own. The named properties and the Get and Set methods reach the same entries,
 * keyed by NSaveData. The two Send methods each call Save on one map's picks, while ResetLastPicks
 * resets both.
 */
using Quilbrook.App;
using Quilbrook.Data;

namespace Quilbrook.User;

// Where the adventure map and the story map open.
public partial class NUserInstance
{
    public LastPicks AdventurePicks { get; } = new(LastPicks.Adventure);
    public LastPicks StoryPicks { get; } = new(LastPicks.Story);

    /// <summary>Null until the adventure map's position is first used.</summary>
    public List<NetSaveData>? m_WorldSaveDataList
    {
        get => AdventurePicks.Entries;
        set => AdventurePicks.Entries = value;
    }

    /// <summary>
    /// Shares its entry with GetWorldSaveData(NSaveData.LastPlayChapter), so a value written
    /// through either is read through both.
    /// </summary>
    public int LastChapter
    {
        get => AdventurePicks[NSaveData.LastPlayChapter];
        set => AdventurePicks[NSaveData.LastPlayChapter] = value;
    }

    public int LastAdvStage
    {
        get => AdventurePicks[NSaveData.LastPlayStage];
        set => AdventurePicks[NSaveData.LastPlayStage] = value;
    }

    /// <summary>
    /// Entries are plain integers, so the level is cast on the way in and out; a stored 0 reads as
    /// the level whose value is 0.
    /// </summary>
    public NLevelOfDifficulty LastLevelOfDifficulty
    {
        get => (NLevelOfDifficulty)AdventurePicks[NSaveData.LastPlayDifficulty];
        set => AdventurePicks[NSaveData.LastPlayDifficulty] = (int)value;
    }

    public int LastStoryChapter
    {
        get => StoryPicks[NSaveData.LastPlayChapter];
        set => StoryPicks[NSaveData.LastPlayChapter] = value;
    }

    public int LastStoryStage
    {
        get => StoryPicks[NSaveData.LastPlayStage];
        set => StoryPicks[NSaveData.LastPlayStage] = value;
    }

    public NLevelOfDifficulty LastStoryLevelOfDifficulty
    {
        get => (NLevelOfDifficulty)StoryPicks[NSaveData.LastPlayDifficulty];
        set => StoryPicks[NSaveData.LastPlayDifficulty] = (int)value;
    }

    public int GetWorldSaveData(NSaveData type) => AdventurePicks[type];

    public void SetWorldSaveData(NSaveData type, int value) => AdventurePicks[type] = value;

    public void SendWorldSaveData() => AdventurePicks.Save();

    public int GetStorySaveData(NSaveData type) => StoryPicks[type];

    public void SetStorySaveData(NSaveData type, int value) => StoryPicks[type] = value;

    public void SendStorySaveData() => StoryPicks.Save();

    /// <summary>Starts both maps, the raid mark and the decks from the beginning, as for a new account.</summary>
    public void ResetLastPicks()
    {
        AdventurePicks.Reset();
        StoryPicks.Reset();
        (LastRaid, LastStageIdx) = (0, 0);
        // Deck and guild gate restart at 1, unlike the raid mark and stage index, which restart at
        // 0.
        NConfigManager.LastDeck = NConfigManager.LastGuildGate = 1;
    }
}
