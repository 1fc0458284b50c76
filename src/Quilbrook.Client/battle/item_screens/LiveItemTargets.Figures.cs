using Quilbrook.Battle;
using Quilbrook.Heroes;

namespace Quilbrook.Items;

// The battle's part of the items' replies: the stats of the heroes' figures that an item put on or taken off changes.
internal sealed partial class LiveItemTargets
{
    public void RebuildShownStats(NCardInstance hero, NItemInstance? takenOff)
    {
        NPlayer?[] models = [NRtHeroManager.sm_Instance?.m_PlayerDetail.Live, NHeroManager.sm_Instance?.FindPlayer(hero.Card_Seq)];
        foreach (var stats in models.OfType<NPlayer>().Select(model => model.m_Ability))
        {
            if (takenOff is not null)
            {
                stats.UnEquipBuff(takenOff);
                stats.FlushBuffInst();
            }
            stats.BuildAbility(hero);
        }
    }

    public void RebuildDetailStats(NCardInstance hero)
    {
        if (NRtHeroManager.sm_Instance?.m_PlayerDetail.Live is not { } detail)
            return;
        detail.m_Ability.BuildAbility(hero);
        NHeroManager.sm_Instance?.FindPlayer(hero.Card_Seq)?.m_Ability.BuildAbility(hero);
    }
}
