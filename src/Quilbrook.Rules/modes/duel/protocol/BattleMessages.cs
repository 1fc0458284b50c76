/*
 * Carries what happens in a duel's battle as FlatBuffers tables: commands, hits, summons,
 * removals, chat and revivals. Each message class pairs a static schema, returned by Shape, with a
 * Write that builds one table and a Fill that reads one back into the fields. A slot number stands
 * for the same field in the schema, in Write and in Fill, so the three must change together. Write
 * first builds whatever the table points to and only then opens the table, because a FlatBuffers
 * builder can't nest objects. Where a request and its relay have the same layout, they share an
 * abstract body or SpawnFields.
 */
using Google.FlatBuffers;
using Quilbrook.Net;

namespace ZQPvpManualServer.Protocol;

// What the two sides do in the battle, each sent by one client and relayed by the room to both.

/// <summary>One command of one unit, or of the player's tactical pause.</summary>
public abstract class RoomActionBody : FlatMessage
{
    /// <summary>
    /// Ten slots, numbered as in Write and Fill. The UInt kind gives a width here and not a sign:
    /// ActionCommand and Param are signed 32-bit values, added with AddInt and read with Int. The
    /// lambdas put off reading FB_Vec3's schema until it is asked for.
    /// </summary>
    private static readonly FlatShape Schema = new(
        new(0, FlatKind.UInt),
        new(1, FlatKind.Float),
        new(2, FlatKind.UInt),
        new(3, FlatKind.ULong),
        new(4, FlatKind.ULong),
        new(5, FlatKind.ULongs),
        new(6, FlatKind.UInt),
        new(7, FlatKind.Byte),
        new(8, FlatKind.Table, () => FB_Vec3.Schema),
        new(9, FlatKind.Table, () => FB_Vec3.Schema)
    );

    public ActCommand ActionCommand;
    public float Rotation;
    public int Param;
    public ulong UserSeq;
    public ulong CardSeq;

    /// <summary>A command without targets carries one 0.</summary>
    public List<ulong>? TarSeq;
    public uint SkillKey;
    public byte SkillLevel;
    public Vector3 Position;
    public Vector3 TargetPosition;

    public override FlatShape Shape => Schema;

    public override int Write(FlatBufferBuilder builder)
    {
        // A null list gives offset 0, which equals the default that AddOffset gets below, so slot
        // 5 is left out. An empty list is different: it builds a real vector of length 0, and the
        // slot is written.
        var targets = TarSeq is null ? 0 : Duel.Vector(builder, TarSeq);
        // Both position tables are finished here, before StartTable, since the builder refuses a
        // table begun inside another. The origin also yields a table, so slots 8 and 9 are still
        // filled.
        var (at, to) = (new FB_Vec3(Position).Write(builder), new FB_Vec3(TargetPosition).Write(builder));
        // The number is the count of slots, here 0 to 9. A field added at slot 10 needs 11 here,
        // or the builder rejects the slot.
        builder.StartTable(10);
        // The last argument is the default, and a value equal to it isn't normally stored:
        // ActCommand.None takes no slot, and the reader has to take an absent slot as 0.
        builder.AddInt(0, (int)ActionCommand, 0);
        builder.AddFloat(1, Rotation, 0);
        builder.AddInt(2, Param, 0);
        builder.AddUlong(3, UserSeq, 0);
        builder.AddUlong(4, CardSeq, 0);
        builder.AddOffset(5, targets, 0);
        builder.AddUint(6, SkillKey, 0);
        builder.AddByte(7, SkillLevel, 0);
        builder.AddOffset(8, at, 0);
        builder.AddOffset(9, to, 0);
        return builder.EndTable();
    }

    public override void Fill(FlatTable table)
    {
        (ActionCommand, Rotation, Param, UserSeq, CardSeq) = (
            (ActCommand)table.Int(0),
            table.Float(1),
            table.Int(2),
            table.ULong(3),
            table.ULong(4)
        );
        (TarSeq, SkillKey, SkillLevel) = (table.ULongs(5), table.UInt(6), table.UByte(7));
        (Position, TargetPosition) = (FB_Vec3.Of(table.Table(8)), FB_Vec3.Of(table.Table(9)));
    }
}

/// <summary>
/// Request and relay add no members of their own, so a change to the body's slots changes both
/// directions at once.
/// </summary>
public sealed class CS_RoomAction_Req : RoomActionBody;

public sealed class SC_RoomAction_Res : RoomActionBody;

/// <summary>One hit, in one table despite the plural name; the relay carries the life that the room worked out.</summary>
public abstract class DamageBody : FlatMessage
{
    private static readonly FlatShape Schema = new(new(0, FlatKind.ULong), new(1, FlatKind.Table, () => FB_Damage.Schema));

