using Quilbrook.App;
using Quilbrook.Battle;

namespace Quilbrook.Heroes;

// The battle's part of the mercenaries: the figure whose stats a hired hero's card shows, and the hire that a battle
// under way fights with.
public partial class NMercenaryCardGui
{
    /// <summary>A unit that only works out the stats; it never shows.</summary>
    public NPlayer? m_StatPlayer;

    private void Redraw()
    {
        var hero = m_MercenaryInfo?.card;
        m_Card.Card_Inst = hero;
        m_Card.Node.Active = hero is not null;
        m_Empty?.Active = hero is null;
        m_Details?.Active = hero is not null;
        if (m_Ability is not null)
        {
            m_Ability.Node.Active = hero is not null;
            if (hero is not null && m_StatPlayer is not null)
            {
                m_StatPlayer.BuildPlayerNoModel(hero);
                m_Ability.Ability = m_StatPlayer.m_Ability;
            }
        }
        m_lbDownPayment?.Text = NUtil.Grouped(m_MercenaryInfo?.downPayment ?? 0);
        m_lbDownPayment?.Node.Parent?.Active = m_ShowPrice;
        m_lbOwner?.Text = m_MercenaryInfo switch
        {
            { owner_nickname.Length: > 0, owenr_seq: not 0 } record => $"{RichText.Strip(record.owner_nickname)}({record.owenr_seq})",
            { owner_nickname.Length: > 0 } own => RichText.Strip(own.owner_nickname),
            _ => "",
        };
        m_SelectMark?.Active = m_Select;
    }
}

public partial class NMercenaryInven
{
    /// <summary>The hired mercenary, if the running battle allows one.</summary>
    public NMercenaryInfo? GetMercenaryInfoForGame() =>
        NGameManager.sm_GameManager is not null && ModesWithMercenaries.Contains(BattleStatus.Mode) && IsEffectiveHire ? m_HireInfo : null;
}
