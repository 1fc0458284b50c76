/*
 * Defines the tables for what the server sends without a request: chat lines, notices, guild-war
 * changes and removals from a channel. A message is built by creating its strings, calling Create
 * and finishing the builder, and is read by verifying the raw body, calling GetRootAs and using
 * the accessors. Verification covers where the fields lie and not what they say, so missing
 * strings, unnamed enum values and unparsable text all reach the code that reads them. The structs
 * hold no data of their own beyond a reference into the buffer.
 */
using ChattingServer.Protocol.Common;
using Google.FlatBuffers;
using static ChattingServer.Protocol.TableFields;
using Table = Google.FlatBuffers.Table;

namespace ChattingServer.Protocol;

// What the server sends unasked: lines, operator notices, guild-war news and expulsions.

/// <summary>A line of a channel the player is in, the player's own included.</summary>
public struct SC_Chatting_Ntf : IFlatbufferObject
{
    private Table __p;

    public readonly ByteBuffer ByteBuffer => __p.bb;

    public static SC_Chatting_Ntf GetRootAsSC_Chatting_Ntf(ByteBuffer _bb) => GetRootAsSC_Chatting_Ntf(_bb, new());

    public static SC_Chatting_Ntf GetRootAsSC_Chatting_Ntf(ByteBuffer _bb, SC_Chatting_Ntf obj) => obj.__assign(Root(_bb), _bb);

    /// <summary>
    /// The slots differ from those of CS_Chatting_Ntf, since Nickname in slot 0 and UserSeq in slot
    /// 5 push the others along: Message is slot 3 here and slot 2 there. A line passed on from a
    /// client must therefore be rebuilt field by field.
    /// </summary>
    private static readonly (int Slot, int Size)[] Shape = [(0, Chars), (1, 1), (2, 1), (3, Chars), (4, 4), (5, Chars), (6, 4), (7, Chars)];

    /// <summary>
    /// A single field that lies outside the body or has the wrong alignment makes the whole message
    /// false, and so do the errors the verifier throws on unreadable input, which Verify catches.
    /// </summary>
    public static bool VerifySC_Chatting_Ntf(byte[] body) => Verify(body, Shape);

    public void __init(int _i, ByteBuffer _bb) => __p = new(_i, _bb);

    public SC_Chatting_Ntf __assign(int _i, ByteBuffer _bb)
    {
        __init(_i, _bb);
        return this;
    }

    /// <summary>
    /// Decoded from UTF-8 into a new string on each read, so keep the result if it is needed
    /// repeatedly. Null when the sender left the field out.
    /// </summary>
    public readonly string? Nickname => __p.Text(0);
    /// <summary>
    /// A line without this field counts as Normal, whose value is 0. The cast does not check the
    /// range, so a kind that the enum lacks comes through as a bare number.
    /// </summary>
    public readonly ChatType ChatType => (ChatType)__p.Scalar(1, (bb, at) => bb.GetSbyte(at));
    public new readonly sbyte GetType => __p.Scalar(2, (bb, at) => bb.GetSbyte(at));
    public readonly string? Message => __p.Text(3);
    public readonly uint Index => __p.Scalar(4, (bb, at) => bb.GetUint(at));
    public readonly string? UserSeq => __p.Text(5);
    public readonly uint CardIndex => __p.Scalar(6, (bb, at) => bb.GetUint(at));
    /// <summary>
    /// Plain text as far as this table goes: neither verification nor this read tests whether it is
    /// a date.
    /// </summary>
    public readonly string? ChatDateTime => __p.Text(7);

    public readonly ArraySegment<byte>? GetNicknameBytes() => __p.TextBytes(0);

    /// <summary>
    /// Copies the bytes out of the buffer, so the array outlives it, while the segment from
    /// GetNicknameBytes is a view into it.
    /// </summary>
    public readonly byte[] GetNicknameArray() => __p.TextArray(0);

    public readonly ArraySegment<byte>? GetMessageBytes() => __p.TextBytes(3);

    public readonly byte[] GetMessageArray() => __p.TextArray(3);

    public readonly ArraySegment<byte>? GetUserSeqBytes() => __p.TextBytes(5);

