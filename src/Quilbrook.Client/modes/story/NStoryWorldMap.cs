using Quilbrook.Battle;
using Quilbrook.Data;
using Quilbrook.User;

namespace Quilbrook.Modes;

/// <summary>A story's chapter drawn as a map of stage slots. The scene that places one drives it.</summary>
public partial class NStoryWorldMap : ChapterMap
{
    public NStorySlot[] m_StorySlotList = [];

    public NStorySlot? FindStorySlot(int stageIndex) => Array.Find(m_StorySlotList, slot => slot.StageIndex == stageIndex);

    /// <summary>Clearing that world of the adventure at that difficulty opens the whole map.</summary>
    public void UpdateStoryWorldMap(NAdvStageDepth world, NLevelOfDifficulty difficulty) =>
        UpdateSlots(m_StorySlotList, NextStage.Of(NStageDepth.Story), new MapPage(world, m_Chapter, difficulty).IsWorldCleared);
}

/// <summary>One stage on a story's map.</summary>
public partial class NStorySlot : CrystalSlot
{
    protected override NStageData? FindStage() =>
        NUserInstance.sm_Instance is { } user
            ? NDataManager.sm_Instance?.FindStageData(
                (int)user.LastStoryWorld,
                m_ChapterIndex,
                m_StageSlot,
                (int)user.LastStoryLevelOfDifficulty
            )
            : null;
}

/// <summary>The label over a slot of a story's map. It is no button: a sub-story is started from its row.</summary>
public partial class NStorySlotSelectGui : SlotLabel
{
    protected override NLevelOfDifficulty Difficulty => NUserInstance.sm_Instance?.LastStoryLevelOfDifficulty ?? default;
}

/// <summary>Shows the difficulty of the story's map.</summary>
public partial class NStoryDifficulty : DifficultyPicker
{
    public static NStoryDifficulty? sm_Instance => Current<NStoryDifficulty>.Instance;

    public void UpdateStoryDifficulty() => Mark(NUserInstance.sm_Instance?.LastStoryLevelOfDifficulty ?? default);

    /// <summary>The stored difficulty stays, whichever is picked.</summary>
    public void OnClick_SelectDifficulty(int difficulty)
    {
        UpdateStoryDifficulty();
        OnClick_Close();
    }

    protected override void OnStart()
    {
        base.OnStart();
        UpdateStoryDifficulty();
    }
}
