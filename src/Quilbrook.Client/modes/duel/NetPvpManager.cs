using Quilbrook.App;
using Quilbrook.Battle;
using Quilbrook.Net;
using Quilbrook.Social;
using ZQPvpManualServer.Protocol;

namespace Quilbrook.Modes;

/// <summary>
/// The live duel's room client. It keeps the connection to the room server while an address is set, takes the frames that
/// arrive on the socket's thread, decodes one a frame, or more where a backlog has built up, and applies what the room relays to the running
/// battle. The player's own units do not act on this device: the battle sends what they do, and they do it when the room
/// sends it back.
/// </summary>
public partial class NetPvpManager : Component, IDuelRoom
{
    /// <summary>How often a lost connection is tried again, in game seconds.</summary>
    private const float ConnectInterval = 5;

    /// <summary>How long the battle waits for the room to start it, once it has said it is ready, before it counts the opponent gone.</summary>
    public const float RoomStateTimeout = 60;

    private NetPvpClient.ClientSession? m_PvpClinet;
    private volatile bool m_isConnect;
    private volatile bool try_connect;
    private string m_LastServerIP = "";
    private int m_LastServerPort;
    private float m_fServerConnectTime;
    private string m_TryServerIP = "";
    private int m_TryServerPort;
    private List<ActPacket> m_ActPacketList = [];
    private List<DamagePacket> m_DmgPacketList = [];
    private List<SpawnPacket> m_SpawnPacketList = [];
    private List<UnSpawnPacket> m_UnSpawnPacketList = [];
    private List<RevivalPacket> m_RevivalPacketList = [];
    private readonly Lock _queueLock = new();
    private ulong m_WinUserSeq;
    private int m_RoomRandSeed;
    private readonly List<tsChatData> m_ChatList = [];
    private bool m_bPushWaitEnemy;
    private readonly List<FlatBufferRequestInfo> m_FlatBufferRequestInfos = [];

    // The room that was joined, and whether this side has said it is ready there: after a lost connection both are said again.
    private ulong m_JoinedRoom;
    private bool m_ReadySent;
    private volatile bool m_Dropped;

    // The connection was lost and no room has answered a join since: the room server is asked where it is.
    private volatile bool m_RoomLost;
    private bool m_AskingWhere;
    private float m_RoomStateWait = -1;

    // Why the room turned this side away, told once the battle stands.
    private string? m_Refusal;

    public static NetPvpManager? sm_Instance => Current<NetPvpManager>.Instance;

    public bool IsConnect
    {
        get => m_isConnect;
        set => m_isConnect = value;
    }

    public bool IsTryConnect
    {
        get => try_connect;
        set => try_connect = value;
    }

    protected override void OnStart()
    {
        m_PvpClinet = new NetPvpClient.ClientSession(this);
        m_PvpClinet.Initialize(Handler);
    }

    protected override void OnDestroy()
    {
        lock (_queueLock)
            (m_ActPacketList, m_DmgPacketList, m_RevivalPacketList) = ([], [], []);
        m_PvpClinet?.Destroy();
        m_PvpClinet = null;
        (m_isConnect, try_connect, m_LastServerIP, m_LastServerPort) = (false, false, "", 0);
        (m_TryServerIP, m_TryServerPort, m_fServerConnectTime) = ("", 0, 0);
    }

    public void SetIpPort(string ip, int port) => (m_LastServerIP, m_LastServerPort) = (ip, port);

    public void TryConnect()
    {
        (m_TryServerIP, m_TryServerPort) = (m_LastServerIP, m_LastServerPort);
        Connect();
    }

    public void Connect()
    {
        if (m_isConnect || try_connect || m_TryServerIP == "")
            return;
        try_connect = true;
        m_PvpClinet?.Connect(m_TryServerIP, m_TryServerPort);
    }

    /// <summary>Closes the connection and goes idle; the room is left for good.</summary>
    public void Disconnect()
    {
        m_PvpClinet?.DisConnect();
        (m_isConnect, try_connect, m_TryServerIP, m_TryServerPort, m_LastServerIP, m_LastServerPort) = (false, false, "", 0, "", 0);
        (m_fServerConnectTime, m_JoinedRoom, m_ReadySent, m_Dropped, m_RoomStateWait) = (0, 0, false, false, -1);
        m_RoomLost = false;
    }

    /// <summary>Whether the opponent has left and the battle has not yet been told.</summary>
    internal bool IsOpponentGone => m_bPushWaitEnemy;