    public ulong UserSeq;
    public FB_Damage? Damages;

    public override FlatShape Shape => Schema;

    public override int Write(FlatBufferBuilder builder)
    {
        var damage = Damages?.Write(builder) ?? 0;
        builder.StartTable(2);
        builder.AddUlong(0, UserSeq, 0);
        builder.AddOffset(1, damage, 0);
        return builder.EndTable();
    }

    public override void Fill(FlatTable table) => (UserSeq, Damages) = (table.ULong(0), ReadNested<FB_Damage>(table.Table(1)));
}

public sealed class CS_Damage_Req : DamageBody;

public sealed class SC_Damage_Res : DamageBody;

/// <summary>A summoning buff's unit, asked of the room, which gives it a number.</summary>
public sealed class CS_Spawn_Req : FlatMessage
{
    /// <summary>
    /// Built by the same method that the relay calls, which keeps the two layouts equal; slot 0
    /// alone differs in meaning, the player here and the summoned unit's number there.
    /// </summary>
    private static readonly FlatShape Schema = SpawnShape();

    public ulong UserSeq;
    public SpawnFields Spawn = new();

    public override FlatShape Shape => Schema;

    public override int Write(FlatBufferBuilder builder) => Spawn.Write(builder, UserSeq);

    public override void Fill(FlatTable table) => (UserSeq, Spawn) = (table.ULong(0), SpawnFields.Read(table));

    /// <summary>The first field, then the nine that the request and its relay share.</summary>
    internal static FlatShape SpawnShape() =>
        new(
            new(0, FlatKind.ULong),
            new(1, FlatKind.ULong),
            new(2, FlatKind.ULong),
            new(3, FlatKind.UInt),
            new(4, FlatKind.UInt),
            new(5, FlatKind.UInt),
            new(6, FlatKind.UInt),
            new(7, FlatKind.Byte),
            new(8, FlatKind.Byte),
            new(9, FlatKind.Table, () => FB_Vec3.Schema)
        );
}

/// <summary>The room's spawn of a summoned unit, under the number it gave it.</summary>
public sealed class SC_Spawn_Res : FlatMessage
{
    private static readonly FlatShape Schema = CS_Spawn_Req.SpawnShape();

    public ulong SpawnCardSeq;
    public SpawnFields Spawn = new();

    public override FlatShape Shape => Schema;

    public override int Write(FlatBufferBuilder builder) => Spawn.Write(builder, SpawnCardSeq);

    public override void Fill(FlatTable table) => (SpawnCardSeq, Spawn) = (table.ULong(0), SpawnFields.Read(table));
}

/// <summary>The nine fields of a spawn after its first.</summary>
public sealed class SpawnFields
{
    /// <summary>
    /// The fields fill slots 1 to 9 in the order of their declaration; slot 0 belongs to the
    /// message, which passes it to Write.
    /// </summary>
    public ulong OwnerCardSeq;
    public ulong CastCardSeq;
    public uint CardIndex;
    public int BuffKey;
    public uint MaxHp;
    public int SkillKey;
    public byte SkillLevel;
    public byte BuffActive;
    public Vector3 Pos;

    /// <summary>
    /// Writes a whole message table, not a part of one: it opens ten slots, puts the caller's
    /// number in slot 0 and returns the finished table's offset. The caller must therefore have no
    /// table open.
    /// </summary>
    internal int Write(FlatBufferBuilder builder, ulong first)
    {
        var pos = new FB_Vec3(Pos).Write(builder);
        builder.StartTable(10);
        builder.AddUlong(0, first, 0);
        builder.AddUlong(1, OwnerCardSeq, 0);
        builder.AddUlong(2, CastCardSeq, 0);
        builder.AddUint(3, CardIndex, 0);
        builder.AddInt(4, BuffKey, 0);
        builder.AddUint(5, MaxHp, 0);
        builder.AddInt(6, SkillKey, 0);
        builder.AddByte(7, SkillLevel, 0);
        builder.AddByte(8, BuffActive, 0);
        builder.AddOffset(9, pos, 0);
        return builder.EndTable();
    }

    /// <summary>
    /// Reads slots 1 to 9 and leaves slot 0 to the caller, which knows whether it is a player or a
    /// unit. An absent position becomes the zero vector through FB_Vec3.Of.
    /// </summary>
    internal static SpawnFields Read(FlatTable table) =>
        new()
        {
            OwnerCardSeq = table.ULong(1),
            CastCardSeq = table.ULong(2),
            CardIndex = table.UInt(3),
            BuffKey = table.Int(4),
            MaxHp = table.UInt(5),
            SkillKey = table.Int(6),
            SkillLevel = table.UByte(7),
            BuffActive = table.UByte(8),
            Pos = FB_Vec3.Of(table.Table(9)),
        };
}

