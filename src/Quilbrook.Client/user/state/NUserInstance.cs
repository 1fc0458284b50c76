using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Net;

namespace Quilbrook.User;

/// <summary>The client's copy of the signed-in account. The server sends totals, and this stores them.</summary>
public partial class NUserInstance : Component, IAccountStore
{
    public UserType m_UserType;
    public CountryCode m_CountryType = CountryCode.US;
    public string m_UserId = "";
    public bool m_IsGetBirthdayReward;

    /// <summary>The last invasion of the player's base, as the login reported it.</summary>
    public NetInvadeHistory? m_Invade_history;

    // Warnings that the player has waved through for a run of adventure battles.
    public bool m_AdventureWealthPass;
    public bool m_AdventurePeriodCardPass;
    public bool m_AdventurePeriodItemPass;
    public bool m_AdventureOverridePass;

    // A stage whose start dialog the adventure screen is to open, asked for from anywhere or from the collections.
    public bool AdvMoveStage;
    public bool CollectMoveStage;

    public static NUserInstance? sm_Instance => Current<NUserInstance>.Instance;

    /// <summary>A staff account is signed in; it may skip most limits.</summary>
    public static bool IsCommander => sm_Instance?.m_UserType > UserType.Normal;

    public static bool IsGuestLogin => NSession.sm_Session is not null && NPlatformLoginManager.PlatformType == PlatformCode.Guest;
    public static int MaxUserLevel => NDataManager.MaxUserLevel;

    /// <summary>The account's record as the login answer brought it, which the properties read and write.</summary>
    private NUserInfo _baseUserInfo = new();

    public NUserInfo BaseInfo
    {
        get => _baseUserInfo;
        set => _baseUserInfo = value;
    }

    public string? Introduction { get; set; }
    public uint ReferalFriendInvitedTotal { get; set; }
    public bool Dirty_LobbyInfo { get; set; } = true;

    /// <summary>A level-up waits for the lobby to announce it.</summary>
    public bool NotifyUserLevel { get; set; }

    public int UserLevel => NDataManager.GetUserLevel((int)UserExp);
    public ref string m_NickName => ref BaseInfo.nick_name;
    public ref uint UserExp => ref BaseInfo.user_exp;
    public ref uint SkillIndex => ref BaseInfo.user_skill;
    public ref uint SpecialSkillIndex => ref BaseInfo.user_special_skill;
    public ref DateTime m_SupportGoldTime => ref BaseInfo.support_gold_time;
    public ref DateTime m_LastStaminaTime => ref BaseInfo.stamina_update_time;

    /// <summary>The latest raid that the server announced. A new one turns the lobby's mark on.</summary>
    public ulong LastRaid
    {
        get;
        set
        {
            if (value == 0 || value != field)
                ShowRaid = value != 0;
            field = value;
        }
    }

    /// <summary>The lobby's new-raid mark, which only shows until the stage that unlocks raids is cleared.</summary>
    public bool ShowRaid
    {
        get;
        set
        {
            field = value && !IsClearStage(GetLockStageIndex(NPolicyLockStage.Raid_Easy));
            IUserTargets.Now.Lobby?.OnBattleNew();
        }
    }

    private static NPolicyData? Policy => NDataManager.sm_Instance?.m_PolicyData;

    /// <summary>Forgets the account. Its type and country stay until the next login.</summary>
    public void Clear()
    {
        (BaseInfo, m_UserId, Introduction, m_Invade_history) = (new(), "", null, null);
        (m_IsGetBirthdayReward, NotifyUserLevel, ReferalFriendInvitedTotal) = (false, false, 0);
        (LastRaid, m_Tutolist, m_Dirty_Lottery30) = (0, null, true);
        (Lottery30RollCount, LastStageIdx, MasterCardSeq) = (0, 0, 0);
        (AdvMoveStage, CollectMoveStage) = (false, false);
        ForgetMoveStages();
        m_AdventureWealthPass = m_AdventurePeriodCardPass = m_AdventurePeriodItemPass = m_AdventureOverridePass = false;
        m_AttendenceInstance.Clear();
        m_AttendenceCheckList.Clear();
        ClearHeroes();
        ClearProgress();
        ClearWealth();
        ClearSkillMacros();
    }

    /// <summary>Reports, once for each device, what a player does first after the opening stages.</summary>
    public void Account1stDone(NAccount1st reason)
    {
        const int openingStages = 3;
        if (NConfigManager.Account1stDone || GetStageDepth(NStageDepth.Adventure) < openingStages)
            return;

        NConfigManager.Account1stDone = true;
        NSession.Request(session => session.Process_Account1st(reason));
    }

    protected override void OnFrame() => TickWealth();

    /// <summary>Forgets the stages whose start dialog the adventure screen was to open.</summary>
    private partial void ForgetMoveStages();
}
