using Quilbrook.Data;
using Quilbrook.Guild;
using Quilbrook.Net;
using WebPacket;
using static Quilbrook.Data.NConstantsCS;
using static Quilbrook.Data.NConstantsCS.GuildSetting;
using static Quilbrook.Net.WebResultCode;

namespace Quilbrook.Realm;

/// <summary>
/// The castle: members lend heroes to the guild, those with the right place them at the four gates and choose and raise
/// the gates' camps, and anyone reads a guild's castle. Nothing changes at the gates while a war is fought.
/// </summary>
public static class GuildCastleHandlers
{
    private const int Slots = 5;

    public static GuildCardList.Response Lent(Player player, GuildCardList.Request request)
    {
        var guild = player.OwnGuild();
        return new() { card_list = [.. guild.Castle.Lent.Select(lent => Describe(player, lent)).OfType<NetGuildCardInfo>()] };
    }

    /// <summary>Lends exactly these heroes: those left out come back, and leave their gates.</summary>
    public static void Lend(Player player, GuildCardSend.Request request)
    {
        var guild = player.OwnGuild();
        Require(guild.Info.guild_war_state is not (NGuildWarState.Ready or NGuildWarState.War), ERROR_CASTLE_TROOP_GUILD_WAR_STARTED);
        var chosen = (request.card_seq_list ?? []).Distinct().ToList();
        Require(chosen.Count <= MAX_GUILD_CARD_SEND_CNT, ERROR_GUILD_CARD_SEND_MAX);
        foreach (var seq in chosen)
        {
            var hero = player.Heroes.Get(seq, ERROR_CASTLE_TROOP_IN_CARD_INFO);
            Require(seq != player.Heroes.Leader, ERROR_MASTER_CHECK);
            Require(hero.card_guild_training == 0, ERROR_CARD_IS_TRAINING);
            Require(hero.expire_type == NItemExpireType.None, ERROR_CARD_IS_PERIOD);
        }
        var castle = guild.Castle;
        castle.Lent.RemoveAll(lent => lent.Owner == player.Seq && !chosen.Contains(lent.Card));
        foreach (var seq in chosen.Where(seq => castle.Find(seq) is null))
            castle.Lent.Add(
                new()
                {
                    Owner = player.Seq,
                    Card = seq,
                    Index = player.Heroes.Find(seq)!.card_index,
                }
            );
        Require(castle.Lent.Count <= SendTroopInvenMax, ERROR_GUILD_CARD_SEND_MAX);
        foreach (var hero in player.Heroes.All)
            hero.card_guild_troop = (byte)(chosen.Contains(hero.card_seq) ? 1 : 0);
    }

    /// <summary>The gear and skills of a hero that is lent to the caller's own guild; any other hero is refused.</summary>
    public static GuildCardDetailInfo.Response Detail(Player player, GuildCardDetailInfo.Request request)
    {
        var lent = Require(player.OwnGuild().Castle.Find(request.card_seq), ERROR_CASTLE_TROOP_IN_CARD_INFO);
        Require(lent.Owner == request.user_seq, ERROR_CASTLE_TROOP_IN_CARD_INFO);
        var owner = Require(player.Transaction.FindPlayer(lent.Owner), ERROR_CASTLE_TROOP_IN_CARD_INFO);
        var hero = Require(owner.Heroes.Find(lent.Card), ERROR_CASTLE_TROOP_IN_CARD_INFO);
        return new() { items = owner.Items.WornBy(hero), skills = [.. SkillsOf(hero)] };
    }

