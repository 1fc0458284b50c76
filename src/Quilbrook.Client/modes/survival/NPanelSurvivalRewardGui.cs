/*
 * Shows the outcome that NSurvivalInven holds after a run ends or a left run is claimed.
 * Set_Result reads the LAST_ values and the league points, so TakeOutcome must have stored them
 * before the panel opens. Whether a game manager exists decides between the battle and the lobby
 * layout. NSurvivalRewardGui then draws the store's reward list and empties it, which makes the
 * list good for one showing.
 */
using Quilbrook.App;
using Quilbrook.Battle;
using Quilbrook.Data;
using Quilbrook.Heroes;

namespace Quilbrook.Modes;

/// <summary>A run's result: its points, the league points won or lost, the tier, and what it paid. Also shown after a claim in the lobby.</summary>
public partial class NPanelSurvivalRewardGui : NPanelRewardGui
{
    /// <summary>What is shown in a battle, and what in the lobby.</summary>
    public Node[] m_ModeGui = [];

    public required Label m_LastPoint;
    public required NUINumberCounter m_AddPoint;
    public required NUINumberCounter m_SurvivalPoint;
    public required Sprite m_GroupEmblem;
    public required Label m_TierNum;
    public Label? m_lbCombatTime;
    public required NSurvivalRewardGui m_RewardGui;

    public override void Set_GameTimerGui()
    {
        // MinValue stands for having no battle, as after a claim in the lobby, and shows the
        // escape text. Minutes don't roll over into hours: 1 h 15 min 5 s reads "75:05".
        var time = NGameManager.sm_GameManager?.GetPlayTime() ?? TimeSpan.MinValue;
        m_GamePlayTime?.Text =
            time == TimeSpan.MinValue ? NUtil.Localize("DeathTemple_Survival_Escape") : $"{(int)time.TotalMinutes:00}:{time.Seconds:00}";
    }

    public override void Set_Result()
    {
        base.Set_Result();
        var inBattle = NGameManager.sm_GameManager is not null;
        m_ModeGui.ElementAtOrDefault(0)?.Active = inBattle;
        m_ModeGui.ElementAtOrDefault(1)?.Active = !inBattle;
        if (NSurvivalInven.sm_Instance is { } temple)
        {
            var record = temple.m_DeathTempleInfo;
            m_LastPoint.Text = $"{record.SurvivalLeaguePoint}";
            (m_AddPoint.m_Bracket, m_AddPoint.m_Prefix) = (true, temple.LAST_GET_LP > 0 ? "+" : "");
            // A change of 0 keeps the label's own colour and gets no plus sign. A loss brings its
            // minus with the number.
            if (temple.LAST_GET_LP != 0)
                m_AddPoint.Label?.Color = temple.LAST_GET_LP > 0 ? NUtil.MetColor : NUtil.UnmetColor;
            m_AddPoint.SetText("0");
            m_AddPoint.Number = temple.LAST_GET_LP;
            m_SurvivalPoint.Number = temple.LAST_POINT;
            TierBadge.Show(record.SurvivalLeaguePoint, m_GroupEmblem, null, m_TierNum);
            if (temple.m_RewardList is [_, ..])
                m_RewardGui.UpdateRewardData();
        }
        SetActive_ButtonContainer(true);
    }

    public override void OnClick_RewardNext()
    {
        // Works only in a battle and once the buttons are shown, which Set_Result does last; in
        // the lobby a tap does nothing.
        if (m_ButtonContainer is { IsShown: true } && NGameManager.sm_GameManager is { } battle)
            battle.ChangePreStage();
    }
}

/// <summary>What a run paid, as slots of items and currencies. The store's list is emptied once shown.</summary>
public partial class NSurvivalRewardGui : NAddScrollViewItem
{
    public required Template m_prefabItem;
    public Template? m_prefabCard;

    public void UpdateRewardData()
    {
        if (NSurvivalInven.sm_Instance is not { } temple)
            return;
        foreach (var reward in temple.m_RewardList)
        {
            // Items are looked up by their index, while a currency is shown through the item row
            // that stands for its kind. A reward without a row gets no slot.
            var row =
                reward.RewardReposit == NRewardReposit.ItemInven
                    ? NDataManager.sm_Instance?.FindItemData((int)reward.RewardIndex)
                    : StageRewards.CurrencyItem(reward.RewardReposit);
            if (row is not null && AddItem(m_prefabItem)?.Get<NUpdateItemInfo>() is { } slot)
                slot.Item_Inst = StageRewards.Sample(row, reward.RewardCount);
        }
        // A new list is assigned because clearing the old one would also empty it for anyone else
        // who holds it.
        temple.m_RewardList = [];
        ResetPosition();
    }
}
