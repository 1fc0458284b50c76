/*
 * Checks the frames of the socket protocol from bytes to delivered message. SocketFrame.Write lays
 * out a header, a name and a body, enciphered when a cipher is given; FrameCollector cuts a stream
 * back into frames with the receive filter and hands each one on. Most tests write a frame,
 * sometimes alter or split its bytes, and read it back through Collect. The last one sends frames
 * both ways between a SocketClient and a plain socket.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using Quilbrook.Net;

namespace Quilbrook.Tests.Net;

public class SocketFrameTests : EngineTest
{
    /// <summary>
    /// Derived from a fixed seed, so writer and reader share the same key and vector in each test.
    /// </summary>
    private static readonly SocketCipher Cipher = CommonMethod.DecodingPacketKey(0x01020304);

    [Fact]
    public void A_plain_frame_carries_its_header_name_and_body()
    {
        var body = Enumerable.Range(1, 20).Select(i => (byte)i).ToArray();
        var frame = SocketFrame.Write("CS_RoomJoin_Req", body);

        // 11 bytes of header, 15 of name and 20 of body.
        Assert.Equal(46, frame.Length);
        var header = FlatBufferRequestHeader.FromByteArray(frame);
        Assert.Equal((15, 20, false, 0), (header.KeyLength, header.BodyLength, header.IsEncrypt, header.EncryptLength));
        Assert.Equal(Crypt.GetCRC32(body), header.CRC);
        Assert.Equal(frame.Length, header.GetPacketSize());
        var info = Assert.Single(Collect(frame));
        Assert.Equal("CS_RoomJoin_Req", info.Key);
        Assert.Equal(body, info.Body);
    }

    [Fact]
    public void The_checksum_is_the_standard_crc32()
    {
        // CBF43926 is the well-known check value of CRC-32 for the digits 1 to 9. The offset of 2
        // and length of 9 below select the same digits, so the result is the same.
        Assert.Equal(0xCBF43926u, Crypt.GetCRC32(Encoding.ASCII.GetBytes("123456789")));
        Assert.Equal(0u, Crypt.GetCRC32([]));
        Assert.Equal(0xCBF43926u, Crypt.GetCRC32(Encoding.ASCII.GetBytes("xx123456789"), 2, 9));
    }

    /// <summary>
    /// The length goes up to the next multiple of 16 and never stays as it is: 15 becomes 16, but
    /// 16 becomes 32.
    /// </summary>
    [Theory]
    [InlineData(1, 16)]
    [InlineData(15, 16)]
    [InlineData(16, 32)]
    [InlineData(17, 32)]
    [InlineData(32, 48)]
    public void Enciphering_pads_with_one_to_sixteen_zero_bytes(int plain, int enciphered)
    {
        var body = Enumerable.Repeat((byte)7, plain).ToArray();
        var frame = SocketFrame.Write("SC_Hello_Ntf", body, Cipher);

        var header = FlatBufferRequestHeader.FromByteArray(frame);
        Assert.Equal((true, plain, enciphered), (header.IsEncrypt, (int)header.BodyLength, (int)header.EncryptLength));
        // The checksum is taken over the plain body, before padding and enciphering.
        Assert.Equal(Crypt.GetCRC32(body), header.CRC);
        var info = Assert.Single(Collect(frame, Cipher));
        // The reader does not strip the padding: a body of 15 bytes arrives with one zero after
        // it, one of 16 with sixteen.
        Assert.Equal([.. body, .. new byte[enciphered - plain]], info.Body);
    }

    [Fact]
    public void The_cipher_refuses_what_it_cannot_work_on()
    {
        Assert.Equal(
            "buffer can not be empty.",
            Assert.Throws<ArgumentException>(() => Crypt.Encrypt([], Cipher.AesIv, Cipher.AesKey)).Message
        );
        Assert.Equal(
            "aesIv or aesKey can not be empty.",
            Assert.Throws<ArgumentException>(() => Crypt.Decrypt([1], "", Cipher.AesKey)).Message
        );
        Assert.Equal((16, 16), (Cipher.AesIv.Length, Cipher.AesKey.Length));
        Assert.NotEqual(Cipher.AesIv, Cipher.AesKey);
        // Fifty keys are drawn, since one that happened to lack the bytes 0 and 255 would prove
        // little.
        Assert.All(
            Enumerable.Range(0, 50),
            _ => Assert.DoesNotContain(BitConverter.GetBytes(CommonMethod.CreatePacketKey().Seed), b => b is 0 or 255)
        );
    }

    [Fact]
    public void The_flag_byte_and_the_unused_length_follow_the_header()
    {
        var body = new byte[] { 9, 8, 7 };
        var plain = SocketFrame.Write("n", body);
        // Byte 9 belongs to the enciphered length. In a plain frame it must be ignored, or the
        // reader would count on more body than the three bytes sent.
        plain[9] = 40;
        Assert.Equal(body, Assert.Single(Collect(plain)).Body);

        var enciphered = SocketFrame.Write("n", body, Cipher);
        // Byte 8 is the flag, and 2 has to count as enciphered just as 1 does. The body then comes
        // back as its 3 bytes and 13 zeros.
        enciphered[8] = 2;
        Assert.Equal([9, 8, 7, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0], Assert.Single(Collect(enciphered, Cipher)).Body);
    }

    [Fact]
    public void Names_count_their_utf8_bytes()
    {
        // Four characters but five bytes, because ß takes two in UTF-8. A length counted in
        // characters would cut the name short and shift the body.
        var frame = SocketFrame.Write("Gruß", [1]);
        Assert.Equal(5, FlatBufferRequestHeader.FromByteArray(frame).KeyLength);
        Assert.Equal("Gruß", Assert.Single(Collect(frame)).Key);
    }

    [Fact]
    public void Frames_are_cut_out_however_the_reads_split_or_join_them()
    {
        // Each frame is 11 + 2 + 3 = 16 bytes. Pieces of 1 and 5 split the header, 11 ends right
        // after it, 13 after the name, and the full length brings all three frames at once.
        var stream = Enumerable.Range(0, 3).SelectMany(i => SocketFrame.Write($"M{i}", [(byte)i, 1, 2])).ToArray();
        foreach (var chunk in new[] { 1, 5, 11, 13, stream.Length })
        {
            // A new collector for each size, since it keeps the unfinished part of a frame between
            // pushes.
            var got = new List<FlatBufferRequestInfo>();
            var collector = new FrameCollector<FlatBufferRequestInfo>(new FlatBufferReceiveFilter());
            foreach (var piece in stream.Chunk(chunk))
                collector.Push(piece, got.Add);
            Assert.Equal(["M0", "M1", "M2"], got.Select(info => info.Key));
        }
    }

    [Fact]
    public void A_frame_beyond_the_largest_ends_the_stream_and_a_large_frame_s_room_is_given_back()
    {
        // The limit counts the whole frame, 11 + 1 + 5000 = 5012 bytes, so a frame of exactly that
        // size still passes.
        var large = SocketFrame.Write("L", new byte[5000]);
        var collector = new FrameCollector<FlatBufferRequestInfo>(new FlatBufferReceiveFilter(), largest: large.Length);
        var got = new List<FlatBufferRequestInfo>();
        // A stream that has sent nothing yet holds no room.
        Assert.Equal(0, collector.Holding);

        Assert.True(collector.Push([.. large, .. SocketFrame.Write("S", [1])], got.Add));
        Assert.Equal(["L", "S"], got.Select(info => info.Key));
        // The room that the large frame needed is released once it is delivered, down to at most
        // 1024 bytes.
        Assert.InRange(collector.Holding, 0, 1024);

        // A byte more is refused once its header is in, before its body is held, and nothing after it is read.
        var over = SocketFrame.Write("L", new byte[5001]);
        // Only the 11 header bytes are pushed; they already announce 5013 bytes, which is enough
        // to refuse the frame.
        Assert.False(collector.Push(over.AsSpan(0, FlatBufferRequestHeader.GetSize()), got.Add));
        // The refusal is lasting: even a well-formed frame is turned down afterwards, and the
        // count stays at 2.
        Assert.False(collector.Push(SocketFrame.Write("S", [2]), got.Add));
        Assert.Equal(2, got.Count);
        Assert.Equal(0, collector.Holding);
    }

    [Fact]
    public void An_enciphered_body_without_a_key_arrives_as_it_came()
    {
        // Deciphering without a key fails inside the filter. The message goes to the log, no
        // exception leaves Push, and the 16 enciphered bytes are delivered unchanged.
        var warnings = new List<string>();
        void Note(LogLevel level, string line) => warnings.Add(line);
        Log.Written += Note;
        var frame = SocketFrame.Write("n", [1, 2], Cipher);
        Assert.Equal(16, Assert.Single(Collect(frame)).Body.Length);
        Log.Written -= Note;
        Assert.Contains("aesIv or aesKey can not be empty.", warnings);
    }

    [Fact]
    public async Task A_client_sends_and_receives_frames_over_loopback()
    {
        // Port 0 lets the system choose a free one, which the client then reads from
        // LocalEndpoint.
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        var client = new SocketClient<FlatBufferRequestInfo>();
        // The completion sources turn the client's callbacks into tasks. Each is awaited for five
        // seconds at most, so a callback that never comes fails the test and does not hang it.
        var received = new TaskCompletionSource<FlatBufferRequestInfo>();
        var connected = new TaskCompletionSource();
        // Both callbacks are attached before connecting, so neither the connection nor an early
        // frame can be missed.
        client.Connected += connected.SetResult;
        client.Initialize(new FlatBufferReceiveFilter(), info => received.TrySetResult(info));
        client.ConnectAsync(listener.LocalEndpoint);
        using var peer = await listener.AcceptSocketAsync(TestContext.Current.CancellationToken);
        await connected.Task.WaitAsync(TimeSpan.FromSeconds(5), TestContext.Current.CancellationToken);

        client.Send(SocketFrame.Write("CS_Ping", [5]));
        var buffer = new byte[64];
        var count = await peer.ReceiveAsync(buffer, TestContext.Current.CancellationToken);
        // The frame fills 11 + 7 + 1 = 19 of the 64 bytes; the rest of the buffer is cut off so
        // that its zeros are not read as another header.
        Assert.Equal("CS_Ping", Assert.Single(Collect(buffer[..count])).Key);

        await peer.SendAsync(SocketFrame.Write("SC_Pong", [6]), TestContext.Current.CancellationToken);
        Assert.Equal([6], (await received.Task.WaitAsync(TimeSpan.FromSeconds(5), TestContext.Current.CancellationToken)).Body);
        Assert.True(client.IsConnected);
        client.Close();
        Assert.False(client.IsConnected);
    }

    /// <summary>
    /// Pushes the whole stream at once into a new collector and ignores what Push returns, so a
    /// refused or unfinished frame shows only as a missing entry. Without a cipher, enciphered
    /// bodies come back undeciphered.
    /// </summary>
    private static List<FlatBufferRequestInfo> Collect(byte[] stream, SocketCipher? cipher = null)
    {
        var got = new List<FlatBufferRequestInfo>();
        new FrameCollector<FlatBufferRequestInfo>(new FlatBufferReceiveFilter(cipher)).Push(stream, got.Add);
        return got;
    }
}
