/*
 * Covers a duel room outside the fighting: the greeting, joining, readiness with both teams,
 * broadcasts, state changes, the end of the game and the other player's leaving. Each class is one
 * FlatBuffers table, with a static schema returned by Shape, a Write that builds it and a Fill
 * that reads it, and the slot numbers must agree in the three. Results and states travel as plain
 * numbers and are cast to their enums on reading.
 */
using Google.FlatBuffers;
using Quilbrook.Net;

namespace ZQPvpManualServer.Protocol;

// Joining a room and getting ready in it, and the room's own notices.

public sealed class CS_RoomJoin_Req : FlatMessage
{
    private static readonly FlatShape Schema = new(new FlatField(0, FlatKind.ULong));

    public ulong RoomID;

    public override FlatShape Shape => Schema;

    public override int Write(FlatBufferBuilder builder)
    {
        builder.StartTable(1);
        builder.AddUlong(0, RoomID, 0);
        return builder.EndTable();
    }

    public override void Fill(FlatTable table) => RoomID = table.ULong(0);
}

/// <summary>Both sides as this client loaded them, its own first, for the room to check against the other seat's.</summary>
public sealed class CS_RoomGameReady_Req : FlatMessage
{
    private static readonly FlatShape Schema = new(
        new(0, FlatKind.ULong),
        new(1, FlatKind.Table, () => FB_Team.Schema),
        new(2, FlatKind.Table, () => FB_Team.Schema)
    );

    public ulong RoomID;
    public FB_Team? TeamA;
    public FB_Team? TeamB;

    public override FlatShape Shape => Schema;

    public override int Write(FlatBufferBuilder builder)
    {
        // Each team writes its cards, their vector and its own table in full, one team after the
        // other, before this message's table opens, since the builder can't have two open at once.
        // A null team gives offset 0, which AddOffset skips.
        var (a, b) = (TeamA?.Write(builder) ?? 0, TeamB?.Write(builder) ?? 0);
        builder.StartTable(3);
        builder.AddUlong(0, RoomID, 0);
        builder.AddOffset(1, a, 0);
        builder.AddOffset(2, b, 0);
        return builder.EndTable();
    }

    public override void Fill(FlatTable table) =>
        (RoomID, TeamA, TeamB) = (table.ULong(0), ReadNested<FB_Team>(table.Table(1)), ReadNested<FB_Team>(table.Table(2)));
}

/// <summary>A text for the whole room, which no one sends.</summary>
public sealed class CS_RoomBroadcast_Req : FlatMessage
{
    private static readonly FlatShape Schema = new(new(0, FlatKind.ULong), new(1, FlatKind.Bytes));

    public ulong RoomID;
    /// <summary>
    /// Raw bytes, with no text encoding applied here. It must not be null when written, since
    /// Duel.Vector reads its Length; an empty array gives a vector of length 0.
    /// </summary>
    public byte[] Message = [];

    public override FlatShape Shape => Schema;

    public override int Write(FlatBufferBuilder builder)
    {
        var message = Duel.Vector(builder, Message);
        builder.StartTable(2);
        builder.AddUlong(0, RoomID, 0);
        builder.AddOffset(1, message, 0);
        return builder.EndTable();
    }

    /// <summary>
    /// An absent vector becomes an empty array, so Message isn't null after Fill.
    /// </summary>
    public override void Fill(FlatTable table) => (RoomID, Message) = (table.ULong(0), table.Bytes(1) ?? []);
}

public sealed class SC_RoomBroadcast_Res : FlatMessage
{
    private static readonly FlatShape Schema = new(new(0, FlatKind.UInt), new(1, FlatKind.Bytes));

    /// <summary>
    /// OK is 0, the default that AddUint gets, so a success normally takes no slot, while an error
    /// such as Room_NotFind is stored as 100.
    /// </summary>
    public PacketResultCode Result;
    public byte[] Message = [];

    public override FlatShape Shape => Schema;

    public override int Write(FlatBufferBuilder builder)
    {
        var message = Duel.Vector(builder, Message);
        builder.StartTable(2);
        builder.AddUint(0, (uint)Result, 0);
        builder.AddOffset(1, message, 0);
        return builder.EndTable();
    }

