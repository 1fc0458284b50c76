using Quilbrook.App;
using Quilbrook.Data;

namespace Quilbrook.Battle;

// The modes' part of a stage's names: the adventure's chapter, the story's part and the quest that a stage is shown under.
public static partial class NStageDataNames
{
    private static partial string ChapterName(int chapter) =>
        NDataManager.sm_Instance?.FindChapterData(chapter) is { } row ? NUtil.Localize(row.m_ChapterName) : "";

    private static partial string AttemptedStoryName()
    {
        if (NStageInstance.sm_Instance is not { } attempt)
            return "";

        var parts = NDataManager.sm_Instance?.FindStoryDataMap(attempt.TryMainStoryIndex)?.m_StorySubDataList;
        return parts?.ElementAtOrDefault(Math.Max(attempt.TrySubStoryIndex - 1, 0)) is { } part
            ? NUtil.Localize("Wrold_Stroy", NUtil.Localize(part.m_Subject))
            : "";
    }

    private static partial string? AttemptedQuestName() => NStageInstance.sm_Instance?.TryGameData.m_TryQuestData?.GetSubjectNS();
}
