/*
 * Builds and reads the server's hello and its replies to a login, a channel change and an
 * expulsion. Each reply keeps its ChatResultCode in slot 0, where OK is 0, the number a missing
 * field also reads as; a success is therefore normally left out of the message. The writing side
 * goes through Create and then finishes the builder. The reading side calls Verify on the raw
 * body, then GetRootAs, then the accessors, each of which looks its field up in the buffer anew.
 */
using ChattingServer.Protocol.Common;
using Google.FlatBuffers;
using static ChattingServer.Protocol.TableFields;
using Table = Google.FlatBuffers.Table;

namespace ChattingServer.Protocol;

// The server's greeting and its answers to a client's requests.

/// <summary>The first message of every connection, plain: the seed of the connection's cipher.</summary>
public struct SC_Hello_Ntf : IFlatbufferObject
{
    /// <summary>
    /// Refers to the received buffer without copying the message, so the buffer must not be reused
    /// while this struct is still being read.
    /// </summary>
    private Table __p;

    public readonly ByteBuffer ByteBuffer => __p.bb;

    public static SC_Hello_Ntf GetRootAsSC_Hello_Ntf(ByteBuffer _bb) => GetRootAsSC_Hello_Ntf(_bb, new());

    public static SC_Hello_Ntf GetRootAsSC_Hello_Ntf(ByteBuffer _bb, SC_Hello_Ntf obj) => obj.__assign(Root(_bb), _bb);

    /// <summary>
    /// Only the listed slots are checked. A body whose table has further slots still passes, and
    /// they are never read here.
    /// </summary>
    private static readonly (int Slot, int Size)[] Shape = [(0, 4)];

    /// <summary>
    /// The body is taken from index 0, with no size prefix or file identifier in front, and
    /// anything under 8 bytes is refused. Give GetRootAs a buffer over the same array at position
    /// 0, so that it reads the root that was checked.
    /// </summary>
    public static bool VerifySC_Hello_Ntf(byte[] body) => Verify(body, Shape);

    public void __init(int _i, ByteBuffer _bb) => __p = new(_i, _bb);

    public SC_Hello_Ntf __assign(int _i, ByteBuffer _bb)
    {
        __init(_i, _bb);
        return this;
    }

    /// <summary>
    /// Read unsigned, so all 32 bits count: four bytes of 255 give 4294967295 and not -1.
    /// </summary>
    public readonly uint Seed => __p.Scalar(0, (bb, at) => bb.GetUint(at));

    public static Offset<SC_Hello_Ntf> CreateSC_Hello_Ntf(FlatBufferBuilder builder, uint Seed = 0)
    {
        StartSC_Hello_Ntf(builder);
        AddSeed(builder, Seed);
        return EndSC_Hello_Ntf(builder);
    }

    public static void StartSC_Hello_Ntf(FlatBufferBuilder builder) => builder.StartTable(1);

    /// <summary>
    /// A seed of 0 equals the default and is normally not stored, yet it reads back as 0, so both
    /// ends still agree on it.
    /// </summary>
    public static void AddSeed(FlatBufferBuilder builder, uint seed) => builder.AddUint(0, seed, 0);

    public static Offset<SC_Hello_Ntf> EndSC_Hello_Ntf(FlatBufferBuilder builder) => new(builder.EndTable());
}

/// <summary>The login's answer: the general channel the player was put in, and the guild's channel or 0.</summary>
public struct SC_Login_Res : IFlatbufferObject
{
    private Table __p;

    public readonly ByteBuffer ByteBuffer => __p.bb;

    public static SC_Login_Res GetRootAsSC_Login_Res(ByteBuffer _bb) => GetRootAsSC_Login_Res(_bb, new());

    public static SC_Login_Res GetRootAsSC_Login_Res(ByteBuffer _bb, SC_Login_Res obj) => obj.__assign(Root(_bb), _bb);

