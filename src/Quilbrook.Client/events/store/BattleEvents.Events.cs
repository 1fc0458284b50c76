/*
 * Answers the battle's questions from the event and achievement stores and passes its news to them
 * and to the notifications. A missing store yields null or false, or drops the news, so a battle
 * runs without them.
 */
using Quilbrook.App;
using Quilbrook.Events;
using Quilbrook.Net;

namespace Quilbrook.Battle;

// The events' part of the battle: their stores answer what a battle asks and take what it tells.
internal static partial class BattleEvents
{
    internal static partial NetEventInfo? Enabled(NEventType type) => NEventInven.sm_Instance?.GetEnableEvent(type);

    internal static partial List<int>? HeroGroups(NEventType type) => NEventInven.sm_Instance?.GetEvent_HeroGroupIndex(type);

    internal static partial bool HeroesMatch(NEventType type) => NEventInven.sm_Instance?.IsEventHeroMatch(type) == true;

    /// <summary>
    /// Finished school lessons count even while EnableAchieve is off; other achievements count only
    /// while it is on.
    /// </summary>
    internal static partial bool AchievementsWait() =>
        NAchieveInven.sm_Instance is { IsRemainAdvSchoolComplete: true }
        || (NConfigManager.EnableAchieve && NAchieveInven.sm_Instance is { IsRemainAchieveComplete: true });

    internal static partial void HeroMaxed(string name) => NNotifyInven.sm_Instance?.AddNotify(NNotifyType.CardLevelMax, name);

    /// <summary>
    /// The same cards are reported under two conditions, since achievements of either type may
    /// count them.
    /// </summary>
    internal static partial void HeroesMaxed(List<uint> cards)
    {
        NAchieveInven.sm_Instance?.UpdateAchieveCondition(NAchieveDetailType.Hero_SystemMaxLevel, cards, null);
        NAchieveInven.sm_Instance?.UpdateAchieveCondition(NAchieveDetailType.Hero_MaxLevel, cards, null);
    }

    internal static partial void ReadyToasts() => NNotifyInven.LayUpLevelUpAhead();

    internal static partial void DeckGrew() => NAchieveInven.sm_Instance?.UpdateAchieveCondition(NAchieveDetailType.Deck_Strength, 0u);
}
