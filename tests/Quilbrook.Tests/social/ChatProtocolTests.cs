/*
 * Builds chat messages as FlatBuffers tables and reads them back without a connection, through
 * Finish, which turns a table into the bytes of a body. The tests cover defaults, the check that
 * must come before reading, the enciphered frame, and the keys drawn from a seed.
 */
using ChattingServer.Protocol;
using ChattingServer.Protocol.Common;
using Google.FlatBuffers;
using Quilbrook.Net;

namespace Quilbrook.Tests.Social;

public class ChatProtocolTests : EngineTest
{
    /// <summary>
    /// A number left out reads as 0 and a text left out as null, not as an empty text, so readers
    /// of Message must allow for null.
    /// </summary>
    [Fact]
    public void Fields_left_out_read_as_their_defaults()
    {
        var login = Finish(builder => SC_Login_Res.CreateSC_Login_Res(builder, GeneralChannel: 7).Value);
        var line = Finish(builder => SC_Chatting_Ntf.CreateSC_Chatting_Ntf(builder, builder.CreateString("Ash")).Value);

        Assert.True(SC_Login_Res.VerifySC_Login_Res(login));
        var answer = SC_Login_Res.GetRootAsSC_Login_Res(new(login));
        Assert.Equal((ChatResultCode.OK, 7UL, 0UL), (answer.Result, answer.GeneralChannel, answer.GuildChannel));
        var read = SC_Chatting_Ntf.GetRootAsSC_Chatting_Ntf(new(line));
        Assert.Equal(("Ash", null, 0u), (read.Nickname, read.Message, read.CardIndex));
        Assert.Equal("Ash"u8.ToArray(), read.GetNicknameArray());
    }

    [Fact]
    public void A_body_that_does_not_hold_its_table_is_refused_before_it_is_read()
    {
        // The texts are created as arguments, hence before the table is begun; FlatBuffers does
        // not allow a string to be built inside an open table.
        var line = Finish(builder =>
            SC_Chatting_Ntf.CreateSC_Chatting_Ntf(builder, builder.CreateString("Ash"), MessageOffset: builder.CreateString("hi")).Value
        );

        Assert.True(SC_Chatting_Ntf.VerifySC_Chatting_Ntf(line));
        Assert.False(SC_Chatting_Ntf.VerifySC_Chatting_Ntf(line[..^6]));
        // Three bytes cannot even hold the four-byte offset to the root table.
        Assert.False(SC_Chatting_Ntf.VerifySC_Chatting_Ntf([1, 2, 3]));
        Assert.False(SC_Login_Res.VerifySC_Login_Res([.. Enumerable.Repeat((byte)0xFF, 32)]));
    }

    [Fact]
    public void The_keep_alive_is_an_empty_table_and_the_login_goes_enciphered()
    {
        var heartbeat = Finish(builder =>
        {
            CS_HeatBeat_Ntf.StartCS_HeatBeat_Ntf(builder);
            return CS_HeatBeat_Ntf.EndCS_HeatBeat_Ntf(builder).Value;
        });
        var login = Finish(builder =>
            CS_Login_Req
                .CreateCS_Login_Req(builder, 1, builder.CreateString(""), builder.CreateString("Ash"), builder.CreateString("12:ab"), 9)
                .Value
        );
        var cipher = CommonMethod.DecodingPacketKey(0xA1B2C3D4);
        var frame = FlatBufferRequestHeader.FromByteArray(SocketFrame.Write(nameof(CS_Login_Req), login, cipher));

        Assert.NotEmpty(heartbeat);
        // The header keeps the plain length beside the enciphered one. Padding fills up the last
        // 16-byte block and adds a whole one when the length already fits: 40 becomes 48, and 48
        // becomes 64.
        Assert.Equal(
            (true, login.Length, (login.Length / 16 + 1) * 16),
            (frame.IsEncrypt, (int)frame.BodyLength, (int)frame.EncryptLength)
        );
        var read = CS_Login_Req.GetRootAsCS_Login_Req(new(login));
        Assert.Equal((1, "", "Ash", "12:ab", 9UL), (read.Version, read.AuthKey, read.Nickname, read.UserSeq, read.GuildChannel));
    }

    [Fact]
    public void Both_ends_derive_the_same_key_and_iv_from_a_seed_and_each_seed_its_own()
    {
        var (cipher, seed) = CommonMethod.CreatePacketKey();

        Assert.Equal(cipher, CommonMethod.DecodingPacketKey(seed));
        Assert.NotEqual(CommonMethod.DecodingPacketKey(0x11223344), CommonMethod.DecodingPacketKey(0x44332211));
        // Sixteen ASCII characters make sixteen bytes, the block size of AES and the size of a
        // 128-bit key.
        Assert.All(new[] { cipher.AesIv, cipher.AesKey }, text => Assert.Matches("^[A-Za-z0-9]{16}$", text));
    }

    /// <summary>
    /// The 64 bytes are a starting size that the builder outgrows when needed. SizedByteArray
    /// returns just the part that was written.
    /// </summary>
    private static byte[] Finish(Func<FlatBufferBuilder, int> table)
    {
        var builder = new FlatBufferBuilder(64);
        builder.Finish(table(builder));
        return builder.SizedByteArray();
    }
}
