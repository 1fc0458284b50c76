using Quilbrook.Data;
using Quilbrook.Guild;
using Quilbrook.Net;

namespace Quilbrook.Realm;

/// <summary>
/// A guild's castle: the life, level and camp of each gate, the level of each camp type, and the heroes that members lent,
/// some of them placed at a gate. A gate's greatest life follows the level of its laboratory.
/// </summary>
public sealed class GuildCastle
{
    public const int Gates = 4;

    public long[] Life = [-1, -1, -1, -1];
    public uint[] Level = [1, 1, 1, 1];
    public uint[] Exp = [0, 0, 0, 0];
    public NFormationType[] Camp = [.. Enumerable.Repeat(NFormationType.FormationType_32, Gates)];

    /// <summary>By camp type less one; a camp starts at the first level.</summary>
    public byte[] CampLevel = [1, 1, 1, 1];

    public List<LentHero> Lent = [];

    public LentHero? Find(ulong card) => Lent.Find(hero => hero.Card == card);

    public IEnumerable<LentHero> At(NGuildGate gate) => Lent.Where(hero => hero.Gate == (NTroopsNo)gate && hero.Slot != 0);

    /// <summary>Every gate at its whole life, as after a war or when the castle is first seen.</summary>
    public void Restore(Guild guild)
    {
        for (var gate = 0; gate < Gates; gate++)
            Life[gate] = MaxLife(guild, (NGuildGate)(gate + 1));
    }

    public long LifeOf(Guild guild, NGuildGate gate)
    {
        var at = (int)gate - 1;
        if (Life[at] < 0)
            Life[at] = MaxLife(guild, gate);
        return Life[at];
    }

    public static long MaxLife(Guild guild, NGuildGate gate) =>
        GuildLabRules.GetLabAbility_Castle_Hp((guild.Lab(NGuildLaboratory.Door + ((int)gate - 1))?.labLevel ?? 0) + 1);

    public NetGuildCastleInfo Describe(Guild guild)
    {
        long Max(int gate) => MaxLife(guild, (NGuildGate)gate);
        long Now(int gate) => LifeOf(guild, (NGuildGate)gate);
        return new()
        {
            castle_gate_1_max_hp = Max(1),
            castle_gate_2_max_hp = Max(2),
            castle_gate_3_max_hp = Max(3),
            castle_gate_4_max_hp = Max(4),
            castle_gate_1_current_hp = Now(1),
            castle_gate_2_current_hp = Now(2),
            castle_gate_3_current_hp = Now(3),
            castle_gate_4_current_hp = Now(4),
            castle_gate_1_level = Level[0],
            castle_gate_2_level = Level[1],
            castle_gate_3_level = Level[2],
            castle_gate_4_level = Level[3],
            gate_1_formation = Camp[0],
            gate_2_formation = Camp[1],
            gate_3_formation = Camp[2],
            gate_4_formation = Camp[3],
            guild_troop_simple_list =
            [
                .. Lent.Where(hero => hero.Slot != 0)
                    .Select(hero => new NetGuildTroopSimpleInfo
                    {
                        card_seq = hero.Card,
                        card_index = hero.Index,
                        troop_num = hero.Gate,
                        troop_slot_pos = hero.Slot,
                    }),
            ],
        };
    }

    public NetCastleFormationInfo DescribeCamps() =>
        new()
        {
            formation_1 = (byte)Camp[0],
            formation_2 = (byte)Camp[1],
            formation_3 = (byte)Camp[2],
            formation_4 = (byte)Camp[3],
            fmt_32_level = CampLevel[0],
            fmt_23_level = CampLevel[1],
            fmt_41_level = CampLevel[2],
            fmt_14_level = CampLevel[3],
        };

    public List<NetGuildTroopInfo> Placed() =>
        [
            .. Lent.Where(hero => hero.Slot != 0)
                .Select(hero => new NetGuildTroopInfo
                {
                    card_seq = hero.Card,
                    troop_num = hero.Gate,
                    troop_slot_pos = hero.Slot,
                }),
        ];
}

/// <summary>A hero that a member lent to the guild, and where it stands; a slot of 0 is not placed.</summary>
public sealed class LentHero
{
    public ulong Owner;
    public ulong Card;
    public uint Index;
    public NTroopsNo Gate;
    public byte Slot;
}
