using Quilbrook.Heroes;
using Quilbrook.Net;
using Quilbrook.Realm;

namespace Quilbrook.Tests;

// What many calls' tests start from: the items that a request spends, a hero ready to grow further, and decks of the first
// heroes.
public abstract partial class RealmTest
{
    /// <summary>The items that a request spends, each by its number and count.</summary>
    protected static List<NetUseMaterial> Materials(params (ulong Seq, uint Count)[] lines) =>
        [.. lines.Select(line => new NetUseMaterial { ItemSeq = line.Seq, UseCount = line.Count })];

    /// <summary>A hero of the row at level 30 and enhanced to +5, as promotion and transcendence ask.</summary>
    protected static NetCardInfo ReadyHero(Player player, int index)
    {
        var hero = player.Heroes.Add(index, 30);
        hero.card_enhance_point = NCardData.Enhance2EnhancePoint(HeroRoster.RowOf(hero).m_InitGrade, 5);
        return hero;
    }

    /// <summary>Places the player's first three heroes, in order, in the first deck of each troop, and answers their numbers.</summary>
    protected List<ulong> FieldFirstHeroes(params TroopType[] troops) =>
        With(player =>
        {
            var heroes = player.Heroes.All.Take(3).ToList();
            foreach (var (slot, hero) in heroes.Index())
            {
                foreach (var troop in troops)
                    player.Decks.Place(hero.card_seq, troop, NTroopsNo.TroopsNo_1, (byte)(slot + 1));
            }
            return heroes.ConvertAll(hero => hero.card_seq);
        });
}
