using Quilbrook.Modes;
using Quilbrook.Net;
using static Quilbrook.Data.NConstantsCS.InvadeDefine;

namespace Quilbrook.Realm;

/// <summary>
/// A player's invasion base: the mine, whose ore grows by the hour up to what it holds, the day's extractions, the shield,
/// the defence tools and their places, the opponent at hand and the history of invasions made and suffered.
/// </summary>
public sealed class InvadeBase : PlayerState
{
    /// <summary>How long a shield lasts after a base was invaded.</summary>
    public static readonly TimeSpan ShieldSpan = TimeSpan.FromHours(INVADED_SHEILD_TIME);

    private static readonly TimeSpan Tick = TimeSpan.FromMinutes(MINING_MINUTE);

    /// <summary>The history keeps the newest invasions only.</summary>
    private const int HistoryLength = 30;

    public uint Ore;

    /// <summary>The last hour at which the mine gave its ore.</summary>
    public DateTime OreTick;

    public uint Consumed;
    public byte Mine = 1;
    public DateTime ShieldEnd;

    /// <summary>When the player last invaded someone, which opens the base to invaders for three days.</summary>
    public DateTime InvadedOthers;

    public byte Tries = (byte)MAX_MINING_PER_DAY;
    public DateTime TriesDay;
    public byte Searches;
    public uint Points;
    public uint Invasions;
    public uint Invaded;
    public List<NetInvadeWeapon> Weapons = [];
    public List<NetInvadeWeaponTroop> Placements = [];

    /// <summary>The account that the last search found, and that a normal invasion attacks.</summary>
    public ulong Target;

    /// <summary>The account of the revenge being prepared, and the history entry it answers.</summary>
    public ulong RevengeTarget;
    public ulong RevengeOf;

    /// <summary>The account that the running invasion attacks, and whether it is a revenge.</summary>
    public ulong Fighting;
    public bool FightingRevenge;

    public List<NetInvadeHistory> History = [];
    public ulong LastHistorySeq;

    /// <summary>The base brought up to now: the mine's hours, the day's tries, and a new base's first tools.</summary>
    public static InvadeBase Of(Player player)
    {
        var home = player.State<InvadeBase>();
        home.Produce(player.Now);
        if (home.TriesDay != player.Now.Date)
            (home.Tries, home.TriesDay) = ((byte)MAX_MINING_PER_DAY, player.Now.Date);
        if (home.Weapons is [])
            home.Weapons.AddRange(InvadeRules.FirstTools());
        return home;
    }

    public uint Storage => (uint)InvadeRules.GetGoldOreStorageMax(Mine);

    /// <summary>Adds the ore of every full hour since the last, up to what the mine holds.</summary>
    public void Produce(DateTime now)
    {
        if (OreTick == default || OreTick > now)
        {
            OreTick = now;
            return;
        }
        var hours = (int)((now - OreTick) / Tick);
        if (hours <= 0)
            return;
        var dug = (long)hours * InvadeRules.GetMiningCount(Mine);
        Ore = (uint)Math.Max(Ore, Math.Min(Ore + dug, Storage));
        OreTick += hours * Tick;
    }

    public bool IsShielded(DateTime now) => ShieldEnd > now;

    /// <summary>Adds an invasion to the history, newest first, and gives it its number.</summary>
    public NetInvadeHistory Record(NetInvadeHistory entry)
    {
        entry.history_seq = ++LastHistorySeq;
        History.Insert(0, entry);
        if (History.Count > HistoryLength)
            History.RemoveRange(HistoryLength, History.Count - HistoryLength);
        return entry;
    }

    /// <summary>The latest invasion of this base by another player.</summary>
    public NetInvadeHistory? LatestSuffered => History.Find(entry => entry.invade_type == 1);

    private static readonly NTroopsNo[] InvadeTroops = [NTroopsNo.TroopsNo_1, NTroopsNo.TroopsNo_2, NTroopsNo.TroopsNo_3];

    /// <summary>The player has heroes in an invasion troop, so that the base can be invaded.</summary>
    public static bool Defends(Player player) => InvadeTroops.Any(troop => player.Decks.Members(TroopType.Troop_Invade, troop) is not []);

    /// <summary>A history entry of an invasion made (type 0) or suffered (type 1), naming the other player.</summary>
    public static NetInvadeHistory Entry(byte type, Player other, byte progress, uint ore) =>
        new()
        {
            invade_type = type,
            clear_step = progress,
            invade_gold_ore = ore,
            target_user_seq = other.Seq,
            target_nick_name = other.Nickname,
            target_master_card_index = Rivals.LeaderIndex(other),
            reg_dt = other.Now,
        };
}
