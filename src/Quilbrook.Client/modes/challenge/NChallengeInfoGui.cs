/*
 * Draws the player's standing from the season record of the current mode, with the troop that this
 * mode fights with. `UpdateGui` fills the labels and emblems, starts the season countdown if none
 * is held, and either requests the troops or draws them at once. `UpdateGuiByTroopsInfo` makes the
 * card icons on its first run with troops and reuses them afterwards. The countdown is held in
 * `m_UpdateTimer`, which it clears on ending.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Net;

namespace Quilbrook.Modes;

/// <summary>The player's standing: ranks, rate, record, streak, tier, the season's time left, and the league's troop.</summary>
public partial class NChallengeInfoGui : NGuiBase, ITroopInfoPanel
{
    public required Template m_objIcon;
    public Node[] m_wgtIcon = [];
    public readonly List<NUpdateCardInstInfo> m_ChallengeCardInfo = [];
    public required Label m_txOverallRankings;
    public required Label m_txTierRankings;
    public required Label m_txWinningRate;
    public required Label m_txWinLose;
    public required Label m_txWinningStreak;
    public required Node m_SeasonTimerGroup;
    public required Label m_txEndSeasonTime;
    public required ProgressBar m_SliderTime;
    public required Node m_NoneSeasonGroup;
    public required Label m_txTier;
    public required Label m_txTierPoint;
    public required Sprite m_GroupEmblem;
    public Sprite? m_TierEmblem;
    public required Label m_TireNum;
    public required Node m_NewRewardMark;

    private Routine? m_UpdateTimer;

    public static NChallengeInfoGui? sm_Instance => Current<NChallengeInfoGui>.Instance;

    /// <summary>
    /// Looked up anew on each use, so it follows a change between the league and the live duel.
    /// </summary>
    private static NPvpInfo? PvpInfo => NChallengeInven.sm_Instance?.CurrentInfo;

    public void UpdateGui()
    {
        // When no request goes out, the cards are drawn now from the troops held; otherwise they
        // are left to a later call of `UpdateGuiByTroopsInfo`.
        if (NCardTroopInven.sm_Instance is { } troops && !troops.Request_TroopsInfo(NChallengeInven.CurrentTroopType))
            UpdateGuiByTroopsInfo();

        var info = PvpInfo;
        // An id of 0 or 1 leaves the mark off, and so does a missing record, because comparing
        // null gives false.
        m_NewRewardMark.Active = info?.m_SeasonRewardId > 1;
        // Repeated redraws keep the countdown already held and do not start a second one beside
        // it.
        m_UpdateTimer ??= StartRoutine(SeasonTimerCo());
        m_txOverallRankings.Text = RankText(info?.m_PvpOverallRank ?? 0);
        m_txTierRankings.Text = RankText(info?.m_PvpTireRank ?? 0);
        // Two wins in three games give "66.7%"; without a record both counts are 0 and the text is
        // "0%".
        m_txWinningRate.Text = WinningRate(info?.m_WinCount ?? 0, info?.TotlaGameCount ?? 0);
        m_txWinLose.Text = NUtil.Localize("Format_WinLose", info?.m_WinCount ?? 0, info?.m_LoseCount ?? 0);
        m_txWinningStreak.Text = NUtil.Localize("FormatWinningStreak", info?.m_SuccessiveWinCount ?? 0);
        m_txTierPoint.Text = (info?.m_PvpPoint ?? 0).ToString(Invariant.Culture);

        var (tier, group) = (info?.PvpTier ?? Tier.None, info?.PvpTierGroup ?? TierGroup.None);
        NPvpInfo.GetTierNames(group, tier, out var groupSprite, out var tierSprite);
        (m_GroupEmblem.SpriteName, m_txTier.Text) = (groupSprite, NPvpInfo.GroupName(group));
        m_TierEmblem?.SpriteName = tierSprite;
        var step = NPvpInfo.ConvertTierNum(tier);
        // Champion is shown by its name alone, without a step number.
        m_TireNum.Text = group == TierGroup.Champion ? "" : step.ToString(Invariant.Culture);
        m_TireNum.Node.Active = step != 0;
    }

    /// <summary>"0%" also for a record without games, whose rate would be 0 ÷ 0.</summary>
    public static string WinningRate(uint wins, uint games) =>
        games > 0 && wins > 0 && (float)wins / games > 0 ? string.Create(Invariant.Culture, $"{(float)wins / games * 100:0.0}%") : "0%";

    public void UpdateGuiByTroopsInfo()
    {
        if (NCardTroopInven.sm_Instance?.m_TroopDic is not { } troops)
            return;
        // The icons are made once. A card's index in this list stands for its deck slot below, so
        // each place needs an icon that carries the component, or the later cards move up a slot.
        if (m_ChallengeCardInfo is [])
        {
            foreach (var place in m_wgtIcon)
            {
                var icon = AddChild(place, m_objIcon);
                if (icon.Get<NUpdateCardInstInfo>() is { } card)
                    m_ChallengeCardInfo.Add(card);
                // Icons stay hidden until a hero is found for their slot.
                icon.Active = false;
            }
        }
        var troopType = NChallengeInven.CurrentTroopType;
        var heroes = troops.GetDeckCardList(troopType, NTroopsNo.TroopsNo_1);
        foreach (var (slot, card) in m_ChallengeCardInfo.Index())
        {
            // Deck positions count from 1 and the list from 0, so the card at index 0 takes the
            // hero at position 1.
            if (heroes.Find(hero => hero.GetDeckSlotPos(troopType, NTroopsNo.TroopsNo_1) == slot + 1) is not { } hero)
                continue;
            card.Card_Inst = hero;
            card.Node.Active = true;
        }
    }

    /// <summary>
    /// Rank 0 means unranked, which is also what a missing record is drawn as.
    /// </summary>
    private static string RankText(long rank) => rank != 0 ? NUtil.Localize("Format_Rankings", rank) : NUtil.Localize("TagOutsideRankings");

    private IEnumerator SeasonTimerCo()
    {
        if (PvpInfo is not { } info)
        {
            m_UpdateTimer = null;
            yield break;
        }
        (m_txEndSeasonTime.Text, m_SliderTime.Value) = ("", 0);
        (m_NoneSeasonGroup.Active, m_SeasonTimerGroup.Active) = (!info.IsSeason, info.IsSeason);
        // The record is taken once, but its season fields are read on each pass, so new times
        // written into the same record show at the next tick.
        while (info.IsSeason)
        {
            var remaining = info.m_SeasonEndTime - NSession.TimeNow;
            var length = info.m_SeasonEndTime - info.m_SeasonStartTime;
            m_txEndSeasonTime.Text = NUtil.Localize("Format_Remaind", NEncoder.TimeToString(remaining));
            // The bar holds the share of the season still left: 7 days out of 28 give 0.25. The
            // check keeps a season of no length from dividing by zero.
            m_SliderTime.Value = length.TotalSeconds > 0 ? (float)(remaining.TotalSeconds / length.TotalSeconds) : 0;
            yield return Wait.RealSeconds(1);
        }
        (m_txEndSeasonTime.Text, m_SliderTime.Value, m_UpdateTimer) = ("", 0, null);
    }
}
