using System.Net;
using Quilbrook.Net;

namespace Quilbrook.Modes;

public static class NetPvpClient
{
    /// <summary>
    /// The live duel's connection to its room server: connects in the background, sends each message as a plain frame and hands
    /// every frame it receives to the room manager. Its callbacks only set the manager's two flags.
    /// </summary>
    public sealed class ClientSession(NetPvpManager owner)
    {
        private string m_AesIv = "";
        private string m_AesKey = "";
        private DnsEndPoint? m_DnsEndPoint;
        private IPEndPoint? m_IpEndPoint;
        private SocketClient<FlatBufferRequestInfo>? m_Client = new();

        public ClientSession(NetPvpManager owner, string ip, int port)
            : this(owner) => SetAddress(ip, port);

        public string AesIV
        {
            get => m_AesIv;
            set => m_AesIv = value;
        }

        public string AesKey
        {
            get => m_AesKey;
            set => m_AesKey = value;
        }

        public bool IsConnected => m_Client?.IsConnected == true;

        public void SetAddress(string ip, int port)
        {
            var valid = port is > 0 and <= IPEndPoint.MaxPort;
            if (IPAddress.TryParse(ip, out var address))
                (m_IpEndPoint, m_DnsEndPoint) = (valid ? new IPEndPoint(address, port) : null, null);
            else
                (m_IpEndPoint, m_DnsEndPoint) = (null, valid && ip != "" ? new DnsEndPoint(ip, port) : null);
        }

        public void Initialize(Action<FlatBufferRequestInfo> handler)
        {
            if (m_Client is not { } client)
                return;
            client.Connected += OnConnected;
            client.Closed += OnClose;
            client.Error += OnError;
            client.Initialize(new FlatBufferReceiveFilter(), handler);
        }

        public void Connect(string ip, int port)
        {
            SetAddress(ip, port);
            if (((EndPoint?)m_DnsEndPoint ?? m_IpEndPoint) is not { } endPoint)
            {
                Log.Warning("[CHAT ERROR Connect]");
                return;
            }
            m_Client?.ConnectAsync(endPoint);
        }

        public void DisConnect() => m_Client?.CloseSocket();

        public void Destroy()
        {
            m_Client?.Close();
            m_Client = null;
        }

        /// <summary>Takes the IV and key that a greeting's seed gives. The duel never enciphers, so nothing calls it.</summary>
        public void SetHello(uint seed) => (m_AesIv, m_AesKey) = CommonMethod.DecodingPacketKey(seed);

        /// <summary>Sends a message as one frame; nothing while not connected.</summary>
        public void Send(FlatMessage message, bool isEncrypt = false)
        {
            if (m_Client is not { IsConnected: true } client)
                return;
            var cipher = isEncrypt ? new SocketCipher(m_AesIv, m_AesKey) : null;
            client.Send(SocketFrame.Write(message.Name, message.ToBody(), cipher));
        }

        // The callbacks come on the socket's threads, so they reach the manager that owns the session, not the static instance.
        private void OnConnected() => (owner.IsConnect, owner.IsTryConnect) = (true, false);

        private void OnClose() => owner.OnConnectionLost();

        private void OnError(Exception error)
        {
            Log.Warning("[CHAT OnError] : " + error.Message);
            owner.IsTryConnect = false;
        }
    }
}
