using Quilbrook.Heroes;

namespace Quilbrook.Battle;

// The figures by which heroes and decks are compared, by the rules of HeroPower. The units and the flags change nothing.
public partial class NCardManager
{
    public static int GetTotalDeckBattleAbility(
        IEnumerable<NCardInstance?>? deck,
        List<NPlayer>? playerList = null,
        bool emotion = false,
        NTeamFlag teamFlag = NTeamFlag.User
    ) => HeroPower.OfDeck(deck, teamFlag);

    /// <summary>A hero's power. An enemy counts with its level uncapped.</summary>
    public static int GetCardBattleAbility(
        NCardInstance? hero,
        NPlayer? nPlayer = null,
        List<NPlayer>? playerList = null,
        NTeamFlag teamFlag = NTeamFlag.User,
        bool except = false
    ) => HeroPower.Of(hero, teamFlag);

    /// <summary>How much a hero helps its deck other than by damage; the automatic deck builder ranks by it.</summary>
    public static int GetCardSupportAbility(NCardInstance? hero) => HeroPower.SupportOf(hero);
}
