/*
 * Passes hero news to the achievement store and the notices. A maxed hero counts towards two kinds
 * of achievement under its card index, while deck growth reports condition 0; a missing store or
 * notice instance is skipped.
 */
using Quilbrook.App;
using Quilbrook.Events;
using static Quilbrook.Net.NAchieveDetailType;

namespace Quilbrook.Heroes;

// The achievements' and the notices' part of the heroes' screens.
internal static partial class HeroEvents
{
    internal static partial void HeroMaxed(NCardInstance hero)
    {
        NAchieveInven.sm_Instance?.UpdateAchieveCondition(Hero_SystemMaxLevel, (uint)hero.m_CardIndex);
        NAchieveInven.sm_Instance?.UpdateAchieveCondition(Hero_MaxLevel, (uint)hero.m_CardIndex);
        NNotifyInven.sm_Instance?.AddNotify(NNotifyType.CardLevelMax, hero.GetCardName());
    }

    internal static partial void DeckGrew() => NAchieveInven.sm_Instance?.UpdateAchieveCondition(Deck_Strength, 0);
}
