/*
 * Sends the raid requests and applies their replies. Each Process_ method returns a Send that
 * pairs a packet with a reply handler, and the handlers look up the store and the panels through
 * IRaidTargets.Now when the reply comes, because a panel may be absent by then. An attack takes
 * two requests: Process_RaidStartGame notes the earlier score and the boss's life and then starts
 * the stage, and Process_RaidGameClear reports the outcome, which ApplyRaidClear spreads over the
 * user, the store and the result screen.
 */
using Quilbrook.Battle;
using Quilbrook.Modes;
using Quilbrook.User;
using static Quilbrook.Modes.BattleReport;
using static Quilbrook.Modes.NRaidBossInvenGui;

namespace Quilbrook.Net;

// The raids: the list of bosses, the player's standing and ranking, the end-of-raid reward, and the attacks.
public partial class NSession
{
    public IEnumerator Process_RaidInfoList(RaidToggleType tab) =>
        Send(
            new WebPacket.RaidInfo(),
            reply =>
            {
                var targets = IRaidTargets.Now;
                // The list asked for as the raid's scene began to load waits for its boss list, which shows it as it starts.
                if (targets.Bosses is null && targets.Raids.KeepsAnswerAhead(reply))
                    return;
                ShowRaidInfoList(reply, tab);
            }
        );

    /// <summary>Applies a reply of the raids' list, as it comes or, asked ahead, as the boss list starts.</summary>
    public static void ShowRaidInfoList(WebPacket.RaidInfo.Response reply, RaidToggleType tab)
    {
        var targets = IRaidTargets.Now;
        var raids = targets.Raids;
        (raids.RiadCoupon, raids.CouponChargeEndTime) = (reply.raidCouponCount, reply.raidCouponChargeEndTime);
        targets.TopMenu?.UpdateWealtInfo();
        // The coupons above are applied whatever the reply holds; the bosses need both a list in
        // the reply and a boss list on screen.
        if (reply.raidList is { } raidList && targets.Bosses is { } bosses)
        {
            bosses.UpdateRaidInven(raidList, tab);
            // Follows the update because it reads the first row that the update has filled.
            SelectFirstRaid(targets, bosses);
        }
        targets.User.ShowRaid = false;
    }

    public IEnumerator Process_RaidDetailinfo(NUpdateRaidBossInfo bossRow) =>
        Send(
            new WebPacket.RaidDetailInfo(),
            request => (request.RaidSeq, request.IsEvent) = (bossRow.m_RaidInfo?.RaidSeq ?? 0, bossRow.m_RaidInfo?.IsEvent == true),
            reply =>
            {
                // Without a detail panel the answer is dropped altogether and is not kept on the
                // row either.
                if (reply.info is not { } info || IRaidTargets.Now.Detail is not { } panel)
                    return;
                bossRow.RaidDetailInfo = info;
                panel.InitRaidDetailInfo(bossRow, info);
            }
        );

    /// <param name="seq">The raid, or for an event raid the event's order.</param>
    public IEnumerator Process_RaidRank(ulong seq, NUpdateRaidBossInfo? bossRow, bool isEvent) =>
        Send(
            new WebPacket.RaidRank(),
            request => (request.RaidSeq, request.IsMyRank, request.IsEvent) = (seq, isEvent, isEvent),
            reply =>
            {
                var targets = IRaidTargets.Now;
                if (reply.raidRankList is { } list && targets.Ranks is { } view)
                {
                    // The row and the ranking view hold the same list, so the sort in
                    // InitRaidRankList orders the row's list too.
                    bossRow?.RankList = list;
                    view.InitRaidRankList(list);
                }
                // Called even when the reply has no list, so the receiver must accept null. When
                // the view above has run, the list arrives sorted by damage.
                targets.EventRanks?.InitRaidRankList(reply.myRank, reply.raidRankList);
            }
        );

    /// <summary>The reward goes to the post box.</summary>
    public IEnumerator Process_RaidReward(ulong raidSeq) =>
        Send(
            new WebPacket.RaidReward { SendPacket = { RaidSeq = raidSeq } },
            _ =>
            {
                var targets = IRaidTargets.Now;
                targets.Box("Message_Raid_RaidReward_Name", "Message_Raid_FailReward");
                if (targets.Detail is { Detailinfo: { } detail } panel)
                {
                    // The mark is set before UpdateGui so that the redraw can take it into
                    // account.
                    detail.IsRecvReward = true;
                    panel.UpdateGui();
                }
            }
        );

    /// <param name="freeTicket">The pass that pays for the attack, which the clear's reply spends.</param>
    public IEnumerator Process_RaidStartGame(ulong raidSeq, bool isRuby, NetUseMaterial? freeTicket) =>
        Send(
            new WebPacket.RaidGameStart(),
            request =>
            {
                (request.RaidSeq, request.select_troops_no, request.isRuby) = (raidSeq, 1, Convert.ToByte(isRuby));
                // An attack without a pass sends an empty NetUseMaterial instead of null.
                request.freeTicket = freeTicket ?? new();
            },
            reply =>
            {
                // Has to run before the stage starts, while the store still holds the score and
                // life from before this attack.
                RememberLastPoints();
                (Attempt.m_GameKey, Attempt.m_HackCheck, Attempt.m_WaveTrapList) = (reply.game_key, reply.check, null);
                IBattleTargets.Now.Stage.OnProcess_RaidStart();
            }
        );