public sealed class CS_UnSpawn_Req : FlatMessage
{
    private static readonly FlatShape Schema = new(new(0, FlatKind.ULong), new(1, FlatKind.ULong));

    public ulong UserSeq;
    public ulong CardSeq;

    public override FlatShape Shape => Schema;

    public override int Write(FlatBufferBuilder builder)
    {
        builder.StartTable(2);
        builder.AddUlong(0, UserSeq, 0);
        builder.AddUlong(1, CardSeq, 0);
        return builder.EndTable();
    }

    public override void Fill(FlatTable table) => (UserSeq, CardSeq) = (table.ULong(0), table.ULong(1));
}

/// <summary>
/// Carries only the unit, so slot 0 here is what slot 1 is in the request; neither layout can be
/// read as the other.
/// </summary>
public sealed class SC_UnSpawn_Res : FlatMessage
{
    private static readonly FlatShape Schema = new(new FlatField(0, FlatKind.ULong));

    public ulong CardSeq;

    public override FlatShape Shape => Schema;

    public override int Write(FlatBufferBuilder builder)
    {
        builder.StartTable(1);
        builder.AddUlong(0, CardSeq, 0);
        return builder.EndTable();
    }

    public override void Fill(FlatTable table) => CardSeq = table.ULong(0);
}

/// <summary>A line of the duel's chat; the room writes the sender's fields of its relay itself.</summary>
public abstract class DuelChatBody : FlatMessage
{
    private static readonly FlatShape Schema = new(
        new(0, FlatKind.ULong),
        new(1, FlatKind.String),
        new(2, FlatKind.String),
        new(3, FlatKind.String),
        new(4, FlatKind.UInt)
    );

    public ulong UserSeq;
    public string? Message;
    public string? NickName;
    public string? TimeDt;
    public uint MasterCardIndex;

    public override FlatShape Shape => Schema;

    public override int Write(FlatBufferBuilder builder)
    {
        // The strings are written before the table opens, as the builder requires. A null one
        // gives offset 0 and its slot is left out, so a message can go without a name or a time.
        var (message, nick, time) = (Duel.Text(builder, Message), Duel.Text(builder, NickName), Duel.Text(builder, TimeDt));
        builder.StartTable(5);
        builder.AddUlong(0, UserSeq, 0);
        builder.AddOffset(1, message, 0);
        builder.AddOffset(2, nick, 0);
        builder.AddOffset(3, time, 0);
        builder.AddUint(4, MasterCardIndex, 0);
        return builder.EndTable();
    }

    public override void Fill(FlatTable table) =>
        (UserSeq, Message, NickName, TimeDt, MasterCardIndex) = (
            table.ULong(0),
            table.String(1),
            table.String(2),
            table.String(3),
            table.UInt(4)
        );
}

public sealed class CS_DuelChat_Req : DuelChatBody;

public sealed class SC_DuelChat_Res : DuelChatBody;

/// <summary>Units that a revive brought back, each with its life; the two lists are as long as each other.</summary>
public abstract class ResurrectionBody : FlatMessage
{
    private static readonly FlatShape Schema = new(new(0, FlatKind.ULong), new(1, FlatKind.ULongs), new(2, FlatKind.UInts));

    public ulong UserSeq;
    /// <summary>
    /// Parallel to Hp: Hp[i] is the life of CardSeq[i]. Neither list may be null when written,
    /// because Duel.Vector reads its Count; an empty one gives a vector of length 0.
    /// </summary>
    public List<ulong> CardSeq = [];
    public List<uint> Hp = [];

    public override FlatShape Shape => Schema;

    public override int Write(FlatBufferBuilder builder)
    {
        var (cards, lives) = (Duel.Vector(builder, CardSeq), Duel.Vector(builder, Hp));
        builder.StartTable(3);
        builder.AddUlong(0, UserSeq, 0);
        builder.AddOffset(1, cards, 0);
        builder.AddOffset(2, lives, 0);
        return builder.EndTable();
    }

    /// <summary>
    /// An absent list reads as an empty one, so both fields hold a list after Fill.
    /// </summary>
    public override void Fill(FlatTable table) => (UserSeq, CardSeq, Hp) = (table.ULong(0), table.ULongs(1) ?? [], table.UInts(2) ?? []);
}

public sealed class CS_Resurrection_Req : ResurrectionBody;

public sealed class SC_Resurrection_Res : ResurrectionBody;
