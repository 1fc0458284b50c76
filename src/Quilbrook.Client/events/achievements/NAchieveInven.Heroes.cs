/*
 * Turns the heroes' news into achievement events, through explicit members that are reached only
 * by way of IHeroAchievements.
 */
using Quilbrook.Heroes;
using Quilbrook.Net;

namespace Quilbrook.Events;

// The heroes' news, as the achievements count them.
public partial class NAchieveInven : IHeroAchievements
{
    private const uint FirstTroopChangeAchievement = 80001;

    void IHeroAchievements.DeckGrew() => UpdateAchieveCondition(NAchieveDetailType.Deck_Strength, 0);

    void IHeroAchievements.HeroTranscended(uint card) => UpdateAchieveCondition(NAchieveDetailType.Hero_Transcend, card);

    /// <summary>
    /// True once this achievement is found with its step past 0; a missing one gives false.
    /// </summary>
    bool IHeroAchievements.TroopChangedOnce() => FindAchieveInstances(FirstTroopChangeAchievement) is { Step: not 0 };
}
