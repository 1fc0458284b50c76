/*
 * Turns a stage index into an achievement's text, "3-7" for slot 7 of chapter 3; an unknown stage
 * gives null.
 */
using Quilbrook.Data;

namespace Quilbrook.Social;

// The stages' part of an achievement's texts.
public partial class NAchieveData
{
    private static partial string? StageNumber(NDataManager data, uint value) =>
        data.FindStageData((int)value) is { } stage ? $"{stage.m_Chapter}-{stage.m_Slot}" : null;

    private static partial string? ChapterNumber(NDataManager data, uint value) => data.FindStageData((int)value)?.m_Chapter.ToString();
}
