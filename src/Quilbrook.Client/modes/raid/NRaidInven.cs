using System.Runtime.CompilerServices;
using Quilbrook.App;
using Quilbrook.Battle;
using Quilbrook.Net;
using Quilbrook.User;
using static Quilbrook.Data.NConstantsCS;
using static Quilbrook.Modes.NRaidBossInvenGui;

namespace Quilbrook.Modes;

/// <summary>The raids that the server lists, the one the player has chosen, and the raid coupons.</summary>
public partial class NRaidInven : Component, IAccountStore
{
    /// <summary>False until the first list has been stored.</summary>
    public bool m_firstCheck;

    public readonly Dictionary<ulong, NRaidInstance> m_RaidDataMap = [];

    /// <summary>The chosen raid, 0 for none. It outlives the scene and a new login.</summary>
    public ulong m_SelectRaidSeq;

    /// <summary>The rewards of the last raid battle, until its result screen has shown them.</summary>
    public List<NetRewardData> m_RewardList = [];

    public byte m_RiadCoupon;

    public DateTime m_CouponChargeEndTime = DateTime.MinValue;

    public static NRaidInven? sm_Instance => Current<NRaidInven>.Instance;

    public byte RiadCoupon
    {
        get => m_RiadCoupon;
        set => m_RiadCoupon = (byte)Math.Min(value, WealthDefine.COUPON_CNT_MAX);
    }

    /// <summary>When the server charges the next coupon.</summary>
    public DateTime CouponChargeEndTime
    {
        get => m_CouponChargeEndTime;
        set => m_CouponChargeEndTime = value;
    }

    /// <summary>The chosen boss's life when the running battle began.</summary>
    public long LastReminadHp { get; set; }

    /// <summary>The time to the next coupon; zero once it is due.</summary>
    public TimeSpan CouponRemaindTime()
    {
        var left = m_CouponChargeEndTime - NSession.TimeNow;
        return left > TimeSpan.Zero ? left : TimeSpan.Zero;
    }

    /// <summary>The damage that the boss has taken in the running battle, no more than the life it had at the start.</summary>
    public int GetCurrentDamage()
    {
        var damage = RaidBossRecord()?.m_OnHit ?? 0;
        return LastReminadHp > 0 && LastReminadHp < damage ? (int)LastReminadHp : damage;
    }

    /// <summary>The state record of the raid boss on the enemy side, also once it has fallen.</summary>
    public static NPlayerStateInfo? RaidBossRecord() =>
        NEnemyManager.sm_Instance is { } enemies && NGameManager.sm_GameManager is { } battle
            ? enemies.m_PlayerList.Find(record => battle.GetClassPlayer(record.m_Player) == Troops.Mob_Class_Raid)
            : null;

    public NRaidInstance? FindToIndex(ulong raidSeq) => m_RaidDataMap.GetValueOrDefault(raidSeq);

    public NRaidInstance? GetRaidInstance() => FindToIndex(m_SelectRaidSeq);

    /// <summary>Takes a list of the server's raids; those that it no longer names are forgotten.</summary>
    public void AddRaidData(List<NetRaidInfo> list)
    {
        var user = NUserInstance.sm_Instance;
        foreach (var record in list)
        {
            if (m_RaidDataMap.TryGetValue(record.RaidSeq, out var known))
            {
                known.RaidData = record;
                continue;
            }
            var announced = user is { ShowRaid: true } && user.LastRaid == record.RaidSeq;
            m_RaidDataMap[record.RaidSeq] = new(record) { m_bNew = m_firstCheck || announced };
        }
        if (list.Count != m_RaidDataMap.Count)
        {
            var listed = list.Select(record => record.RaidSeq).ToHashSet();
            foreach (var gone in m_RaidDataMap.Keys.Where(seq => !listed.Contains(seq)).ToList())
                m_RaidDataMap.Remove(gone);
        }
        m_firstCheck = true;
    }

    /// <summary>
    /// The list is asked for as the raid's scene begins to load, so that the scene lists its bosses as it loads, where the answer
    /// to the ask at the boss list's start came in the scene's third frame and built the rows, the chosen boss's details and its
    /// asks there: eight to thirteen milliseconds of the window's thread and 780 KB, now under three and 100 KB.
    /// </summary>
    [ModuleInitializer]
    internal static void AskAheadOfScene() => StageLoads.AskAhead(NSceneStage.SceneStage_Raid, () => sm_Instance?.AskAhead());

    /// <summary>When the list was asked for as the scene began to load, on the game's clock; null once the boss list took the ask over.</summary>
    private float? m_AskedAheadAt;

    /// <summary>The answer to the ask ahead, which came while no boss list was open to show it.</summary>
    private WebPacket.RaidInfo.Response? m_AnswerAhead;

    private void AskAhead()
    {
        (m_AskedAheadAt, m_AnswerAhead) = (Clock.Time, null);
        NSession.Request(session => session.Process_RaidInfoList(RaidToggleType.RT_PROGRESS));
    }

    /// <summary>Keeps the answer to the ask ahead for the boss list that is to show it; false for any other answer.</summary>
    public bool KeepsAnswerAhead(WebPacket.RaidInfo.Response reply)
    {
        if (m_AskedAheadAt is null || m_AnswerAhead is not null)
            return false;
        m_AnswerAhead = reply;
        return true;
    }

    /// <summary>
    /// Whether the scene's load asked for the list, with the seconds since then and its answer if it has come, which the boss
    /// list then shows; an answer that comes later finds the list open.
    /// </summary>
    public bool TakeAskedAhead(out float secondsSince, out WebPacket.RaidInfo.Response? answer)
    {
        (secondsSince, answer) = (Clock.Time - (m_AskedAheadAt ?? 0), m_AnswerAhead);
        var asked = m_AskedAheadAt is not null;
        (m_AskedAheadAt, m_AnswerAhead) = (null, null);
        return asked;
    }

    public void Clear()
    {
        foreach (var raid in m_RaidDataMap.Values)
            raid.m_RaidDtata = null;
        m_RaidDataMap.Clear();
        m_RiadCoupon = 0;
        m_CouponChargeEndTime = DateTime.MinValue;
    }

    protected override void OnDestroy()
    {
        Clear();
        m_RewardList.Clear();
        base.OnDestroy();
    }
}
