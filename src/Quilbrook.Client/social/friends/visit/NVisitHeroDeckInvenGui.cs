using GameSort;
using Quilbrook.Heroes;

namespace Quilbrook.Social;

/// <summary>The hero list of a visit: the heroes in the visited player's three troops, the first of them shown at once.</summary>
public partial class NVisitHeroDeckInvenGui : NHeroDeckInvenGui
{
    public bool m_bFirstSort = true;

    protected override List<NCardInstance> AllHeroes =>
        NCardTroopInven.sm_Instance is null ? [] : NVisitInven.sm_Instance?.m_TroopDic.TroopTotalList() ?? [];

    protected override void OnStart()
    {
        base.OnStart();
        SetPoupList(SortTool.CardInvenDefault);
        UpdateGui();
    }

    public override void UpdateHeroDeckInven()
    {
        UpdateHeroDeckInvenBySession(false);
        if (m_bFirstSort && mGrid?.Node.Children.FirstOrDefault()?.Get<NUpdateCardInstInfo>() is { Card_Inst: { } first })
            NVisitHeroManager.sm_Instance?.UpdateVisitPlayer(first);
        m_bFirstSort = false;
    }

    /// <summary>Another player's heroes have no room to count against.</summary>
    public override void UpdateHeroCounter()
    {
        base.UpdateHeroCounter();
        m_txHeroCounterMax?.Node.Active = false;
    }
}
