using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Net;
using static Quilbrook.Data.NConstantsCS.WealthDefine;

namespace Quilbrook.User;

/// <summary>A currency that refills by itself. The client counts down to the next point and then asks the server for the count.</summary>
public abstract partial class WealthInfo(WealthType wealthType, uint maxCount, uint autoChargeMaxCount, double autoChargeSec)
{
    private const double RetrySeconds = 10;

    /// <summary>Ask the server at the next tick, whatever the time.</summary>
    private bool _dirty = true;

    public WealthType WealthType => wealthType;
    public uint Count { get; private set; }
    public uint MaxCount => maxCount;

    /// <summary>Refilling stops at this count.</summary>
    public uint AutoChargeMaxCount { get; private set; } = autoChargeMaxCount;

    /// <summary>The seconds that one point takes.</summary>
    public double AutoCharge => autoChargeSec;

    /// <summary>The server has answered at least once.</summary>
    public bool IsReady { get; set; }

    /// <summary>A request is in flight.</summary>
    public bool IsLock { get; set; }

    public DateTime LastUpdateTime { get; set; }
    public DateTime NextUpdateTime { get; set; }
    public TimeSpan RemainedUpdaetTime { get; set; }

    public string DisplayCount => IsAutoCharge ? $"{NUtil.Grouped(Count)}/{AutoChargeMaxCount}" : NUtil.Grouped(Count);
    public string DisplayTime => IsAutoCharge ? NUtil.GetTimeSimpleString(RemainedUpdaetTime) : "";

    private bool IsAutoCharge => Count < AutoChargeMaxCount;

    /// <summary>One period and a margin, so that the server has granted the point by the time it is asked.</summary>
    private TimeSpan Wait => TimeSpan.FromSeconds(autoChargeSec + NConstants.SERVER_SYNC_WAIT_TIME);

    public void SetAutoChargeMaxCount(uint count) => AutoChargeMaxCount = count;

    public bool IsDirty(DateTime now) => _dirty || (IsAutoCharge && NextUpdateTime <= now);

    /// <summary>Spending from a full stack starts the countdown.</summary>
    public void SetCount(uint count)
    {
        if (!IsAutoCharge && count < AutoChargeMaxCount)
            Update_NextTime(NSession.TimeNow);
        Count = count;
    }

    public void Update_NextTime(DateTime from) => NextUpdateTime = from + Wait;

    public void Update_RemainedTime(DateTime now)
    {
        RemainedUpdaetTime = NextUpdateTime - now;
        if (RemainedUpdaetTime > Wait)
            Update_NextTime(now);
    }

    public void Request_WealthInfo()
    {
        (_dirty, IsLock) = (false, true);
        var packet = new WebPacket.SyncData { SendPacket = { eWealthType = wealthType }, IsScreenCover = false };
        packet.Send(() => OnSynced(packet.RecvPacket), OnSyncFailed);
    }

    /// <summary>Stores the server's count in the account.</summary>
    protected abstract void OnRecv_Count(NUserInstance user, uint count);

    /// <summary>Stores the count in the account and redraws the top menu's balances and the wealth panel, where they are open.</summary>
    internal void OnSynced(WebPacket.SyncData.Response reply)
    {
        var targets = IUserTargets.Now;
        (IsReady, IsLock) = (true, false);
        OnRecv_Count(targets.User, (uint)reply.SyncValue);

        var now = NSession.TimeNow;
        var isPremature = IsAutoCharge && reply.LastUpdateTime + Wait <= now;
        LastUpdateTime = isPremature ? now.AddSeconds(RetrySeconds) : reply.LastUpdateTime;
        Update_NextTime(LastUpdateTime);
        RemainedUpdaetTime = NextUpdateTime - now;

        targets.Balances?.UpdateWealtInfo();
        targets.WealthPanel?.UpdateWealth();
    }

    internal void OnSyncFailed() => (IsLock, NextUpdateTime) = (false, NSession.TimeNow.AddSeconds(RetrySeconds));
}

/// <summary>The stamina of the adventure; its cap grows with the account's level.</summary>
public sealed class CrystalInfo(uint cap) : WealthInfo(WealthType.Crystal, CRYSTAL_CNT_MAX, cap, CRYSTAL_AUTO_CHARGE_SEC)
{
    protected override void OnRecv_Count(NUserInstance user, uint count) => user.Crystal = count;
}

public sealed class DaggerInfo() : WealthInfo(WealthType.Dagger, DAGGER_CNT_MAX, DAGGER_AUTO_CHARGE_CNT_MAX, DAGGER_AUTO_CHARGE_SEC)
{
    protected override void OnRecv_Count(NUserInstance user, uint count) => user.Dagger = count;
}

public sealed class ChallengeTicketInfo()
    : WealthInfo(WealthType.ChallengeTicket, CHALLENGETICKET_CNT_MAX, CHALLENGETICKET_AUTO_CHARGE_CNT_MAX, CHALLENGETICKET_AUTO_CHARGE_SEC)
{
    protected override void OnRecv_Count(NUserInstance user, uint count) => user.ChallengeTicket = count;
}
