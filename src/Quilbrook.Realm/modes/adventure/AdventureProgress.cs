namespace Quilbrook.Realm;

/// <summary>How far the player has come in the adventure.</summary>
public sealed class AdventureProgress : PlayerState
{
    /// <summary>Every stage up to this index counts as cleared.</summary>
    public int HighestStage;

    /// <summary>The best star count by stage index.</summary>
    public Dictionary<int, byte> Stars = [];
    public Dictionary<int, ChapterProgress> Chapters = [];

    public ChapterProgress Chapter(int chapter) => Chapters.TryGetValue(chapter, out var known) ? known : Chapters[chapter] = new();

    public void Clear(int stageIndex, byte stars)
    {
        HighestStage = Math.Max(HighestStage, stageIndex);
        Stars[stageIndex] = Math.Max(Stars.GetValueOrDefault(stageIndex), stars);
    }
}

/// <summary>A chapter's crystal dungeon and, for each difficulty, its epic gauge and the star rewards taken.</summary>
public sealed class ChapterProgress
{
    public int ChargePoint;
    public DateTime DungeonOpened;
    public Dictionary<NLevelOfDifficulty, int> EpicCharge = [];
    public HashSet<(NLevelOfDifficulty Difficulty, int Step)> StarRewards = [];
}