    /// <summary>
    /// The slots lie at vtable entries 4, 6 and 8. Entries are 2 bytes apart whatever the field's
    /// width, so the 8-byte numbers need no wider step.
    /// </summary>
    private static readonly (int Slot, int Size)[] Shape = [(0, 4), (1, 8), (2, 8)];

    public static bool VerifySC_Login_Res(byte[] body) => Verify(body, Shape);

    public void __init(int _i, ByteBuffer _bb) => __p = new(_i, _bb);

    public SC_Login_Res __assign(int _i, ByteBuffer _bb)
    {
        __init(_i, _bb);
        return this;
    }

    /// <summary>
    /// Missing reads as OK. A number outside the enum survives the cast without an error, so code
    /// that branches on the result needs a path for unnamed values.
    /// </summary>
    public readonly ChatResultCode Result => (ChatResultCode)__p.Scalar(0, (bb, at) => bb.GetUint(at));
    public readonly ulong GeneralChannel => __p.Scalar(1, (bb, at) => bb.GetUlong(at));
    public readonly ulong GuildChannel => __p.Scalar(2, (bb, at) => bb.GetUlong(at));

    public static Offset<SC_Login_Res> CreateSC_Login_Res(
        FlatBufferBuilder builder,
        ChatResultCode Result = ChatResultCode.OK,
        ulong GeneralChannel = 0,
        ulong GuildChannel = 0
    )
    {
        StartSC_Login_Res(builder);
        // Both 8-byte numbers are added before the 4-byte result, which keeps them next to each
        // other without padding.
        AddGuildChannel(builder, GuildChannel);
        AddGeneralChannel(builder, GeneralChannel);
        AddResult(builder, Result);
        return EndSC_Login_Res(builder);
    }

    public static void StartSC_Login_Res(FlatBufferBuilder builder) => builder.StartTable(3);

    /// <summary>
    /// The enum is based on uint, so the cast loses nothing: RET_COMMAND_RELOGIN travels as 100001,
    /// which would not fit in 16 bits.
    /// </summary>
    public static void AddResult(FlatBufferBuilder builder, ChatResultCode result) => builder.AddUint(0, (uint)result, 0);

    public static void AddGeneralChannel(FlatBufferBuilder builder, ulong generalChannel) => builder.AddUlong(1, generalChannel, 0);

    public static void AddGuildChannel(FlatBufferBuilder builder, ulong guildChannel) => builder.AddUlong(2, guildChannel, 0);

    public static Offset<SC_Login_Res> EndSC_Login_Res(FlatBufferBuilder builder) => new(builder.EndTable());
}

/// <summary>The channel now joined, always answered; for the guild 0 when it was left or refused.</summary>
public struct SC_ChangeChannel_Res : IFlatbufferObject
{
    private Table __p;

    public readonly ByteBuffer ByteBuffer => __p.bb;

    public static SC_ChangeChannel_Res GetRootAsSC_ChangeChannel_Res(ByteBuffer _bb) => GetRootAsSC_ChangeChannel_Res(_bb, new());

    public static SC_ChangeChannel_Res GetRootAsSC_ChangeChannel_Res(ByteBuffer _bb, SC_ChangeChannel_Res obj) =>
        obj.__assign(Root(_bb), _bb);

    private static readonly (int Slot, int Size)[] Shape = [(0, 4), (1, 1), (2, 8)];

    public static bool VerifySC_ChangeChannel_Res(byte[] body) => Verify(body, Shape);

    public void __init(int _i, ByteBuffer _bb) => __p = new(_i, _bb);

    public SC_ChangeChannel_Res __assign(int _i, ByteBuffer _bb)
    {
        __init(_i, _bb);
        return this;
    }

    public readonly ChatResultCode Result => (ChatResultCode)__p.Scalar(0, (bb, at) => bb.GetUint(at));
    public readonly ChannelType Type => (ChannelType)__p.Scalar(1, (bb, at) => bb.GetSbyte(at));
    /// <summary>
    /// Slot 2, where the request CS_ChangeChannel_Req has its channel number in slot 1, because the
    /// result comes first here. The two tables cannot be read as one another.
    /// </summary>
    public readonly ulong ChannelId => __p.Scalar(2, (bb, at) => bb.GetUlong(at));

