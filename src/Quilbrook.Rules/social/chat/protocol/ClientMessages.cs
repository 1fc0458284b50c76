/*
 * Writes and reads the FlatBuffers tables that a chat client sends. A sender puts any strings into
 * the builder first, then calls Create, which runs Start, the Add methods and End, and finishes
 * the buffer with the offset it gets back. A receiver passes the raw body of a message with fields
 * to its Verify method, and only then lays the struct over the buffer with GetRootAs and reads
 * through the accessors. A field's slot number ties its Shape entry, its accessor and its Add
 * method together, so these must change as one, along with the count given to StartTable.
 */
using ChattingServer.Protocol.Common;
using Google.FlatBuffers;
using static ChattingServer.Protocol.TableFields;
using Table = Google.FlatBuffers.Table;

namespace ChattingServer.Protocol;

// The messages that a client sends, each a FlatBuffers table with the accessors that the schema compiler would write.

/// <summary>The login, sent enciphered once on each connection after the server's hello.</summary>
public struct CS_Login_Req : IFlatbufferObject
{
    /// <summary>
    /// The buffer and the table's position in it are the struct's whole state, so copying the
    /// struct copies this pair and not the message. Until __init has run there is no buffer, and
    /// reading a field fails.
    /// </summary>
    private Table __p;

    public readonly ByteBuffer ByteBuffer => __p.bb;

    public static CS_Login_Req GetRootAsCS_Login_Req(ByteBuffer _bb) => GetRootAsCS_Login_Req(_bb, new());

    /// <summary>
    /// Root follows the offset stored at the buffer's position to the table itself. The obj
    /// argument is a struct passed by value, so only the returned copy points at the message and
    /// the caller's variable stays as it was.
    /// </summary>
    public static CS_Login_Req GetRootAsCS_Login_Req(ByteBuffer _bb, CS_Login_Req obj) => obj.__assign(Root(_bb), _bb);

    /// <summary>
    /// Each width must match the read made by the accessor of that slot, as it is also the
    /// alignment asked for. Were slot 4 listed as 4 while GetUlong reads 8 bytes, half of the
    /// number would go unchecked.
    /// </summary>
    private static readonly (int Slot, int Size)[] Shape = [(0, 4), (1, Chars), (2, Chars), (3, Chars), (4, 8)];

    /// <summary>
    /// True speaks for the layout only. Fields are checked as optional, so a body without a
    /// nickname passes and Nickname then reads as null; the values themselves are not looked at.
    /// </summary>
    public static bool VerifyCS_Login_Req(byte[] body) => Verify(body, Shape);

    public void __init(int _i, ByteBuffer _bb) => __p = new(_i, _bb);

    public CS_Login_Req __assign(int _i, ByteBuffer _bb)
    {
        __init(_i, _bb);
        return this;
    }

    /// <summary>
    /// Slot 0 is vtable entry 4 + 2 * 0 = 4. If that entry is 0, or the vtable ends before it, the
    /// result is 0, so a missing version and a version of 0 look the same.
    /// </summary>
    public readonly int Version => __p.Scalar(0, (bb, at) => bb.GetInt(at));
    public readonly string? AuthKey => __p.Text(1);
    public readonly string? Nickname => __p.Text(2);
    public readonly string? UserSeq => __p.Text(3);
    public readonly ulong GuildChannel => __p.Scalar(4, (bb, at) => bb.GetUlong(at));

    /// <summary>
    /// A view of the string's UTF-8 bytes inside the message buffer, or null when the field was
    /// left out; it changes if the buffer is overwritten. The Array variant makes a copy instead.
    /// </summary>
    public readonly ArraySegment<byte>? GetAuthKeyBytes() => __p.TextBytes(1);

    public readonly byte[] GetAuthKeyArray() => __p.TextArray(1);

    public readonly ArraySegment<byte>? GetNicknameBytes() => __p.TextBytes(2);

    public readonly byte[] GetNicknameArray() => __p.TextArray(2);

    public readonly ArraySegment<byte>? GetUserSeqBytes() => __p.TextBytes(3);

    public readonly byte[] GetUserSeqArray() => __p.TextArray(3);