    /// <summary>Any guild's castle; the daily war window and the wars that the guild has had today come with it.</summary>
    public static GuildCastleInfo.Response Castle(Player player, GuildCastleInfo.Request request)
    {
        var guilds = player.Guilds();
        var guild = Require(guilds.Find(request.guild_seq), ERROR_GUILD_SEQ);
        var (start, end) = GuildWarHandlers.Window;
        return new()
        {
            guild_castle = guild.Castle.Describe(guild),
            guild_war_start_hour = (byte)start.Hours,
            guild_war_start_minute = (byte)start.Minutes,
            guild_war_end_hour = (byte)end.Hours,
            guild_war_end_minute = (byte)end.Minutes,
            state = guild.Info.guild_war_state,
            guild_war_count = (byte)guild.Front.WarsOn(player.Now),
        };
    }

    /// <summary>Gives up the caller's own heroes to a gate, whose experience they raise by their grades.</summary>
    public static GuildCastleEngineerSend.Response Engineer(Player player, GuildCastleEngineerSend.Request request)
    {
        var guild = player.OwnGuild(NGuildAuthority.SendTroop);
        var gate = RequireGate((NGuildGate)request.castle_gate);
        Require(request.matCardSeqList is [_, ..], ERROR_WRONG_MATERIAL_INFO);
        var exp = 0u;
        foreach (var seq in request.matCardSeqList.Distinct())
            exp += (uint)HeroRoster.RowOf(player.Heroes.SpendMaterial(seq)).m_InitGrade * 100;
        var at = (int)gate - 1;
        guild.Castle.Exp[at] += exp;
        while (
            guild.Castle.Level[at] < GuildGateMaxLevel
            && guild.Castle.Exp[at] >= NDataManager.GetGuildGateLevelExp((int)guild.Castle.Level[at] + 1)
        )
            guild.Castle.Level[at]++;
        return new()
        {
            po_guild_exp = (uint)Math.Min(guild.Info.guild_exp, uint.MaxValue),
            po_gate_exp = guild.Castle.Exp[at],
            po_gate_max_hp = (uint)GuildCastle.MaxLife(guild, gate),
        };
    }

    /// <summary>Places a lent hero in a gate's slot, where no hero of its group stands yet; answers every placed hero.</summary>
    public static GuildTroopIn.Response Place(Player player, GuildTroopIn.Request request)
    {
        var guild = RequireChangeable(player);
        var gate = RequireGate((NGuildGate)request.troop_num);
        Require(request.troop_slot_pos is >= 1 and <= Slots, ERROR_CASTLE_TROOP_IN_CARD_INFO);
        var castle = guild.Castle;
        var hero = Require(castle.Find(request.card_seq), ERROR_CASTLE_TROOP_IN_CARD_INFO);
        var group = GroupOf(hero);
        Require(
            !castle.At(gate).Any(other => other.Card != hero.Card && other.Slot != request.troop_slot_pos && GroupOf(other) == group),
            ERROR_CASTLE_TROOP_IN_CARD_INFO
        );
        foreach (var held in castle.At(gate).Where(held => held.Slot == request.troop_slot_pos && held.Card != hero.Card).ToList())
            held.Slot = 0;
        (hero.Gate, hero.Slot) = (request.troop_num, request.troop_slot_pos);
        return new() { guild_troop_list = castle.Placed() };
    }

    public static GuildTroopOut.Response Unplace(Player player, GuildTroopOut.Request request)
    {
        var guild = RequireChangeable(player);
        var hero = Require(guild.Castle.Find(request.card_seq), ERROR_CASTLE_TROOP_IN_CARD_INFO);
        (hero.Gate, hero.Slot) = (NTroopsNo.TroopsNo_None, 0);
        return new() { guild_troop_list = guild.Castle.Placed() };
    }

    /// <summary>Chooses a gate's camp, while the guild is at peace or matching.</summary>
    public static void ChooseCamp(Player player, GuildTroopsFormationChange.Request request)
    {
        var guild = player.OwnGuild(NGuildAuthority.SendTroop);
        Require(guild.Info.guild_war_state is NGuildWarState.None or NGuildWarState.Matching, ERROR_CASTLE_TROOP_GUILD_WAR_STARTED);
        var gate = RequireGate(request.gate);
        Require(IsCamp((NFormationType)request.troops_fmt), ERROR_GUILD_FORMATION_ENHANCE_TYPE);
        guild.Castle.Camp[(int)gate - 1] = (NFormationType)request.troops_fmt;
    }

