namespace Quilbrook.Heroes;

/// <summary>
/// What the heroes tell the friends and the chat: the hero chosen on a friend's visit, and the rare heroes that the chat
/// announces, each by the way that it was gained. The friends and the chat answer it in parts of their own.
/// </summary>
internal static partial class HeroSocial
{
    /// <summary>Shows the hero on the friend's visit that the player is looking at, where one is open.</summary>
    internal static partial void ShowVisitedHero(NCardInstance hero);

    /// <summary>Tells the chat of a hero that a composition made.</summary>
    internal static partial void AnnounceComposed(uint card);

    /// <summary>Tells the chat of a hero that a promotion made.</summary>
    internal static partial void AnnouncePromoted(uint card);

    /// <summary>Tells the chat of a hero that the angel's altar gave.</summary>
    internal static partial void AnnounceAltarGift(uint card);
}