    /// <summary>
    /// The strings come in as offsets because FlatBuffers does not allow a string to be created
    /// while a table is open. Call CreateString for each of them before this method.
    /// </summary>
    public static Offset<CS_Login_Req> CreateCS_Login_Req(
        FlatBufferBuilder builder,
        int Version = 0,
        StringOffset AuthKeyOffset = default,
        StringOffset NicknameOffset = default,
        StringOffset UserSeqOffset = default,
        ulong GuildChannel = 0
    )
    {
        StartCS_Login_Req(builder);
        // The builder fills its buffer from the end towards the start, so adding the 8-byte number
        // first and the 4-byte fields after it avoids padding between them. Readers go through the
        // vtable and do not depend on this order.
        AddGuildChannel(builder, GuildChannel);
        AddUserSeq(builder, UserSeqOffset);
        AddNickname(builder, NicknameOffset);
        AddAuthKey(builder, AuthKeyOffset);
        AddVersion(builder, Version);
        return EndCS_Login_Req(builder);
    }

    public static void StartCS_Login_Req(FlatBufferBuilder builder) => builder.StartTable(5);

    /// <summary>
    /// The last argument is the default, and a value equal to it is not stored unless the builder
    /// forces defaults. It has to stay the 0 that Scalar returns for a missing field, or an omitted
    /// value would read back as another one.
    /// </summary>
    public static void AddVersion(FlatBufferBuilder builder, int version) => builder.AddInt(0, version, 0);

    /// <summary>
    /// An offset of 0 means no string: the slot stays empty and AuthKey reads as null. An empty
    /// string that was created has an offset of its own and reads back as empty text.
    /// </summary>
    public static void AddAuthKey(FlatBufferBuilder builder, StringOffset authKey) => builder.AddOffset(1, authKey.Value, 0);

    public static void AddNickname(FlatBufferBuilder builder, StringOffset nickname) => builder.AddOffset(2, nickname.Value, 0);

    public static void AddUserSeq(FlatBufferBuilder builder, StringOffset userSeq) => builder.AddOffset(3, userSeq.Value, 0);

    public static void AddGuildChannel(FlatBufferBuilder builder, ulong guildChannel) => builder.AddUlong(4, guildChannel, 0);

    /// <summary>
    /// Closes the table by writing its vtable. The buffer is not readable yet: the builder's Finish
    /// must still store the root offset that Root looks for.
    /// </summary>
    public static Offset<CS_Login_Req> EndCS_Login_Req(FlatBufferBuilder builder) => new(builder.EndTable());
}

/// <summary>Asks to move to a general channel, or to join (a guild's number) or leave (0) the guild's channel.</summary>
public struct CS_ChangeChannel_Req : IFlatbufferObject
{
    private Table __p;

    public readonly ByteBuffer ByteBuffer => __p.bb;

    public static CS_ChangeChannel_Req GetRootAsCS_ChangeChannel_Req(ByteBuffer _bb) => GetRootAsCS_ChangeChannel_Req(_bb, new());

    public static CS_ChangeChannel_Req GetRootAsCS_ChangeChannel_Req(ByteBuffer _bb, CS_ChangeChannel_Req obj) =>
        obj.__assign(Root(_bb), _bb);

    private static readonly (int Slot, int Size)[] Shape = [(0, 1), (1, 8)];

    public static bool VerifyCS_ChangeChannel_Req(byte[] body) => Verify(body, Shape);

    public void __init(int _i, ByteBuffer _bb) => __p = new(_i, _bb);

    public CS_ChangeChannel_Req __assign(int _i, ByteBuffer _bb)
    {
        __init(_i, _bb);
        return this;
    }

    /// <summary>
    /// The cast accepts any sbyte and verification checks only the width, so a body holding 7 gives
    /// a ChannelType without a name. A missing field gives None.
    /// </summary>
    public readonly ChannelType Type => (ChannelType)__p.Scalar(0, (bb, at) => bb.GetSbyte(at));
    public readonly ulong ChannelId => __p.Scalar(1, (bb, at) => bb.GetUlong(at));

    public static Offset<CS_ChangeChannel_Req> CreateCS_ChangeChannel_Req(
        FlatBufferBuilder builder,
        ChannelType Type = ChannelType.None,
        ulong ChannelId = 0
    )
    {
        StartCS_ChangeChannel_Req(builder);
        // A request to leave the guild's channel carries 0, which equals the default and so takes
        // no space; the receiver still reads 0.
        AddChannelId(builder, ChannelId);
        AddType(builder, Type);
        return EndCS_ChangeChannel_Req(builder);
    }

