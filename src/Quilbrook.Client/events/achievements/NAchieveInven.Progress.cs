using Quilbrook.App;
using Quilbrook.Net;
using Quilbrook.Social;
using Quilbrook.User;

namespace Quilbrook.Events;

// Progress worked out on the device, so that a completion shows before the server's next word, and its announcements.
public partial class NAchieveInven
{
    private const float SchoolPopupDelay = 0.2f;

    /// <summary>Adds up the counts of equal values; a missing or zero count is 1. Null when there is nothing to report.</summary>
    public static AchieveCondition[]? MakeAchieveCondition(IEnumerable<uint>? conditions, IReadOnlyList<uint>? counts = null) =>
        MakeAchieveCondition(
            conditions
                ?.Index()
                .AggregateBy(each => each.Item, 0u, (sum, each) => sum + Math.Max(1, counts?.ElementAtOrDefault(each.Index) ?? 0))
        );

    public static AchieveCondition[]? MakeAchieveCondition(IEnumerable<KeyValuePair<uint, uint>>? condition_count) =>
        condition_count?.Select(pair => new AchieveCondition(pair.Key, pair.Value)).ToArray() is [_, ..] conditions ? conditions : null;

    public void UpdateAchieveCondition(NAchieveDetailType achieveType, uint condition, uint count = 1) =>
        UpdateAchieveCondition(achieveType, [new AchieveCondition(condition, count)]);

    public void UpdateAchieveCondition(NAchieveDetailType achieveType, IEnumerable<uint>? conditions, IReadOnlyList<uint>? counts) =>
        UpdateAchieveCondition(achieveType, MakeAchieveCondition(conditions, counts));

    public void UpdateAchieveCondition(NAchieveDetailType achieveType, Dictionary<uint, uint>? condition_count)
    {
        if (condition_count is not null)
            UpdateAchieveCondition(achieveType, MakeAchieveCondition(condition_count));
    }

    /// <summary>Offers a game event to every achievement. Completing one is itself an event that may complete others.</summary>
    public void UpdateAchieveCondition(NAchieveDetailType achieveType, AchieveCondition[]? conditions)
    {
        var completed = Advance(achieveType, conditions);
        while (completed.Count > 0)
            completed = Advance(NAchieveDetailType.Achieve_Clear, MakeAchieveCondition(completed));

        var screens = IAchievementTargets.Now;
        screens.LobbyScreen?.UpdateNewMarks();
        screens.EventWindow?.UpdateNewMark();
    }

    /// <summary>Tells the server of a completion that only the client can judge.</summary>
    public void TrySend_AchievementForceComplete(AchieveInstance inst)
    {
        if (inst is { State: NAchieveState.Complete, DetailStep.DetailType: NAchieveDetailType.Survey or NAchieveDetailType.Deck_Strength })
            NSession.Request(session => session.Process_AchievementForceComplete(inst.Data_ID));
    }

    public void TryPushCompleteAchieve(AchieveInstance inst)
    {
        if (inst.AchieveType == NAchieveType.System)
            ShowGuide(inst);
        else if (inst.State == NAchieveState.Complete)
            Announce(inst);
        else
        {
            m_AchieveNotifyList.Remove(inst);
            m_SchoolNotifyList.Remove(inst);
        }
    }

    private static void ShowGuide(AchieveInstance inst)
    {
        const NAchieveData.NoticeGuiType first = NAchieveData.NoticeGuiType.GrowStrong_01;
        if (inst is { State: NAchieveState.Rewarded, m_Data.m_GuiType: >= first and < NAchieveData.NoticeGuiType.Max and var guide })
            IAchievementTargets.Now.OpenGrowthGuide(guide - first + 1);
    }

    private static void Toast(AchieveInstance inst) =>
        IAchievementTargets.Now.ToastAchievement($"{NUtil.Localize(inst.m_Data?.m_NameNs)} {NUtil.Localize("Tag_Achieve_Clear")}");

    private static void QueueSchoolPopup()
    {
        var key = NUserInstance.IsLockContent(NPolicyLockContent.AdvSchoolV2)
            ? "bundle/gui/achievement/NPanelAdvSchoolDlgPrefab"
            : "bundle/gui/achievement/NPanelAdvSchoolDlgPrefabV2";
        IAchievementTargets.Now.QueueSchoolPopup(key, SchoolPopupDelay);
    }

    private List<uint> Advance(NAchieveDetailType achieveType, AchieveCondition[]? conditions)
    {
        List<uint> completed = [];
        foreach (var inst in m_AchieveInstances.Where(inst => inst.AchieveUpdate(achieveType, conditions)))
        {
            completed.Add(inst.Data_ID);
            TryPushCompleteAchieve(inst);
            TrySend_AchievementForceComplete(inst);

            // The push has already raised the toast of an achievement proper.
            if (inst is { State: NAchieveState.Complete, IsAchieve: false })
                Toast(inst);
        }
        return completed;
    }

    private void Announce(AchieveInstance inst)
    {
        var isNews = m_CompleteAchieveInstances.Add(inst.Data_ID);
        if (inst.IsAchieve)
        {
            if (isNews && !m_AchieveNotifyList.Contains(inst))
                m_AchieveNotifyList.Add(inst);
            Toast(inst);
        }
        else if (inst.IsAdvSchoolAchieve && !m_SchoolNotifyList.Contains(inst))
            QueueSchoolPopup();
    }

    /// <summary>A reported value, such as a hero row or 0 for an event without one, and how often it happened.</summary>
    public readonly record struct AchieveCondition(uint condition, uint count = 1);
}