    /// <param name="raidDamage">The enemy side's damage, for a battle without a raid boss.</param>
    public IEnumerator Process_RaidGameClear(float waitTime, int raidDamage, NGameResult gameResult)
    {
        var call = new WebPacket.RaidGameClear();
        var report = call.SendPacket;
        report.result = NewResult(gameResult);
        // Replaces whatever stage index NewResult put in, so a raid's report carries 0.
        report.result.stageIndex = 0;
        report.check_resource = IBattleTargets.Now.Battle?.CheckMD5();
        // The boss record's m_OnHit goes before raidDamage, which counts only when there is no
        // record. The floor of 0 comes before the cast, since an unchecked cast of -5 to uint
        // would give 4294967291.
        report.damage = (uint)Math.Max(NRaidInven.RaidBossRecord()?.m_OnHit ?? raidDamage, 0);
        return Send(call, reply => ApplyRaidClear(reply, waitTime, gameResult));
    }

    /// <summary>The previous score and the boss's life when the attack begins, for the result screen and the running score.</summary>
    private static void RememberLastPoints()
    {
        var targets = IRaidTargets.Now;
        var result = IBattleTargets.Now.Stage.ResultGameData;
        // The last result's score is only the fallback. If it is 1200 and the boss's row has
        // details with a Damage of 5000, Raid_LastPoint becomes 5000; without a row or its details
        // it stays 1200.
        var previous = result.Raid_CurPoint;
        var raids = targets.Raids;
        if (raids.GetRaidInstance() is { } raid)
        {
            raids.LastReminadHp = raid.RemaindHp;
            if (targets.Bosses?.FindRaidInfo(raid.m_RaidDtata?.RaidSeq ?? 0)?.RaidDetailInfo is { } detail)
                previous = (int)detail.Damage;
        }
        result.Raid_LastPoint = previous;
    }

    /// <summary>
    /// Currencies, event, coupons and the spent pass are applied for every outcome. An EXIT stops
    /// after them, so the previous result and reward list stay and no clear screen is shown.
    /// </summary>
    private static void ApplyRaidClear(WebPacket.RaidGameClear.Response reply, float waitTime, NGameResult gameResult)
    {
        var targets = IRaidTargets.Now;
        (targets.User.Ruby, targets.User.Crystal) = (reply.po_ruby, reply.po_crystal);
        if (reply.eventInfo is { } raidEvent)
            targets.Events.SetEventInfo(raidEvent);
        var raids = targets.Raids;
        raids.RiadCoupon = reply.po_raidCouponCount;
        targets.TopMenu?.UpdateWealtInfo();
        // An ItemSeq of 0 counts as no pass, and nothing is taken from the bag.
        if (reply.freeTicket is { ItemSeq: not 0 } ticket)
            targets.Bag.RemoveItem(ticket.ItemSeq, (int)ticket.UseCount);
        if (gameResult == NGameResult.EXIT)
            return;

        var result = Result;
        // Emptied before the new values go in, because a later Clear would wipe them.
        result.Clear();
        result.m_Success = gameResult == NGameResult.CLEAR;
        // Stays 0 when no raid is chosen; otherwise the reply's totalDamage replaces it below.
        result.Raid_CurPoint = 0;
        // The store takes the reply's own list, not a copy, and an empty one when the reply has
        // none, so readers can loop over it without a null check.
        raids.m_RewardList = reply.reward_data_list ?? [];
        if (raids.GetRaidInstance()?.m_RaidDtata is { } raid)
        {
            (result.Raid_BossHp, result.Raid_Damage, result.Raid_TimeScore) = (reply.remaind_hp, (int)reply.damageScore, reply.timeScore);
            (result.Raid_SuppressScore, result.Raid_CurPoint) = (reply.suppressScore, (int)reply.totalDamage);
            // Written to the store's record, which the boss's row shares, so its next redraw shows
            // the life left without a new list.
            raid.CurHP = (uint)reply.remaind_hp;
        }
        IBattleTargets.Now.ShowClear(waitTime);
        NUserInstance.ApplyRewardDatas(reply.reward_data_list);
    }

    /// <summary>With nothing chosen yet, the first boss that has not ended opens.</summary>
    private static void SelectFirstRaid(IRaidTargets targets, IRaidBossList bosses)
    {
        // Looks at the first row alone: if that boss has ended, nothing opens, even when a later
        // one is still running. A selected raid other than 0 is left as it is.
        if (
            targets.Raids is { m_SelectRaidSeq: 0 }
            && bosses.RaidInfoList is [{ m_RaidInst: { } first } row, ..]
            && targets.InfoPanel is { } info
            && first.m_RaidDtata is { IsProgress: not RaidProgress.End }
        )
        {
            // The same two steps, in the same order, as a click on the row in OnClick_BossSelect.
            info.OpenRaidDetailInfo(row);
            bosses.UpdateSelect(row);
        }
    }
}
