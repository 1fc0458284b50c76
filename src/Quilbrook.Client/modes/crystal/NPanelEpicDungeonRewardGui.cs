/*
 * Fills the crystal dungeon's result screen from the finished battle's Result. Set_Result clears
 * the battlefield first, then sets up the timer and calls Set_EpicDungeonGui, which merges the
 * base and event rewards into one array and splits it by inventory into rubies, items and heroes.
 * Gold comes from Result itself, not from that array. The button container is switched on last,
 * and OnClick_RewardNext leaves the stage only while it is active.
 */
using Quilbrook.App;
using Quilbrook.Battle;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Net;
using static Quilbrook.Data.NRewardReposit;

namespace Quilbrook.Modes;

/// <summary>A result panel for the crystal dungeon: its gold, rubies, items and heroes, all at once.</summary>
public partial class NPanelEpicDungeonRewardGui : NPanelRewardGui
{
    public required Node m_GoldRenderObj;
    public required Node m_RubyRenderObj;
    public required NUINumberCounter m_DropGoldCount;
    public required NUINumberCounter m_TxRubyCount;

    /// <summary>The lists, and the widgets that grow into them.</summary>
    public required ScrollView m_ScrollViewCard;
    public required Grid m_GridCard;
    public required Template m_CardPrefab;
    public required ScrollView m_ScrollViewItem;
    public required Grid m_GridItem;
    public required Template m_ItemPrefab;
    public SoundClip? m_ResultSound;

    public override void Set_Result()
    {
        ReplaceBattlefield(m_ResultSound);
        Set_GameTimerGui();
        Set_EpicDungeonGui();
    }

    public void Set_EpicDungeonGui()
    {
        var info = Result?.baseInfo;
        NetRewardData[] rewards = [.. info?.reward_data_list ?? [], .. info?.event_reward_data_list ?? []];
        var dropGold = 0;
        // Without a Result the call is skipped, so the gold keeps its zero and its row stays
        // hidden.
        Result?.GetResultGold(out _, out dropGold);
        m_StageName?.Text = info is null ? "" : NUtil.Localize("EpicDungeonReward", Result?.m_ClearWaveCount);
        (m_GoldRenderObj.Active, m_RubyRenderObj.Active) = (dropGold > 0, rewards.In(RubyInven).Any());
        (m_DropGoldCount.Number, m_TxRubyCount.Number) = (dropGold, rewards.CountIn(RubyInven));

        // This query and the next are deferred: filling the grids walks them once and the Any
        // checks start them again, so the selectors must stay free of side effects.
        var items = rewards
            .Where(reward => reward.RewardReposit is ItemInven or CrystalInven or DiamondInven or HonorInven)
            .Select(reward => StageRewards.Sample(NDataManager.sm_Instance?.FindItemData(reward.RewardIndex), reward.RewardCount));
        var heroes = rewards.In(CardInven).Select(reward => NDataManager.sm_Instance?.FindCardData(reward.RewardIndex));
        StageRewards.List(m_GridItem, null, [], m_ItemPrefab, items.OfType<NItemInstance>());
        StageRewards.List(m_GridCard, m_CardPrefab, heroes.OfType<NCardData>(), null, []);
        (m_ScrollViewItem.Node.Active, m_ScrollViewCard.Node.Active) = (items.Any(), heroes.Any());
        SetActive_ButtonContainer(true);
    }

    public override void OnClick_RewardNext()
    {
        // A click before the container is active does nothing.
        if (m_ButtonContainer is { Node.Active: true })
            NGameManager.sm_GameManager?.ChangePreStage();
    }
}
