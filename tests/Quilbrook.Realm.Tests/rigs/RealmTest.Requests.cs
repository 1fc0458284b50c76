using Quilbrook.Heroes;
using Quilbrook.Net;
using Quilbrook.Realm;

namespace Quilbrook.Tests;

// What the requests of many calls' tests are made of: the items that a request spends, and a hero ready to grow further.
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
}
