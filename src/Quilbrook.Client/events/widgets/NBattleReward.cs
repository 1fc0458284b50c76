using Quilbrook.App;

namespace Quilbrook.Events;

/// <summary>An older result widget, kept for the screens that still carry it; it only hides its level-up mark.</summary>
public partial class NBattleReward : Component
{
    public Sprite? m_spRewardCardPic;
    public Sprite? m_spRewardItemPic;
    public NUINumberCounter? m_txExtraGold;
    public NUINumberCounter? m_txBasicExp;
    public NUINumberCounter? m_txBasicGold;
    public NUINumberCounter? m_txBasicLevel;
    public Node? m_LevelUpObj;
    public NUINumberCounter? m_txGuildTex;

    protected override void OnCreate() => m_LevelUpObj?.Active = false;
}
