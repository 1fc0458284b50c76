namespace Quilbrook.Events;

public partial class NEventInven : Component
{
    public static NEventInven? sm_Instance => Current<NEventInven>.Instance;

    public void OnChangeLoginTime() { }

    public List<int>? GetEvent_HeroGroupIndex(NEventType eventType) => null;

    public bool IsEventHeroMatch(NEventType type) => false;

    public List<NetEventInfo> m_EventInfoList = [];

    public void SetEventInfo(NetEventInfo info) { }

    public float m_StartTime;

    public void InitTodayJoinTime() { }

    public bool IsNewReward() => false;

    public int GetEnableEventListByTabCount() => 0;

    public NetEventInfo? GetEnableEvent(NEventType type) => null;

    public List<NetEventInfo> GetEnableEventList(NEventType type) => [];

    public bool IsAttendence7DayRewardTakePossible(NetEventInfo? info) => false;

    public NetEventInfo? GetEnableEvent(NEventType type, int eventNum) => null;

    public bool IsEventProduct(NEventType type, int productIndex) => false;

    public bool IsRemainTimeEvent(NEventType type, int eventNum) => false;

    public void SetEventInfo(List<NetEventInfo> events) { }

    public bool IsEnableHour(NetEventInfo info) => false;

    public List<int>? GetEvent_StageDataIndex(NEventType eventType) => null;

    public List<int> FindEventRewardDropByStageIndex(NStageData stage) => [];

    public List<NRewardData.RewardInfo> FindEventRewardDropInfo(NStageData stage) => [];

    public List<int>? FindEventItemDropByStageIndex(int stageIndex) => null;
}