    public readonly byte[] GetUserSeqArray() => __p.TextArray(5);

    public readonly ArraySegment<byte>? GetChatDateTimeBytes() => __p.TextBytes(7);

    public readonly byte[] GetChatDateTimeArray() => __p.TextArray(7);

    public static Offset<SC_Chatting_Ntf> CreateSC_Chatting_Ntf(
        FlatBufferBuilder builder,
        StringOffset NicknameOffset = default,
        ChatType ChatType = ChatType.Normal,
        sbyte GetType = 0,
        StringOffset MessageOffset = default,
        uint Index = 0,
        StringOffset UserSeqOffset = default,
        uint CardIndex = 0,
        StringOffset ChatDateTimeOffset = default
    )
    {
        // From here until End no string or other table can be started in this builder, so all four
        // offsets must exist already.
        StartSC_Chatting_Ntf(builder);
        // Six 4-byte fields come first, 24 bytes, then the two single bytes, followed by one
        // stretch of 2 padding bytes before the table's own 4-byte vtable link.
        AddChatDateTime(builder, ChatDateTimeOffset);
        AddCardIndex(builder, CardIndex);
        AddUserSeq(builder, UserSeqOffset);
        AddIndex(builder, Index);
        AddMessage(builder, MessageOffset);
        AddNickname(builder, NicknameOffset);
        AddGetType(builder, GetType);
        AddChatType(builder, ChatType);
        return EndSC_Chatting_Ntf(builder);
    }

    /// <summary>
    /// Covers slots 0 to 7, the last at vtable entry 4 + 2 * 7 = 18. Empty slots at the end are cut
    /// from the stored vtable, and a reader that looks past its end takes the field as missing.
    /// </summary>
    public static void StartSC_Chatting_Ntf(FlatBufferBuilder builder) => builder.StartTable(8);

    public static void AddNickname(FlatBufferBuilder builder, StringOffset nickname) => builder.AddOffset(0, nickname.Value, 0);

    public static void AddChatType(FlatBufferBuilder builder, ChatType chatType) => builder.AddSbyte(1, (sbyte)chatType, 0);

    public static void AddGetType(FlatBufferBuilder builder, sbyte getType) => builder.AddSbyte(2, getType, 0);

    public static void AddMessage(FlatBufferBuilder builder, StringOffset message) => builder.AddOffset(3, message.Value, 0);

    public static void AddIndex(FlatBufferBuilder builder, uint index) => builder.AddUint(4, index, 0);

    public static void AddUserSeq(FlatBufferBuilder builder, StringOffset userSeq) => builder.AddOffset(5, userSeq.Value, 0);

    public static void AddCardIndex(FlatBufferBuilder builder, uint cardIndex) => builder.AddUint(6, cardIndex, 0);

    public static void AddChatDateTime(FlatBufferBuilder builder, StringOffset chatDateTime) => builder.AddOffset(7, chatDateTime.Value, 0);

    public static Offset<SC_Chatting_Ntf> EndSC_Chatting_Ntf(FlatBufferBuilder builder) => new(builder.EndTable());
}

/// <summary>An operator's notice: its text (commas part several), how long it stays up, and where it leads.</summary>
public struct SC_Notice_Ntf : IFlatbufferObject
{
    private Table __p;

    public readonly ByteBuffer ByteBuffer => __p.bb;

    public static SC_Notice_Ntf GetRootAsSC_Notice_Ntf(ByteBuffer _bb) => GetRootAsSC_Notice_Ntf(_bb, new());

    public static SC_Notice_Ntf GetRootAsSC_Notice_Ntf(ByteBuffer _bb, SC_Notice_Ntf obj) => obj.__assign(Root(_bb), _bb);

    private static readonly (int Slot, int Size)[] Shape = [(0, Chars), (1, 4), (2, Chars), (3, Chars)];

    public static bool VerifySC_Notice_Ntf(byte[] body) => Verify(body, Shape);

    public void __init(int _i, ByteBuffer _bb) => __p = new(_i, _bb);

    public SC_Notice_Ntf __assign(int _i, ByteBuffer _bb)
    {
        __init(_i, _bb);
        return this;
    }