    /// <summary>
    /// A C# cast to an enum accepts numbers that the enum doesn't name, so Result can hold a code
    /// without a member.
    /// </summary>
    public override void Fill(FlatTable table) => (Result, Message) = ((PacketResultCode)table.UInt(0), table.Bytes(1) ?? []);
}

/// <summary>The greeting on connecting; its seed could key enciphered frames, which the duel does not use.</summary>
public sealed class SC_Hello_Ntf : FlatMessage
{
    private static readonly FlatShape Schema = new(new FlatField(0, FlatKind.UInt));

    public uint Seed;

    public override FlatShape Shape => Schema;

    public override int Write(FlatBufferBuilder builder)
    {
        builder.StartTable(1);
        builder.AddUint(0, Seed, 0);
        return builder.EndTable();
    }

    public override void Fill(FlatTable table) => Seed = table.UInt(0);
}

/// <summary>The answer to a join, with the room's seed for the battle's random numbers; the same for both seats.</summary>
public sealed class SC_RoomJoin_Res : FlatMessage
{
    /// <summary>
    /// SeedId is signed though its kind is UInt, which gives only the width: Write uses AddInt and
    /// Fill reads with Int, so a negative seed comes back unchanged.
    /// </summary>
    private static readonly FlatShape Schema = new(new(0, FlatKind.UInt), new(1, FlatKind.UInt), new(2, FlatKind.Byte));

    public PacketResultCode Result;
    public int SeedId;
    public byte RoomCount;

    public override FlatShape Shape => Schema;

    public override int Write(FlatBufferBuilder builder)
    {
        builder.StartTable(3);
        builder.AddUint(0, (uint)Result, 0);
        builder.AddInt(1, SeedId, 0);
        builder.AddByte(2, RoomCount, 0);
        return builder.EndTable();
    }

    public override void Fill(FlatTable table) =>
        (Result, SeedId, RoomCount) = ((PacketResultCode)table.UInt(0), table.Int(1), table.UByte(2));
}

public sealed class SC_RoomGameReady_Res : FlatMessage
{
    private static readonly FlatShape Schema = new(new FlatField(0, FlatKind.UInt));

    public PacketResultCode Result;

    public override FlatShape Shape => Schema;

    public override int Write(FlatBufferBuilder builder)
    {
        // The 1 is the slot count and limits what can be added: a second field at slot 1 needs 2
        // here, and an entry in the schema and in Fill.
        builder.StartTable(1);
        builder.AddUint(0, (uint)Result, 0);
        return builder.EndTable();
    }

    public override void Fill(FlatTable table) => Result = (PacketResultCode)table.UInt(0);
}

public sealed class SC_RoomState_Ntf : FlatMessage
{
    private static readonly FlatShape Schema = new(new FlatField(0, FlatKind.Byte));

    /// <summary>
    /// The enum is itself a byte, so the casts to and from slot 0 lose nothing; None, being 0,
    /// isn't normally stored.
    /// </summary>
    public NPvpManualRoomState RoomState;

    public override FlatShape Shape => Schema;

    public override int Write(FlatBufferBuilder builder)
    {
        builder.StartTable(1);
        builder.AddByte(0, (byte)RoomState, 0);
        return builder.EndTable();
    }

    public override void Fill(FlatTable table) => RoomState = (NPvpManualRoomState)table.UByte(0);
}

/// <summary>The end of the duel, naming the winner.</summary>
public sealed class SC_GameEnd_Ntf : FlatMessage
{
    private static readonly FlatShape Schema = new(new FlatField(0, FlatKind.ULong));

    public ulong UserSeq;

    public override FlatShape Shape => Schema;

    public override int Write(FlatBufferBuilder builder)
    {
        builder.StartTable(1);
        builder.AddUlong(0, UserSeq, 0);
        return builder.EndTable();
    }

    public override void Fill(FlatTable table) => UserSeq = table.ULong(0);
}

/// <summary>The other seat has left the room.</summary>
public sealed class SC_PlayerOut_Ntf : FlatMessage
{
    private static readonly FlatShape Schema = new();

    public override FlatShape Shape => Schema;

    public override int Write(FlatBufferBuilder builder)
    {
        // Zero slots still make a real table, whose offset Write can return as the other messages
        // do.
        builder.StartTable(0);
        return builder.EndTable();
    }

    /// <summary>
    /// There is nothing to read; the arrival of the message is the whole news.
    /// </summary>
    public override void Fill(FlatTable table) { }
}
