using Quilbrook.Social;

namespace Quilbrook.Heroes;

// The friends' part of the heroes: the visit shows the hero that was chosen on it.
internal static partial class HeroSocial
{
    internal static partial void ShowVisitedHero(NCardInstance hero) => NVisitHeroManager.sm_Instance?.UpdateVisitPlayer(hero);
}