    public static void StartCS_ChangeChannel_Req(FlatBufferBuilder builder) => builder.StartTable(2);

    public static void AddType(FlatBufferBuilder builder, ChannelType type) => builder.AddSbyte(0, (sbyte)type, 0);

    public static void AddChannelId(FlatBufferBuilder builder, ulong channelId) => builder.AddUlong(1, channelId, 0);

    public static Offset<CS_ChangeChannel_Req> EndCS_ChangeChannel_Req(FlatBufferBuilder builder) => new(builder.EndTable());
}

/// <summary>One line, whose text carries the writer's language code in front.</summary>
public struct CS_Chatting_Ntf : IFlatbufferObject
{
    private Table __p;

    public readonly ByteBuffer ByteBuffer => __p.bb;

    public static CS_Chatting_Ntf GetRootAsCS_Chatting_Ntf(ByteBuffer _bb) => GetRootAsCS_Chatting_Ntf(_bb, new());

    public static CS_Chatting_Ntf GetRootAsCS_Chatting_Ntf(ByteBuffer _bb, CS_Chatting_Ntf obj) => obj.__assign(Root(_bb), _bb);

    private static readonly (int Slot, int Size)[] Shape = [(0, 1), (1, 1), (2, Chars), (3, 4), (4, 4), (5, Chars)];

    public static bool VerifyCS_Chatting_Ntf(byte[] body) => Verify(body, Shape);

    public void __init(int _i, ByteBuffer _bb) => __p = new(_i, _bb);

    public CS_Chatting_Ntf __assign(int _i, ByteBuffer _bb)
    {
        __init(_i, _bb);
        return this;
    }

    public readonly ChatType ChatType => (ChatType)__p.Scalar(0, (bb, at) => bb.GetSbyte(at));
    /// <summary>
    /// The modifier is needed because the field's name hides object.GetType.
    /// </summary>
    public new readonly sbyte GetType => __p.Scalar(1, (bb, at) => bb.GetSbyte(at));
    public readonly string? Message => __p.Text(2);
    public readonly uint Index => __p.Scalar(3, (bb, at) => bb.GetUint(at));
    public readonly uint CardIndex => __p.Scalar(4, (bb, at) => bb.GetUint(at));
    public readonly string? ChatDateTime => __p.Text(5);

    public readonly ArraySegment<byte>? GetMessageBytes() => __p.TextBytes(2);

    public readonly byte[] GetMessageArray() => __p.TextArray(2);

    public readonly ArraySegment<byte>? GetChatDateTimeBytes() => __p.TextBytes(5);

    public readonly byte[] GetChatDateTimeArray() => __p.TextArray(5);

    public static Offset<CS_Chatting_Ntf> CreateCS_Chatting_Ntf(
        FlatBufferBuilder builder,
        ChatType ChatType = ChatType.Normal,
        sbyte GetType = 0,
        StringOffset MessageOffset = default,
        uint Index = 0,
        uint CardIndex = 0,
        StringOffset ChatDateTimeOffset = default
    )
    {
        StartCS_Chatting_Ntf(builder);
        // Four 4-byte fields go first, 16 bytes in all, and the two single bytes last, so that
        // both bytes share one stretch of padding. A byte placed between two of the larger fields
        // would need 3 bytes of padding of its own.
        AddChatDateTime(builder, ChatDateTimeOffset);
        AddCardIndex(builder, CardIndex);
        AddIndex(builder, Index);
        AddMessage(builder, MessageOffset);
        AddGetType(builder, GetType);
        AddChatType(builder, ChatType);
        return EndCS_Chatting_Ntf(builder);
    }

    public static void StartCS_Chatting_Ntf(FlatBufferBuilder builder) => builder.StartTable(6);

    public static void AddChatType(FlatBufferBuilder builder, ChatType chatType) => builder.AddSbyte(0, (sbyte)chatType, 0);

    public static void AddGetType(FlatBufferBuilder builder, sbyte getType) => builder.AddSbyte(1, getType, 0);

    public static void AddMessage(FlatBufferBuilder builder, StringOffset message) => builder.AddOffset(2, message.Value, 0);

    public static void AddIndex(FlatBufferBuilder builder, uint index) => builder.AddUint(3, index, 0);

