using static Quilbrook.Data.NConstantsCS;

namespace Quilbrook.Heroes;

/// <summary>Greys the growth buttons that cannot take a hero further, as for a hero without a successor form; a tap says why.</summary>
internal static class GrowthLooks
{
    public static void Show(NCardInstance hero, Button? successor, Button? potential)
    {
        successor?.LooksDisabled = !hero.IsExistSuccessor || hero.SuccessorLevel >= CardSuccessorDefine.MAX_CARD_SUCCESSOR_LEVEL;
        potential?.LooksDisabled = !hero.IsExistPotential || hero.PotentialLevel >= hero.PossibleMaxPotentialLv;
    }
}
