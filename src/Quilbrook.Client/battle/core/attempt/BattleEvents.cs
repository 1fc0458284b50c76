using Quilbrook.Net;

namespace Quilbrook.Battle;

/// <summary>
/// What a battle asks of the events under way and tells their stores: the events that are on and the heroes that they
/// favour, whether achievements wait, and the heroes that a battle raised. The events answer it in a part of their own; a
/// missing store answers as no event and takes no news.
/// </summary>
internal static partial class BattleEvents
{
    /// <summary>The event of the kind that is on, null for none.</summary>
    internal static partial NetEventInfo? Enabled(NEventType type);

    /// <summary>The hero groups that the event of the kind favours, null when it has none.</summary>
    internal static partial List<int>? HeroGroups(NEventType type);

    /// <summary>Whether the troop holds a hero that the event of the kind asks for.</summary>
    internal static partial bool HeroesMatch(NEventType type);

    /// <summary>Whether a school step, or an achievement where they are on, waits to be collected.</summary>
    internal static partial bool AchievementsWait();

    /// <summary>Tells the notices of a hero that reached the highest level.</summary>
    internal static partial void HeroMaxed(string name);

    /// <summary>Tells the achievements of the heroes that reached the highest level.</summary>
    internal static partial void HeroesMaxed(List<uint> cards);

    /// <summary>Tells the achievements that the deck has grown stronger.</summary>
    internal static partial void DeckGrew();

    /// <summary>Has the toasts that the fight's end may bring made ready while it loads.</summary>
    internal static partial void ReadyToasts();
}