    /// <summary>
    /// Returned whole, commas included; the reader does the splitting, and must expect null when no
    /// text was sent.
    /// </summary>
    public readonly string? Message => __p.Text(0);
    /// <summary>
    /// Signed and not limited to any range, so 0 (also the value when missing) and negative numbers
    /// both get through to the reader.
    /// </summary>
    public readonly int Interval => __p.Scalar(1, (bb, at) => bb.GetInt(at));
    /// <summary>
    /// Null if the sender passed no offset, but empty text if it created an empty string, so test
    /// for both when deciding whether there is a target.
    /// </summary>
    public readonly string? Popup => __p.Text(2);
    public readonly string? Page => __p.Text(3);

    public readonly ArraySegment<byte>? GetMessageBytes() => __p.TextBytes(0);

    public readonly byte[] GetMessageArray() => __p.TextArray(0);

    public readonly ArraySegment<byte>? GetPopupBytes() => __p.TextBytes(2);

    public readonly byte[] GetPopupArray() => __p.TextArray(2);

    public readonly ArraySegment<byte>? GetPageBytes() => __p.TextBytes(3);

    public readonly byte[] GetPageArray() => __p.TextArray(3);

    public static Offset<SC_Notice_Ntf> CreateSC_Notice_Ntf(
        FlatBufferBuilder builder,
        StringOffset MessageOffset = default,
        int Interval = 0,
        StringOffset PopupOffset = default,
        StringOffset PageOffset = default
    )
    {
        StartSC_Notice_Ntf(builder);
        // The fields are all 4 bytes wide, as a string is stored in the table as a 4-byte offset,
        // so this order costs no padding.
        AddPage(builder, PageOffset);
        AddPopup(builder, PopupOffset);
        AddInterval(builder, Interval);
        AddMessage(builder, MessageOffset);
        return EndSC_Notice_Ntf(builder);
    }

    public static void StartSC_Notice_Ntf(FlatBufferBuilder builder) => builder.StartTable(4);

    public static void AddMessage(FlatBufferBuilder builder, StringOffset message) => builder.AddOffset(0, message.Value, 0);

    public static void AddInterval(FlatBufferBuilder builder, int interval) => builder.AddInt(1, interval, 0);

    public static void AddPopup(FlatBufferBuilder builder, StringOffset popup) => builder.AddOffset(2, popup.Value, 0);

    public static void AddPage(FlatBufferBuilder builder, StringOffset page) => builder.AddOffset(3, page.Value, 0);

    public static Offset<SC_Notice_Ntf> EndSC_Notice_Ntf(FlatBufferBuilder builder) => new(builder.EndTable());
}

/// <summary>The guild's war state has changed; the war's record travels as JSON.</summary>
public struct SC_Notice_GuildWarState_Ntf : IFlatbufferObject
{
    private Table __p;

    public readonly ByteBuffer ByteBuffer => __p.bb;

    public static SC_Notice_GuildWarState_Ntf GetRootAsSC_Notice_GuildWarState_Ntf(ByteBuffer _bb) =>
        GetRootAsSC_Notice_GuildWarState_Ntf(_bb, new());

    /// <summary>
    /// The struct handed in serves only as a value to fill and return; use the result, because the
    /// argument itself is not updated.
    /// </summary>
    public static SC_Notice_GuildWarState_Ntf GetRootAsSC_Notice_GuildWarState_Ntf(ByteBuffer _bb, SC_Notice_GuildWarState_Ntf obj) =>
        obj.__assign(Root(_bb), _bb);

    private static readonly (int Slot, int Size)[] Shape = [(0, 1), (1, Chars)];

    public static bool VerifySC_Notice_GuildWarState_Ntf(byte[] body) => Verify(body, Shape);

    public void __init(int _i, ByteBuffer _bb) => __p = new(_i, _bb);

    public SC_Notice_GuildWarState_Ntf __assign(int _i, ByteBuffer _bb)
    {
        __init(_i, _bb);
        return this;
    }

