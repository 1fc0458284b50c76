using Quilbrook.Battle;
using Quilbrook.Data;
using Quilbrook.Modes;
using static Quilbrook.Data.NConstantsCS.AdventureDefine;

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

    public int EpicCharge(NStageData stage) => Chapter(stage.m_Chapter).EpicCharge.GetValueOrDefault(stage.m_LevelOfDifficulty);

    /// <summary>Records a win, which charges both of the chapter's gauges. A full epic gauge has paid out with it, and starts again.</summary>
    public void Clear(NStageData stage, byte stars)
    {
        const int Full = AdventureCharges.FullCharge;
        HighestStage = Math.Max(HighestStage, stage.m_StageIndex);
        Stars[stage.m_StageIndex] = Math.Max(Stars.GetValueOrDefault(stage.m_StageIndex), stars);

        var chapter = Chapter(stage.m_Chapter);
        var (dungeon, epic) = stage.m_LevelOfDifficulty switch
        {
            NLevelOfDifficulty.Easy => (1, EPIC_MONSERT_CHARGE_EASY),
            NLevelOfDifficulty.Normal => (2, EPIC_MONSERT_CHARGE_NORMAL),
            _ => (5, EPIC_MONSERT_CHARGE_EPIC),
        };
        chapter.ChargePoint = Math.Min(chapter.ChargePoint + dungeon, Full);
        chapter.EpicCharge[stage.m_LevelOfDifficulty] = EpicCharge(stage) >= Full ? 0 : Math.Min(EpicCharge(stage) + (int)epic, Full);
    }
}

/// <summary>A chapter's crystal dungeon and, for each difficulty, its epic gauge and the star rewards taken.</summary>
public sealed class ChapterProgress
{
    public int ChargePoint;
    public DateTime DungeonOpenUntil;
    public Dictionary<NLevelOfDifficulty, int> EpicCharge = [];
    public HashSet<(NLevelOfDifficulty Difficulty, int Step)> StarRewards = [];
}
