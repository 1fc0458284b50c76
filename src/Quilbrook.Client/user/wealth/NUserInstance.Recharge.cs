/*
 * Holds one WealthInfo for each refilling currency in a map and polls those on screen about once a
 * second. StartWealthSync fills the map and turns polling on; ClearWealth undoes both. TickWealth
 * adds up frame time, refreshes the countdowns and requests counts that are due. A reply is stored
 * through the account's setters, which bring the count back here through UpdateWealthCount.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Net;
using static Quilbrook.Data.NConstantsCS;

namespace Quilbrook.User;

// Keeps the refilling currencies that are on screen in step with the server.
public partial class NUserInstance
{
    private const float WealthTickSeconds = 1;

    private readonly Dictionary<WealthType, WealthInfo> m_WealthInfoMap = [];
    private bool m_UpdateWealthSync;
    private float m_ProcTime;

    /// <summary>
    /// The crystal countdown keeps its own copy of this cap, so a level gain has to call
    /// UpdateCrystalCap.
    /// </summary>
    public uint CrystalAutoChargeCount => WealthDefine.CRYSTAL_CNT_MAX_FACTOR + (uint)UserLevel;

    /// <summary>Starts the countdowns; the first tick comes with the next frame.</summary>
    public void StartWealthSync()
    {
        CreateWealthInfo();
        (m_UpdateWealthSync, m_ProcTime) = (true, WealthTickSeconds);
    }

    public void CreateWealthInfo()
    {
        foreach (var info in (WealthInfo[])[new CrystalInfo(CrystalAutoChargeCount), new DaggerInfo(), new ChallengeTicketInfo()])
        {
            // An entry already in the map keeps its countdown and request lock, so calling this
            // again is harmless to them; only a new one takes its count from the record.
            if (m_WealthInfoMap.TryAdd(info.WealthType, info))
                info.SetCount((uint)WealthCount(info.WealthType));
        }
    }

    public void ClearWealth()
    {
        m_UpdateWealthSync = false;
        m_WealthInfoMap.Clear();
    }

    public WealthInfo? GetWealthInfo(WealthType eWealth) => m_WealthInfoMap.GetValueOrDefault(eWealth);

    /// <summary>
    /// Reads the countdown's count, not the record's: 0 for a wealth without an entry, such as
    /// gold.
    /// </summary>
    public uint GetWealthCount(WealthType eWealth) => GetWealthInfo(eWealth)?.Count ?? 0;

    public void UpdateWealthCount(WealthType eWealth, uint count) => GetWealthInfo(eWealth)?.SetCount(count);

    /// <summary>Moves the crystal cap to the account's level.</summary>
    public void UpdateCrystalCap() => GetWealthInfo(WealthType.Crystal)?.SetAutoChargeMaxCount(CrystalAutoChargeCount);

    private static HashSet<WealthType> WealthOnScreen()
    {
        // A set, so that a wealth in several slots is polled once per tick.
        HashSet<WealthType> shown = [UserBattle.ModeWealth()];
        foreach (var slot in Enabled<NTopMenuWealthInfo>.All)
            shown.Add(slot.MainWealthType);
        return shown;
    }

    private void TickWealth()
    {
        if (!m_UpdateWealthSync || (m_ProcTime += Clock.RealDelta) < WealthTickSeconds)
            return;

        // Reset before the session check, so a tick without a session key is retried a second
        // later, not on the next frame.
        m_ProcTime = 0;
        if (NSession.sm_Session is { SessoinKey: null or "" } || NApplication.sm_Instance?.CheckSeedTime() == false)
            return;

        var now = NSession.TimeNow;
        // OfType drops the nulls of shown wealths that have no countdown.
        foreach (var info in WealthOnScreen().Select(GetWealthInfo).OfType<WealthInfo>())
        {
            info.Update_RemainedTime(now);
            if (!info.IsLock && info.IsDirty(now))
                info.Request_WealthInfo();
        }
    }
}
