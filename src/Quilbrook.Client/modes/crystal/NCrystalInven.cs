using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Net;

namespace Quilbrook.Modes;

/// <summary>The charge of each chapter's crystal dungeon, and until when it stands open.</summary>
public partial class NCrystalInven : Component, IAccountStore
{
    /// <summary>One chapter's dungeon.</summary>
    public sealed class NCrystalChapterInfo
    {
        /// <summary>In percent.</summary>
        public int m_ChargePoint;
        public DateTime m_EntranceTime;
    }

    public static NCrystalInven? sm_Instance => Current<NCrystalInven>.Instance;

    private NCrystalChapterInfo[] m_CrystalChapterInfoList = [];

    public static int NeedChargePoint(NLevelOfDifficulty lod) => CrystalRules.NeedChargePoint(lod);

    public static int NeedTicket(NLevelOfDifficulty lod) => CrystalRules.NeedTicket(lod);

    /// <summary>"Remaining" with whole minutes and seconds, while the time lies ahead; else null.</summary>
    public static string? RemainingText(DateTime until) =>
        until - NSession.TimeNow is { Ticks: > 0 } left
            ? NUtil.Localize(
                "Format_Remaind",
                $"{NUtil.Localize("Time_Value_D2_Minute", (int)left.TotalMinutes)} {NUtil.Localize("Time_Value_D2_Second", left.Seconds)}"
            )
            : null;

    public void InitCrystalChapterInfo(int chapterCount)
    {
        if (chapterCount > 0)
            m_CrystalChapterInfoList = [.. Enumerable.Range(0, chapterCount).Select(_ => new NCrystalChapterInfo())];
    }

    public void Clear() => InitCrystalChapterInfo(m_CrystalChapterInfoList.Length);

    public int GetCrystalChargePoint(int chapter) => InfoOf(chapter)?.m_ChargePoint ?? 0;

    public void SetCrystalChargePoint(int chapter, int points) => InfoOf(chapter)?.m_ChargePoint = points;

    /// <summary>When the dungeon closes; now, for a chapter that does not exist.</summary>
    public DateTime GetCrystalEnterTime(int chapter) => InfoOf(chapter)?.m_EntranceTime ?? NSession.TimeNow;

    public void SetCrystalEnterTime(int chapter, DateTime time) => InfoOf(chapter)?.m_EntranceTime = time;

    public bool GetEnterEnableCrystal(int chapter) => GetCrystalEnterTime(chapter) > NSession.TimeNow;

    /// <summary>The step at which a dungeon is offered, which is the same for every chapter.</summary>
    public NLevelOfDifficulty GetCrystalLastDifficult(int chapter) => NLevelOfDifficulty.Easy;

    /// <summary>The session may be younger than the chapter table, whose loader sizes the store otherwise.</summary>
    protected override void OnCreate() => InitCrystalChapterInfo(NDataManager.sm_Instance?.m_ChapterDataMap.Held.Count ?? 0);

    private NCrystalChapterInfo? InfoOf(int chapter) => m_CrystalChapterInfoList.ElementAtOrDefault(chapter - 1);
}
