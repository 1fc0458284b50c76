/*
 * Shows the player's own death temple record by copying the fields held in NSurvivalInven into
 * labels. OnCreate builds the deck's cards, and UpdateGuiByTroopsInfo fills them, so a deck drawn
 * before creation has no cards to fill. UpdateGui is the way in for new season data; it also
 * starts a coroutine that redraws the remaining season time once a second, with m_UpdateTimer
 * keeping a second one from running beside it.
 */
using Quilbrook.App;
using Quilbrook.Heroes;
using Quilbrook.Net;

namespace Quilbrook.Modes;

/// <summary>The player's standing in the death temple: tier and league points, ranks, the best run, the deck and the season's time.</summary>
public partial class NSurvivalInfoGui : Component, ISurvivalScreen, ITroopInfoPanel
{
    public required Template m_objIcon;

    /// <summary>A place for each slot of the deck, in slot order.</summary>
    public Node[] m_wgtIcon = [];

    /// <summary>
    /// Filled by OnCreate in the order of m_wgtIcon. A place whose child has no card component adds
    /// nothing, so an index here equals the slot's index only if no place was skipped.
    /// </summary>
    public readonly List<NUpdateCardInstInfo> m_DeathTempleCardInfo = [];

    public required Label m_txOverallRanking;
    public required Label m_txTierRanking;
    public required Label m_txLastWave;
    public required Label m_txLastWaveTime;
    public required Label m_txLastSurvivalPoint;
    public required Label m_txSurvivalPoint;
    public required Label m_txTier;
    public required Label m_txTierNum;
    public required Label m_txEndSeasonTime;
    public required Sprite m_sprTier;
    public required ProgressBar m_SliderTime;
    public required Node m_SeasonTimerGroup;
    public required Node m_NoneSeasonGroup;
    public required Node m_NewRewardMark;
    public bool m_UpdateTimer;

    public static NSurvivalInfoGui? sm_Instance => Current<NSurvivalInfoGui>.Instance;

    public void UpdateGuiBySurvivalInfo() => UpdateGui();

    public void UpdateGui()
    {
        if (NSurvivalInven.sm_Instance is not { } temple)
        {
            Log.Info("NSurvivalInfoGui UpdateGui NSurvivalInven.sm_Instance is null");
            return;
        }
        var record = temple.m_DeathTempleInfo;
        TierBadge.Show(record.SurvivalLeaguePoint, m_sprTier, null, m_txTierNum);
        // On false the deck is drawn at once from the troops already held. On true, or without a
        // troop store, the cards are left alone here.
        if (NCardTroopInven.sm_Instance?.Request_TroopsInfo(TroopType.Troop_DeathTemple) == false)
            UpdateGuiByTroopsInfo();
        m_NewRewardMark.Active = record.m_seasonReward != 0;
        m_txOverallRanking.Text = $"{record.m_myRank}";
        m_txTierRanking.Text = $"{record.m_tierRank}";
        m_txLastWave.Text = $"{record.m_lastWave}";
        m_txLastWaveTime.Text = NUtil.GetTimeString(TimeSpan.FromSeconds(record.m_playTime));
        m_txLastSurvivalPoint.Text = $"{record.m_BestSurvivalPoint}";
        m_txSurvivalPoint.Text = $"{record.m_SurvivalLeaguePoint}";
        m_txTier.Text = NUtil.Localize($"TierGroup_{record.SurvivalTierGroup}");
        if (!m_UpdateTimer)
            StartRoutine(SeasonTimerCo());
    }

    /// <summary>Shows the deck, each hero in the place of its slot.</summary>
    public void UpdateGuiByTroopsInfo()
    {
        if (NCardTroopInven.sm_Instance?.m_TroopDic is not { } troops)
            return;
        DeckCards.Place(
            m_DeathTempleCardInfo,
            troops.GetDeckCardList(TroopType.Troop_DeathTemple, NTroopsNo.TroopsNo_1),
            TroopType.Troop_DeathTemple
        );
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        foreach (var place in m_wgtIcon)
        {
            if (NGuiBase.AddChild(place, m_objIcon).Get<NUpdateCardInstInfo>() is not { } card)
                continue;
            // Starts hidden, so a slot shows no blank card before the deck has been placed.
            card.Node.Active = false;
            m_DeathTempleCardInfo.Add(card);
        }
    }

    private IEnumerator SeasonTimerCo()
    {
        if (NSurvivalInven.sm_Instance is not { } temple)
            yield break;
        m_UpdateTimer = true;
        // Out of season the loop below is skipped and m_UpdateTimer drops again at once, so the
        // next UpdateGui looks at the season anew.
        var inSeason = NDeathTempleInfo.IsSeason;
        (m_txEndSeasonTime.Text, m_SliderTime.Value) = ("", 0);
        (m_SeasonTimerGroup.Active, m_NoneSeasonGroup.Active) = (inSeason, !inSeason);
        while (inSeason)
        {
            // The dates are read again on each pass, so a reply that moves the season's end also
            // moves the running countdown.
            var record = temple.m_DeathTempleInfo;
            var left = record.m_SeasonEndTime - NSurvivalInven.Now;
            var total = (record.m_SeasonEndTime - record.m_SeasonStartTime).TotalSeconds;
            m_txEndSeasonTime.Text = NUtil.Localize("Format_Remaind", NEncoder.TimeToString(left));
            // The bar shows the share of the season still left: 7 days of a 28-day season give
            // 0.25. A season without length gives 0 instead of a division by zero.
            m_SliderTime.Value = total > 0 ? (float)(left.TotalSeconds / total) : 0;
            yield return Wait.Seconds(1);
        }
        m_UpdateTimer = false;
    }
}
