/*
 * Answers other code's questions about events with fixed results: the yes-or-no checks give false
 * and the tab count is 0. The lookups by event type or stage index give null, while the two that
 * take a stage row give an empty list.
 */
namespace Quilbrook.Events;

public partial class NEventInven : Component
{
    public void OnChangeLoginTime() { }

    public List<int>? GetEvent_HeroGroupIndex(NEventType eventType) => null;

    public bool IsEventHeroMatch(NEventType type) => false;

    public float m_StartTime;

    public void InitTodayJoinTime() { }

    public bool IsNewReward() => false;

    public int GetEnableEventListByTabCount() => 0;

    public bool IsAttendence7DayRewardTakePossible(NetEventInfo? info) => false;

    public bool IsEventProduct(NEventType type, int productIndex) => false;

    public List<int>? GetEvent_StageDataIndex(NEventType eventType) => null;

    /// <summary>
    /// A new empty list at each call, so a caller can loop over it without a null check.
    /// </summary>
    public List<int> FindEventRewardDropByStageIndex(NStageData stage) => [];

    public List<NRewardData.RewardInfo> FindEventRewardDropInfo(NStageData stage) => [];

    public List<int>? FindEventItemDropByStageIndex(int stageIndex) => null;
}