    public static Offset<SC_ChangeChannel_Res> CreateSC_ChangeChannel_Res(
        FlatBufferBuilder builder,
        ChatResultCode Result = ChatResultCode.OK,
        ChannelType Type = ChannelType.None,
        ulong ChannelId = 0
    )
    {
        StartSC_ChangeChannel_Res(builder);
        // Added by falling width, 8, 4 and then 1 byte, and not by slot: Result is slot 0 and Type
        // is slot 1, yet Result goes in first. Each Add names its own slot, so the reader finds
        // the right field either way.
        AddChannelId(builder, ChannelId);
        AddResult(builder, Result);
        AddType(builder, Type);
        return EndSC_ChangeChannel_Res(builder);
    }

    public static void StartSC_ChangeChannel_Res(FlatBufferBuilder builder) => builder.StartTable(3);

    public static void AddResult(FlatBufferBuilder builder, ChatResultCode result) => builder.AddUint(0, (uint)result, 0);

    public static void AddType(FlatBufferBuilder builder, ChannelType type) => builder.AddSbyte(1, (sbyte)type, 0);

    public static void AddChannelId(FlatBufferBuilder builder, ulong channelId) => builder.AddUlong(2, channelId, 0);

    public static Offset<SC_ChangeChannel_Res> EndSC_ChangeChannel_Res(FlatBufferBuilder builder) => new(builder.EndTable());
}

/// <summary>The answer to an expulsion, which the client ignores.</summary>
public struct SC_UserDeportation_Res : IFlatbufferObject
{
    private Table __p;

    public readonly ByteBuffer ByteBuffer => __p.bb;

    public static SC_UserDeportation_Res GetRootAsSC_UserDeportation_Res(ByteBuffer _bb) => GetRootAsSC_UserDeportation_Res(_bb, new());

    public static SC_UserDeportation_Res GetRootAsSC_UserDeportation_Res(ByteBuffer _bb, SC_UserDeportation_Res obj) =>
        obj.__assign(Root(_bb), _bb);

    private static readonly (int Slot, int Size)[] Shape = [(0, 4)];

    public static bool VerifySC_UserDeportation_Res(byte[] body) => Verify(body, Shape);

    public void __init(int _i, ByteBuffer _bb) => __p = new(_i, _bb);

    public SC_UserDeportation_Res __assign(int _i, ByteBuffer _bb)
    {
        __init(_i, _bb);
        return this;
    }

    public readonly ChatResultCode Result => (ChatResultCode)__p.Scalar(0, (bb, at) => bb.GetUint(at));

    /// <summary>
    /// Called without a result it reports OK. That value is then left out, and the table normally
    /// ends up with no stored field at all, which still passes VerifySC_UserDeportation_Res.
    /// </summary>
    public static Offset<SC_UserDeportation_Res> CreateSC_UserDeportation_Res(
        FlatBufferBuilder builder,
        ChatResultCode Result = ChatResultCode.OK
    )
    {
        StartSC_UserDeportation_Res(builder);
        AddResult(builder, Result);
        return EndSC_UserDeportation_Res(builder);
    }

    /// <summary>
    /// One slot is reserved, and the builder rejects an Add for a slot at or past this count, so it
    /// must grow with any new field.
    /// </summary>
    public static void StartSC_UserDeportation_Res(FlatBufferBuilder builder) => builder.StartTable(1);

    public static void AddResult(FlatBufferBuilder builder, ChatResultCode result) => builder.AddUint(0, (uint)result, 0);

    public static Offset<SC_UserDeportation_Res> EndSC_UserDeportation_Res(FlatBufferBuilder builder) => new(builder.EndTable());
}