    /// <summary>The text that will tell the player why the room turned this side away, until the battle stands.</summary>
    internal string? Refusal => m_Refusal;

    public void Reset() => (m_WinUserSeq, m_RoomRandSeed, m_bPushWaitEnemy, m_Refusal) = (0, 0, false, null);

    /// <summary>Called on the socket's thread with each frame received.</summary>
    public void Handler(FlatBufferRequestInfo info)
    {
        lock (_queueLock)
            m_FlatBufferRequestInfos.Add(info);
    }

    protected override void OnFrame()
    {
        if (m_TryServerIP == "")
            return;
        DecodeWaitingFrames();
        Rejoin();
        m_fServerConnectTime += Clock.Delta;
        if (m_fServerConnectTime >= ConnectInterval)
        {
            m_fServerConnectTime = 0;
            AskWhereTheRoomIs();
            Connect();
        }
        MoveChat();
        WatchRoomState();
        ReactToRefusal();
        ReactToDeparture();
        ApplyRelayed();
    }

    /// <summary>Called on the socket's thread when the room's connection ends without being asked to.</summary>
    internal void OnConnectionLost() => (m_isConnect, try_connect, m_Dropped, m_RoomLost) = (false, false, true, true);

    /// <summary>While the room is lost, each try to reach it again asks the game server where the room server is.</summary>
    private void AskWhereTheRoomIs()
    {
        if (!m_RoomLost || m_JoinedRoom == 0 || m_AskingWhere || NSession.sm_Session is null)
            return;
        m_AskingWhere = true;
        NSession.Request(session => session.Process_PvpManualRoomServer());
    }

    /// <summary>
    /// The room server's address, as the game server names it: where it differs from the one that the manager keeps trying,
    /// the manager goes there, and joins its room again once connected. An empty address is an answer that named none.
    /// </summary>
    internal void MoveTo(string ip, int port)
    {
        m_AskingWhere = false;
        if (ip == "" || port == 0 || m_TryServerIP == "" || try_connect || (ip, port) == (m_TryServerIP, m_TryServerPort))
            return;
        Log.Info($"The duel's room server is now at {ip}:{port}.");
        m_PvpClinet?.DisConnect();
        (m_LastServerIP, m_LastServerPort, m_TryServerIP, m_TryServerPort) = (ip, port, ip, port);
        (m_isConnect, m_Dropped) = (false, true);
        Connect();
    }

    /// <summary>A connection made again joins the room again, and says again that this side is ready once it has loaded.</summary>
    private void Rejoin()
    {
        if (!m_isConnect || !m_Dropped)
            return;
        m_Dropped = false;
        if (m_JoinedRoom == 0)
            return;
        m_PvpClinet?.Send(new CS_RoomJoin_Req { RoomID = m_JoinedRoom });
        if (m_ReadySent)
            SendReady(m_JoinedRoom);
    }

    /// <summary>A room that never starts the battle is taken for an opponent who has gone.</summary>
    private void WatchRoomState()
    {
        if (m_RoomStateWait < 0)
            return;
        m_RoomStateWait += Clock.RealDelta;
        if (m_RoomStateWait < RoomStateTimeout)
            return;
        m_RoomStateWait = -1;
        m_bPushWaitEnemy = true;
    }

    private void MoveChat()
    {
        lock (_queueLock)
        {
            // Each line leaves the queue as it is handed on, so that one that fails, for a store that is gone, fails once.
            while (m_ChatList is [var line, ..])
            {
                m_ChatList.RemoveAt(0);
                if (line.chat != "")
                    NChatManager.Add_Chat(line, true);
            }
        }
    }

    private void ReactToDeparture()
    {
        var targets = IDuelTargets.Now;
        if (!m_bPushWaitEnemy || targets.Battle is not { } game)
            return;
        lock (_queueLock)
        {
            if (game.GameState <= NGameState.NGameState_CutScene)
            {
                m_bPushWaitEnemy = false;
                targets.Tell(NUtil.Localize("LB_OtherPlayerDisconnected"), game.ChangePreStageGameEnd);
            }
            else if (game.GameState == NGameState.NGameState_BattleBegin)
            {
                m_bPushWaitEnemy = false;
                targets.WaitForOpponent(NUtil.Localize("LB_WaitForOtherPlayer"), 60);
            }
        }
    }

    /// <summary>The answer to a failed team check: back to where the duel was started from.</summary>
    public void BackToDualLobby() => IDuelTargets.Now.Battle?.ChangePreStage();
}
