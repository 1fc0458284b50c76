using AchievementParser;
using Quilbrook.App;
using Quilbrook.Net;
using Quilbrook.Social;
using Quilbrook.User;

namespace Quilbrook.Events;

/// <summary>The player's achievements, and everything that works like one: missions, bingo cells, school lessons, package conditions.</summary>
public partial class NAchieveInven : Component, IAccountStore, IAchievementNews
{
    /// <summary>The shop's later pages cannot be opened directly.</summary>
    private const int LastShopPage = 14;

    public readonly List<AchieveInstance> m_AchieveInstances = [];

    // Completed achievements and school lessons that the lobby has yet to announce.
    public readonly List<AchieveInstance> m_AchieveNotifyList = [];
    public readonly List<AchieveInstance> m_SchoolNotifyList = [];

    /// <summary>The achievements already announced as complete.</summary>
    private readonly HashSet<uint> m_CompleteAchieveInstances = [];

    public static NAchieveInven? sm_Instance => Current<NAchieveInven>.Instance;

    /// <summary>The tab that the achievement window opens on next.</summary>
    public static NAchieveDlgGui.AchieveTab TryAchievePage { get; set; }

    /// <summary>The list must be fetched again.</summary>
    public bool Dirty_List
    {
        get;
        set
        {
            field = value;
            if (!value)
                Dirty_DataTime = NSession.TimeNow;
        }
    } = true;

    /// <summary>When the list was last requested.</summary>
    public DateTime Dirty_DataTime { get; set; }

    /// <summary>False while a reward request is in flight.</summary>
    public bool Dirty_Reward { get; set; } = true;

    // The login's word that something is complete, for the time before the list is fetched.
    public bool NewAchievementFromServer { get; set; }
    public bool NewAchievementSchoolFromServer { get; set; }

    void IAchievementNews.CountLevelUps(uint levels) => UpdateAchieveCondition(NAchieveDetailType.Account_LevelUp, 0, levels);

    public NAchieveObjectGui? AchieveObjectGuiForShortCut { get; set; }

    public bool IsRemainAchieveComplete => AnyComplete(inst => inst.IsAchieve);
    public bool IsRemainEventMissionComplete => AnyComplete(inst => inst.IsEventMissionAchieve);
    public bool IsEventReturnMissionComplete => AnyComplete(inst => inst.IsEventReturnMissionAchieve);
    public bool IsRemainAppointTargetComplete => AnyComplete(inst => inst.IsEventAppointTargetAchieve);
    public bool IsRemainBingGoComplete => AnyComplete(inst => inst.IsEventBingGoAchieve);
    public bool IsRemainAdvSchoolComplete => AnyComplete(inst => inst.IsAdvSchoolAchieve);
    public bool IsRemainAdvSchool => m_AchieveInstances.Exists(inst => inst is { IsAdvSchoolAchieve: true, State: NAchieveState.None });
    public bool IsAdvSchoolEnd =>
        m_AchieveInstances.Exists(inst => inst is { AchieveType: NAchieveType.Master, IsCompleteAllReward: true });
    public bool IsRemainAchieveNotify => m_AchieveNotifyList.Count > 0;
    public bool IsRemainSchoolNotify => m_SchoolNotifyList.Count > 0;
    public bool IsRemainNotify => IsRemainAchieveNotify || IsRemainSchoolNotify;

    /// <summary>Forgets the achievements, so that the list is fetched again. Completions not yet announced still are.</summary>
    public void Clear()
    {
        (Dirty_List, Dirty_Reward, Dirty_DataTime) = (true, true, DateTime.MinValue);
        m_AchieveInstances.Clear();
        ClearCompleteAchieve();
    }

    /// <summary>Another sign-in: the last player's completions are not announced to this one.</summary>
    void IAccountStore.Clear()
    {
        Clear();
        m_AchieveNotifyList.Clear();
        m_SchoolNotifyList.Clear();
    }

    public void ClearCompleteAchieve() => m_CompleteAchieveInstances.Clear();

    public AchieveInstance? FindAchieveInstances(uint ArchiveIndex) => m_AchieveInstances.Find(inst => inst.Data_ID == ArchiveIndex);

    public AchieveInstance[] FindAll(NAchieveType searchFlag) => [.. m_AchieveInstances.Where(inst => inst.AchieveType == searchFlag)];

    public bool IsArchiveComplete(NAchieveDetailType detailType) =>
        m_AchieveInstances.Exists(inst => inst.IsContainDetailType(detailType) && inst.IsCompleteAll);

    public bool IsArchiveComplete(uint ArchiveIndex, int step) => HasReached(ArchiveIndex, step, NAchieveState.Complete);

    public bool IsArchiveRewarded(uint ArchiveIndex, int step) => HasReached(ArchiveIndex, step, NAchieveState.Rewarded);

    /// <param name="ids">Walked as a list: through the interface of a sequence, an array of them compiled its enumerator on the
    /// window's thread with the first reply that carried progress in a new player's lobby.</param>
    public void Recv_RemoveAchievement(List<uint>? ids)
    {
        foreach (var id in ids ?? [])
            m_AchieveInstances.RemoveAll(inst => inst.Data_ID == id);
    }

    /// <summary>Takes the server's progress over whatever the client has worked out.</summary>
    public void Recv_AchieveList(Achievement achievement)
    {
        foreach (var unit in achievement.datas.Values)
        {
            if (FindAchieveInstances(unit.id) is { } known)
            {
                known.Unit = unit;
                TryPushCompleteAchieve(known);
            }
            else if (new AchieveInstance(unit) is { m_Data.m_Active: true } added)
                m_AchieveInstances.Add(added);
        }
        NSession.sm_Session?.SurvayEventflag = false;
        NSession.sm_Session?.AdvSchoolflag = true;
    }

    /// <summary>Fetches the list when it is stale or a new day has begun; true when the caller should wait for the answer.</summary>
    /// <param name="bForeTuto">Initialise the lobby again once the list is there.</param>
    public bool Request_AchieveList(bool bForeTuto = false)
    {
        if (!Dirty_List && Dirty_DataTime.Date != NSession.TimeNow.Date)
            Clear();
        if (!Dirty_List)
            return false;

        Dirty_List = false;
        NSession.Request(session => session.Process_AchieveList(bForeTuto));
        return true;
    }

    /// <summary>Where a step can be done, without a word to the player.</summary>
    public NSceneStage GetTargetSceneStage(NAchieveData? AchieveData, int Step) =>
        AchieveData?.GetDetail(Step) is not { } step
        || (step.DetailType == NAchieveDetailType.Shop_Buy && (int)AchievementTargets.ShopPageOf(step) is < 1 or > LastShopPage)
            ? NSceneStage.SceneStage_None
            : AchievementTargets.For(AchieveData, step, isGoing: false);

    private bool AnyComplete(Predicate<AchieveInstance> ofKind) =>
        m_AchieveInstances.Exists(inst => inst.State == NAchieveState.Complete && ofKind(inst));

    private bool HasReached(uint id, int step, NAchieveState state) =>
        FindAchieveInstances(id) is { } inst && (inst.Step > step || (inst.Step == step && inst.State == state));
}
