using System.Xml.Linq;
using Quilbrook.Data;
using Quilbrook.Net;
using static Quilbrook.Net.WebResultCode;

namespace Quilbrook.Realm;

/// <summary>How the realm makes new accounts.</summary>
public sealed class NewAccounts
{
    /// <summary>New accounts count the tutorials as cleared, so that they never play; journeys of other features want this.</summary>
    public bool TutorialsCleared;

    /// <summary>New accounts count their first day's check-in as taken, so that its board does not open on their first visit.</summary>
    public bool FirstCheckInTaken;
}

/// <summary>Gives a new account what the content's starter file lists.</summary>
public static class StarterKit
{
    public const string Key = "bundle/realm/starter.xml";

    public static void Give(Player player)
    {
        var kit = XElement.Parse(Require(AssetLibrary.Find<TextAsset>(Key)?.Text, ERROR_NEW_USER_PROVIDE_DATA_NULL));
        player.Heroes.Slots = (uint)kit.Attribute("heroSlots")!;
        player.Items.Slots = (uint)kit.Attribute("itemSlots")!;
        player.Decks.ResetFormations();
        player.Decks.Formations.formation_1 = (byte)Enum.Parse<NFormationType>((string)kit.Attribute("formation")!);

        foreach (var wealth in kit.Elements("wealth"))
            player.Wallet.Set(Enum.Parse<WealthType>((string)wealth.Attribute("type")!), Count(wealth));
        foreach (var item in kit.Elements("item"))
            player.Items.Add(Index(item), Count(item));
        if (player.Transaction.Shared<NewAccounts>().TutorialsCleared)
            foreach (var tutorial in kit.Elements("tutorial"))
                player.State<Tutorials>().Mark((uint)Index(tutorial), NTutorialState.TutorialStart | NTutorialState.TutorialClear);
        foreach (var hero in kit.Elements("hero"))
            player.Heroes.Add(Index(hero), (int?)hero.Attribute("level") ?? 1);
        FillFirstDeck(player.Heroes);
        player.State<Attendance>().Today();
    }

    private static void FillFirstDeck(HeroRoster heroes)
    {
        foreach (var (place, hero) in heroes.All.DistinctBy(hero => HeroRoster.RowOf(hero).m_CardGroup).Take(Decks.Size).Index())
            hero.SetDeckSlotPos(TroopType.Troop_Base, NTroopsNo.TroopsNo_1, (byte)(place + 1));
        heroes.Leader = heroes.PvpLeader = heroes.All.FirstOrDefault()?.card_seq ?? 0;
    }

    private static int Index(XElement entry) => (int)entry.Attribute("index")!;

    private static long Count(XElement entry) => (long?)entry.Attribute("count") ?? 1;
}