    /// <summary>
    /// Stays a raw sbyte, unlike the kinds above that are cast to an enum, so the reader has to
    /// interpret the number. A missing state reads as 0.
    /// </summary>
    public readonly sbyte GuildWarState => __p.Scalar(0, (bb, at) => bb.GetSbyte(at));
    /// <summary>
    /// Verification establishes that this is a string within the body, not that it is valid JSON; a
    /// parse can still fail, and the text can be null.
    /// </summary>
    public readonly string? NetGuildWarInfo => __p.Text(1);

    public readonly ArraySegment<byte>? GetNetGuildWarInfoBytes() => __p.TextBytes(1);

    public readonly byte[] GetNetGuildWarInfoArray() => __p.TextArray(1);

    public static Offset<SC_Notice_GuildWarState_Ntf> CreateSC_Notice_GuildWarState_Ntf(
        FlatBufferBuilder builder,
        sbyte GuildWarState = 0,
        StringOffset NetGuildWarInfoOffset = default
    )
    {
        StartSC_Notice_GuildWarState_Ntf(builder);
        // The 4-byte offset goes before the single byte, so that padding is needed only once,
        // after the byte.
        AddNetGuildWarInfo(builder, NetGuildWarInfoOffset);
        AddGuildWarState(builder, GuildWarState);
        return EndSC_Notice_GuildWarState_Ntf(builder);
    }

    public static void StartSC_Notice_GuildWarState_Ntf(FlatBufferBuilder builder) => builder.StartTable(2);

    public static void AddGuildWarState(FlatBufferBuilder builder, sbyte guildWarState) => builder.AddSbyte(0, guildWarState, 0);

    public static void AddNetGuildWarInfo(FlatBufferBuilder builder, StringOffset netGuildWarInfo) =>
        builder.AddOffset(1, netGuildWarInfo.Value, 0);

    public static Offset<SC_Notice_GuildWarState_Ntf> EndSC_Notice_GuildWarState_Ntf(FlatBufferBuilder builder) => new(builder.EndTable());
}

/// <summary>The player has been taken out of a channel; the client treats it as the guild's.</summary>
public struct SC_UserDeportation_Ntf : IFlatbufferObject
{
    private Table __p;

    public readonly ByteBuffer ByteBuffer => __p.bb;

    public static SC_UserDeportation_Ntf GetRootAsSC_UserDeportation_Ntf(ByteBuffer _bb) => GetRootAsSC_UserDeportation_Ntf(_bb, new());

    public static SC_UserDeportation_Ntf GetRootAsSC_UserDeportation_Ntf(ByteBuffer _bb, SC_UserDeportation_Ntf obj) =>
        obj.__assign(Root(_bb), _bb);

    private static readonly (int Slot, int Size)[] Shape = [(0, 1)];

    public static bool VerifySC_UserDeportation_Ntf(byte[] body) => Verify(body, Shape);

    public void __init(int _i, ByteBuffer _bb) => __p = new(_i, _bb);

    public SC_UserDeportation_Ntf __assign(int _i, ByteBuffer _bb)
    {
        __init(_i, _bb);
        return this;
    }

    /// <summary>
    /// None when the field is missing. As None is 0, a sender that passes it stores nothing, and
    /// the two cases cannot be told apart.
    /// </summary>
    public readonly ChannelType ChannelType => (ChannelType)__p.Scalar(0, (bb, at) => bb.GetSbyte(at));

    public static Offset<SC_UserDeportation_Ntf> CreateSC_UserDeportation_Ntf(
        FlatBufferBuilder builder,
        ChannelType ChannelType = ChannelType.None
    )
    {
        StartSC_UserDeportation_Ntf(builder);
        AddChannelType(builder, ChannelType);
        return EndSC_UserDeportation_Ntf(builder);
    }

    public static void StartSC_UserDeportation_Ntf(FlatBufferBuilder builder) => builder.StartTable(1);

    public static void AddChannelType(FlatBufferBuilder builder, ChannelType channelType) => builder.AddSbyte(0, (sbyte)channelType, 0);

    /// <summary>
    /// The typed offset only marks which table was built; its Value is what the builder's Finish
    /// takes to make this table the root.
    /// </summary>
    public static Offset<SC_UserDeportation_Ntf> EndSC_UserDeportation_Ntf(FlatBufferBuilder builder) => new(builder.EndTable());
}
