namespace Quilbrook.Heroes;

/// <summary>
/// What the heroes' screens tell the achievements and the notices, and ask of the events' pages: a hero that reached the
/// level cap, a deck grown stronger, and the forum's page of a hero. The events answer it in parts of their own.
/// </summary>
internal static partial class HeroEvents
{
    /// <summary>Counts a hero that reached the level cap for the achievements, and tells the notices.</summary>
    internal static partial void HeroMaxed(NCardInstance hero);

    /// <summary>Counts a deck grown stronger for the achievements.</summary>
    internal static partial void DeckGrew();

    /// <summary>Opens the forum on the hero's page.</summary>
    internal static partial void OpenForum(int cardIndex);
}
