using Quilbrook.Heroes;
using Quilbrook.Net;
using Quilbrook.Realm;

namespace Quilbrook.Tests.Heroes;

/// <summary>A new guest, whose first deck is Corin, Grumbold, Kestrel, Wren and Tindra. A hero goes by the id of its row.</summary>
public abstract class HeroTest : PlayerTest
{
    protected const int Corin = 2;
    protected const int Wren = 12;
    protected const int Tindra = 22;
    protected const int Maribel = 32;
    protected const int Grumbold = 42;
    protected const int Vesper = 52;
    protected const int Kestrel = 112;
    protected const int Liora = 152;

    protected static NCardInstance Hero(int index) => Heroes.FindCardInst(index)!;

    /// <summary>The rows on the five slots of a deck, with 0 for an empty one.</summary>
    protected static int[] Deck(NTroopsNo no = NTroopsNo.TroopsNo_1, TroopType type = TroopType.Troop_Base) =>
        [.. Enumerable.Range(1, Decks.Size).Select(slot => Heroes.FindCardInst(type, no, slot)?.m_CardIndex ?? 0)];

    protected NCardInstance Grant(int index)
    {
        var seq = OnRealm(player => player.Heroes.Add(index).card_seq);
        Play(Session.Process_CardInvenInfo());
        return Heroes.FindCardInst(seq)!;
    }

    protected void Place(int hero, int slot, NTroopsNo no = NTroopsNo.TroopsNo_1, TroopType type = TroopType.Troop_Base) =>
        Play(Session.Process_TroopsCardChange(Hero(hero), type, no, (byte)slot, true));

    /// <summary>The client is only told that a change went through, so both sides must have made the same one.</summary>
    protected void AssertTroopsAgree()
    {
        Assert.Equal(
            OnRealm(player => player.Heroes.All.Select(hero => Describe(hero.card_seq, hero.card_troop_info)).Order().ToList()),
            Heroes.GetDeckCardList().Select(hero => Describe(hero.Card_Seq, hero.BaseInfo.card_troop_info)).Order()
        );

        static string Describe(ulong seq, List<NetCardTroopInfo>? entries) =>
            $"{seq}: {string.Join(' ', (entries ?? []).Select(entry => (entry.troop_type, entry.troop_no, entry.troop_slot)).Order())}";
    }

    /// <summary>The power sent with a change was worked out before it, on copies; it must be what the deck now has.</summary>
    protected void AssertPowerForeseen() =>
        Assert.Equal(
            (uint)Heroes.GetBsetBattlePoint(TroopType.Troop_Base),
            OnRealm(player => player.Decks.BestPower[TroopType.Troop_Base])
        );
}