    public static void AddCardIndex(FlatBufferBuilder builder, uint cardIndex) => builder.AddUint(4, cardIndex, 0);

    public static void AddChatDateTime(FlatBufferBuilder builder, StringOffset chatDateTime) => builder.AddOffset(5, chatDateTime.Value, 0);

    public static Offset<CS_Chatting_Ntf> EndCS_Chatting_Ntf(FlatBufferBuilder builder) => new(builder.EndTable());
}

/// <summary>Takes a member who has just been expelled out of the guild's channel.</summary>
public struct CS_UserDeportation_Req : IFlatbufferObject
{
    private Table __p;

    public readonly ByteBuffer ByteBuffer => __p.bb;

    public static CS_UserDeportation_Req GetRootAsCS_UserDeportation_Req(ByteBuffer _bb) => GetRootAsCS_UserDeportation_Req(_bb, new());

    public static CS_UserDeportation_Req GetRootAsCS_UserDeportation_Req(ByteBuffer _bb, CS_UserDeportation_Req obj) =>
        obj.__assign(Root(_bb), _bb);

    private static readonly (int Slot, int Size)[] Shape = [(0, 1), (1, Chars)];

    public static bool VerifyCS_UserDeportation_Req(byte[] body) => Verify(body, Shape);

    public void __init(int _i, ByteBuffer _bb) => __p = new(_i, _bb);

    public CS_UserDeportation_Req __assign(int _i, ByteBuffer _bb)
    {
        __init(_i, _bb);
        return this;
    }

    public readonly ChannelType ChannelType => (ChannelType)__p.Scalar(0, (bb, at) => bb.GetSbyte(at));
    /// <summary>
    /// Null when the field was left out, which verification lets through, so a reader has to test
    /// for it before looking up the member.
    /// </summary>
    public readonly string? UserSeq => __p.Text(1);

    public readonly ArraySegment<byte>? GetUserSeqBytes() => __p.TextBytes(1);

    public readonly byte[] GetUserSeqArray() => __p.TextArray(1);

    public static Offset<CS_UserDeportation_Req> CreateCS_UserDeportation_Req(
        FlatBufferBuilder builder,
        ChannelType ChannelType = ChannelType.None,
        StringOffset UserSeqOffset = default
    )
    {
        StartCS_UserDeportation_Req(builder);
        AddUserSeq(builder, UserSeqOffset);
        AddChannelType(builder, ChannelType);
        return EndCS_UserDeportation_Req(builder);
    }

    public static void StartCS_UserDeportation_Req(FlatBufferBuilder builder) => builder.StartTable(2);

    public static void AddChannelType(FlatBufferBuilder builder, ChannelType channelType) => builder.AddSbyte(0, (sbyte)channelType, 0);

    public static void AddUserSeq(FlatBufferBuilder builder, StringOffset userSeq) => builder.AddOffset(1, userSeq.Value, 0);

    public static Offset<CS_UserDeportation_Req> EndCS_UserDeportation_Req(FlatBufferBuilder builder) => new(builder.EndTable());
}

/// <summary>The keep-alive: a table without fields.</summary>
public struct CS_HeatBeat_Ntf : IFlatbufferObject
{
    private Table __p;

    public readonly ByteBuffer ByteBuffer => __p.bb;

    public static CS_HeatBeat_Ntf GetRootAsCS_HeatBeat_Ntf(ByteBuffer _bb) => GetRootAsCS_HeatBeat_Ntf(_bb, new());

    public static CS_HeatBeat_Ntf GetRootAsCS_HeatBeat_Ntf(ByteBuffer _bb, CS_HeatBeat_Ntf obj) => obj.__assign(Root(_bb), _bb);

    public void __init(int _i, ByteBuffer _bb) => __p = new(_i, _bb);

    public CS_HeatBeat_Ntf __assign(int _i, ByteBuffer _bb)
    {
        __init(_i, _bb);
        return this;
    }

    /// <summary>
    /// With no slots there is nothing to add between Start and End. The finished table is a 4-byte
    /// vtable, holding just its two sizes, and the 4-byte link to it.
    /// </summary>
    public static void StartCS_HeatBeat_Ntf(FlatBufferBuilder builder) => builder.StartTable(0);

    public static Offset<CS_HeatBeat_Ntf> EndCS_HeatBeat_Ntf(FlatBufferBuilder builder) => new(builder.EndTable());
}
