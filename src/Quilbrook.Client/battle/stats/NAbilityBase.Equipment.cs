using Quilbrook.Heroes;

namespace Quilbrook.Battle;

// The effects that buffs and a full set of items show on the unit.
public partial class NAbilityBase
{
    private Node? m_SetItemEffObj;

    /// <summary>The unit stands on a field, where its buffs and its item set show.</summary>
    protected virtual bool ShowsEffects => true;

    /// <summary>Shows or hides the effects of the unit's buffs and of its item set.</summary>
    public void ShowBuff(bool show)
    {
        m_ShowItemEffObj = show;
        foreach (var buff in m_BuffInstList)
            buff.ShowBuff(show);
        m_SetItemEffObj.Live?.Active = show;
    }

    public void ClearAblilityEff()
    {
        m_SetItemEffObj.Live?.Destroy();
        m_SetItemEffObj = null;
        ClearBuffEff();
    }

    public void ClearBuffEff()
    {
        foreach (var buff in m_BuffInstList)
            buff.ClearInitEffect();
    }

    protected override void ForgetWornItems() => ClearAblilityEff();

    protected override void WearFullSet(NItemSetData set)
    {
        if (ShowsEffects && m_SetItemEffObj.IsMissing && BattleEffects.SpawnOn(m_Player, BattleEffects.Path(set.m_SetEff)) is { } aura)
        {
            BattleEffects.Follow(aura, Node);
            aura.Active = m_ShowItemEffObj;
            m_SetItemEffObj = aura;
        }
    }
}