    /// <summary>Raises a camp type by one level, for the guild's gold: the level times (a tenth of the next level times 300 plus 10,000).</summary>
    public static GuildTroopFormationEnhance.Response RaiseCamp(Player player, GuildTroopFormationEnhance.Request request)
    {
        var guild = player.OwnGuild(NGuildAuthority.SendTroop);
        Require(IsCamp(request.formationType), ERROR_GUILD_FORMATION_ENHANCE_TYPE);
        var at = (int)request.formationType - 1;
        var level = guild.Castle.CampLevel[at];
        Require(level < Troops.maxLevel, ERROR_GUILD_FORMATION_ENHANCE_LEVEL);
        var cost = CampPrice(level);
        Require(guild.Info.guild_gold >= cost, ERROR_NOT_ENOUGH_GOLD);
        guild.Info.guild_gold -= cost;
        guild.Castle.CampLevel[at] = (byte)(level + 1);
        return new() { formationEnhanceLevel = guild.Castle.CampLevel[at], afterGold = guild.Info.guild_gold };
    }

    internal static ulong CampPrice(int level) => (ulong)GuildCamps.EnhanceCost(level);

    public static GuildTroopFormationInfo.Response Camps(Player player, GuildTroopFormationInfo.Request request) =>
        new() { formation = Require(player.Guilds().Find(request.guild_seq), ERROR_GUILD_SEQ).Castle.DescribeCamps() };

    /// <summary>A lent hero as the guild's members see it; one whose owner no longer has it is left out.</summary>
    internal static NetGuildCardInfo? Describe(Player player, LentHero lent)
    {
        if (player.Transaction.FindPlayer(lent.Owner) is not { } owner || owner.Heroes.Find(lent.Card) is not { } hero)
            return null;
        return new()
        {
            user_seq = owner.Seq,
            card_seq = hero.card_seq,
            card_index = hero.card_index,
            card_exp = hero.card_exp,
            card_enhance_point = hero.card_enhance_point,
            card_transcendence = hero.card_transcendence,
            card_heir_level = (byte)Math.Min(hero.card_heir_level, byte.MaxValue),
            nick_name = owner.Nickname,
            troop_type = lent.Slot == 0 ? TroopType.None : TroopType.Troop_GuildGate,
            troop_num = lent.Slot == 0 ? NTroopsNo.TroopsNo_None : lent.Gate,
            troop_slot_pos = lent.Slot,
        };
    }

    internal static IEnumerable<NetCardSkillInfo> SkillsOf(NetCardInfo hero) =>
        (hero.card_skill_info ?? []).Select(skill => new NetCardSkillInfo
        {
            card_seq = hero.card_seq,
            skill_index = skill.skill_index,
            skill_level = skill.skill_level,
        });

    internal static NGuildGate RequireGate(NGuildGate gate)
    {
        Require(gate is >= NGuildGate.GateDoor and <= NGuildGate.GateRoom, ERROR_CASTLE_TROOP_IN_CARD_INFO);
        return gate;
    }

    /// <summary>The caller's guild, whose gates the caller may change now: with the right, and not while the war is fought.</summary>
    private static Guild RequireChangeable(Player player)
    {
        var guild = player.OwnGuild(NGuildAuthority.SendTroop);
        Require(guild.Info.guild_war_state != NGuildWarState.War, ERROR_CASTLE_TROOP_GUILD_WAR_STARTED);
        return guild;
    }

    private static bool IsCamp(NFormationType type) => type is >= NFormationType.FormationType_32 and <= NFormationType.FormationType_14;

    private static int GroupOf(LentHero hero) => Tables.FindCardData((int)hero.Index)?.m_CardGroup ?? 0;
}
