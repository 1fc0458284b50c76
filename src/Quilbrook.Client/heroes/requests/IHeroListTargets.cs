using Quilbrook.Net;

namespace Quilbrook.Heroes;

/// <summary>
/// What the replies that load the player's heroes, lock them and choose their leader change: besides the heroes and the
/// account, the guild's record of the heroes lent to it; and the screens that list and show heroes, each null while it is
/// closed.
/// </summary>
public interface IHeroListTargets : IHeroSharedTargets
{
    /// <summary>The targets that answer now: the live ones, or those that a test recorded.</summary>
    static IHeroListTargets Now => ReplyTargets.Of<IHeroListTargets>();

    IGuildSentHeroes Guilds { get; }

    IHeroScreen? HeroScreen { get; }

    IHeroSceneView? HeroScene { get; }

    IHeroDetailScene? DetailScene { get; }

    IHeroDetailRoot? DetailRoot { get; }

    IHeroDetailInfo? DetailInfo { get; }

    IHeroDeckInfo? DeckInfo { get; }

    IHeroOverlap? Overlap { get; }

    IBookDetail? BookDetail { get; }

    ISpecialComposeInven? SpecialComposeList { get; }

    ISpecialComposeMaterials? SpecialComposeMaterials { get; }

    IItemInvenScreen? Materials { get; }

    IGuildSendDeck? GuildSendDeck { get; }

    IGuildTrainingScreen? GuildTraining { get; }

    /// <summary>Draws the open detail panel again for a hero whose troops have changed, with the scene's model of it.</summary>
    void ShowHeroDetail(NCardInstance hero);
}
