using System.Xml.Linq;
using Quilbrook.Data;
using Quilbrook.Net;

namespace Quilbrook.Realm;

/// <summary>
/// The other players of a realm that one person plays: the guilds of the seed file, and players without a guild who may ask
/// to join one. Each is an account of its own, with the starter's heroes, that never logs in.
/// </summary>
public static class GuildSeeds
{
    public const string Key = "bundle/realm/guilds.xml";

    public static void Plant(Transaction transaction, Guilds guilds)
    {
        guilds.Seeded = true;
        if (AssetLibrary.Find<TextAsset>(Key)?.Text is not { } text)
            return;
        var seeds = XElement.Parse(text);
        foreach (var entry in seeds.Elements("guild"))
            Found(transaction, guilds, entry);
        foreach (var loner in seeds.Elements("player"))
            Account(transaction, loner);
    }

    /// <summary>The realm's own players, the oldest first.</summary>
    private static readonly AccountIndex Seeds = new(
        "seeded",
        [typeof(Seeded)],
        player => player.State<Seeded>().IsSeed ? [(Seeds!.Of(), 0, 0)] : []
    );

    /// <summary>A seeded player without a guild and without a request out, for the control port to send.</summary>
    public static Player? Loner(Transaction transaction) =>
        transaction
            .InOrder(Seeds.Of())
            .Select(row => transaction.FindPlayer(row.Owner)!)
            .Where(player => player.Guild() is null)
            .FirstOrDefault(player => player.State<GuildRecord>().Sent.Count == 0);

    private static void Found(Transaction transaction, Guilds guilds, XElement entry)
    {
        var guild = new Guild
        {
            Info =
            {
                guild_seq = ++guilds.LastSeq,
                guild_name = (string)entry.Attribute("name")!,
                guild_autoreg = (byte)((bool?)entry.Attribute("public") == true ? 1 : 0),
                guild_mark_layer1 = (byte)(int)entry.Attribute("frame")!,
                guild_mark_layer2 = (byte)(int)entry.Attribute("symbol")!,
                condition_user_level = (uint?)entry.Attribute("minLevel") ?? 0,
                condition_user_battle_point = (uint?)entry.Attribute("minPower") ?? 0,
                guild_intro = (string?)entry.Attribute("intro") ?? "",
                guild_notice = (string?)entry.Attribute("notice") ?? "",
                guild_taxratio = (byte)((int?)entry.Attribute("tax") ?? 10),
                guild_gold = (ulong?)entry.Attribute("gold") ?? 0,
                guild_exp = NDataManager.GetGuildLevelExp((int?)entry.Attribute("level") ?? 1),
                guild_castle_level = 1,
                reg_time = transaction.Now.Date.AddDays(-30),
            },
        };
        guilds.All.Add(guild);
        foreach (var (place, member) in entry.Elements("member").Index())
            guild.Add(
                Account(transaction, member).Seq,
                place == 0 ? NGuildGrade.Master : Grade(member),
                transaction.Now.AddDays(-30 + place)
            );
        guild.IsRival = (bool?)entry.Attribute("rival") == true;
        foreach (var (place, gate) in entry.Elements("gate").Index())
            Garrison(transaction, guild, (NGuildGate)(place + 1), gate);
        guild.Log(
            NGuildHistory.Guild_History_Create,
            guild.Info.reg_time,
            transaction.FindPlayer(guild.Master.Seq)!.Nickname,
            guild.Info.guild_name!
        );
    }

    /// <summary>Lends members' heroes of these rows to the guild and posts them at the gate, in slot order, in the gate's camp.</summary>
    private static void Garrison(Transaction transaction, Guild guild, NGuildGate gate, XElement entry)
    {
        guild.Castle.Camp[(int)gate - 1] = Enum.Parse<NFormationType>(
            (string?)entry.Attribute("camp") ?? nameof(NFormationType.FormationType_32)
        );
        var rows = ((string?)entry.Attribute("heroes") ?? "").Split(' ', StringSplitOptions.RemoveEmptyEntries);
        foreach (var (slot, row) in rows.Select(uint.Parse).Index())
        {
            var lent = guild
                .Members.Select(member => transaction.FindPlayer(member.Seq)!)
                .Where(owner =>
                    guild.Castle.Lent.Count(held => held.Owner == owner.Seq) < NConstantsCS.GuildSetting.MAX_GUILD_CARD_SEND_CNT
                )
                .Select(owner => (owner, hero: owner.Heroes.All.Find(hero => hero.card_index == row && hero.card_guild_troop == 0)))
                .First(found => found.hero is not null);
            lent.hero!.card_guild_troop = 1;
            guild.Castle.Lent.Add(
                new()
                {
                    Owner = lent.owner.Seq,
                    Card = lent.hero.card_seq,
                    Index = row,
                    Gate = (NTroopsNo)gate,
                    Slot = (byte)(slot + 1),
                }
            );
        }
    }

    private static NGuildGrade Grade(XElement member) =>
        (string?)member.Attribute("grade") is { } grade ? Enum.Parse<NGuildGrade>(grade) : NGuildGrade.Normal;

    private static Player Account(Transaction transaction, XElement entry)
    {
        var nickname = (string)entry.Attribute("name")!;
        var player = transaction.FindPlayer(
            $"INSERT INTO accounts (zone, social_id, nickname) VALUES ({transaction.Zone}, {Rivals.LoginIdOf(nickname)}, {nickname}) RETURNING seq"
        )!;
        StarterKit.Give(player);
        player.Account.Exp = (uint)NDataManager.GetUserLevelExp((int?)entry.Attribute("level") ?? 1);
        player.Account.LastSeen = transaction.Now.AddHours(-(int?)entry.Attribute("away") ?? -2);
        Seeded.Mark(player);
        return player;
    }
}

/// <summary>Marks an account that the realm made and plays itself.</summary>
public sealed class Seeded : PlayerState
{
    public bool IsSeed;

    /// <summary>
    /// Marks the account as the realm's own. Friends visit and duel the league's troop, so such a player fields its first
    /// deck there too, where its village would otherwise stand empty.
    /// </summary>
    public static void Mark(Player player)
    {
        foreach (var hero in player.Decks.Members(TroopType.Troop_Base, NTroopsNo.TroopsNo_1))
            hero.SetDeckSlotPos(
                TroopType.Troop_Pvp,
                NTroopsNo.TroopsNo_1,
                hero.FindCardTroopInfo(TroopType.Troop_Base, NTroopsNo.TroopsNo_1)!.troop_slot
            );
        player.State<Seeded>().IsSeed = true;
    }
}
