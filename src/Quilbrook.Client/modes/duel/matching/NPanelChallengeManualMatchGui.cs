using GameLoad;
using Quilbrook.App;
using Quilbrook.Battle;
using Quilbrook.Net;
using static Quilbrook.Net.NPvpManualState;

namespace Quilbrook.Modes;

/// <summary>
/// The live duel's matching: it polls the pairing, shows the step (searching, found with a countdown to accept, waiting for the
/// other player, connecting), queues again when the server lets the player go, and once both have accepted connects to the
/// room, joins it and starts the battle.
/// </summary>
public partial class NPanelChallengeManualMatchGui : NGuiBase
{
    private const string Key = "bundle/gui/challenge/NPanelChallengeManualMatchGui";
    private const float RetryTime = 3;
    private const float AcceptTime = 10;
    private const float ConnectTime = 10;
    private const float ConnectWatchTime = 3;

    public Node?[] m_StateObjs = [];
    public required Label m_WaitTimer;
    public required Label m_TxReTryTimer;
    public required Label m_TX_ConnectTimer;
    public required Label m_TX_AcceptTimer;
    public SoundClip? m_MachingSound;

    private int m_LastStateObjIndex = -1;
    private bool m_WaitConnectServer;
    private bool m_UpdateState = true;
    private double m_WaitTime;
    private bool m_UpdateRetry;
    private float m_RetryTimer;
    private float m_RetryConnectServer;
    private bool m_UpdateConnectTimer;
    private float m_ConnectTimer;
    private bool m_UpdateAccept;
    private float m_AcceptTimer;

    // The accept countdown runs on the realm's clock to the end that the realm gave the pair, so that both players' games count
    // the same window down together, whichever of them heard of the pair first.
    private DateTime m_AcceptDeadline;

    public static NPanelChallengeManualMatchGui? sm_Instance => Current<NPanelChallengeManualMatchGui>.Instance;

    private static NChallengeInven? League => NChallengeInven.sm_Instance;

    private static NPvpManualState State => League?.m_ManualState ?? None;

    public static void Open()
    {
        if (sm_Instance is null && NManagerBase.sm_BaseInstance is not null)
            Dialogs.Open<NPanelChallengeManualMatchGui>(Key, CachingType.Mortality_LoadStep);
    }

    protected override void OnStart()
    {
        base.OnStart();
        (m_WaitConnectServer, m_UpdateState) = (false, true);
        NPanelGameReadyGui.sm_Instance?.OnNotify_Close();
        if (League is { } league)
            (league.EnemyLoadingComplete, league.m_PvpTeamFlag) = (false, PvpTeamFlag.None);
        ShowStep(StepOf(State));
    }

    protected override void OnDestroy()
    {
        (m_WaitConnectServer, m_UpdateState) = (false, true);
        base.OnDestroy();
    }

    protected override void OnFrame()
    {
        if (m_WillClose)
            return;
        var delta = Clock.Delta;
        if (m_UpdateState)
            League?.Request_PvpManualState(false);
        WatchConnection(delta);
        var state = State;
        EnterState(state);
        ShowStep(StepOf(state));
        CountSearch(state, delta);
        CountRetry(delta);
        CountConnect(delta);
        CountAccept();
    }

    /// <summary>The cancel button, which leaves the queue while searching or before accepting, and else does nothing.</summary>
    public void OnClick_Cancle()
    {
        if (League is { } league && State is Matching or Matched)
        {
            league.Request_PvpManualMatchingCancle();
            Close();
        }
        m_WaitConnectServer = false;
    }

    /// <summary>The back key is the cancel button: it never hides the panel of a player who is still queued or paired.</summary>
    public override void OnClick_Close() => OnClick_Cancle();

    public void OnClick_Join()
    {
        m_UpdateAccept = false;
        League?.Request_PvpManualGameAccept();
        League?.m_ManualState = WaitForPlay;
    }

    /// <summary>The step object for each state; an unknown state keeps the one shown.</summary>
    private int StepOf(NPvpManualState state) =>
        state switch
        {
            None => 4,
            Matching => 1,
            Matched => 2,
            Accepted or WaitForPlay => 5,
            Play or ReTry => 0,
            _ => m_LastStateObjIndex,
        };

    private void EnterState(NPvpManualState state)
    {
        switch (state)
        {
            case None when !m_UpdateRetry:
                (m_UpdateRetry, m_RetryTimer) = (true, RetryTime);
                break;
            case Matched when !m_UpdateAccept:
                (m_UpdateAccept, m_AcceptTimer) = (true, AcceptTime);
                m_AcceptDeadline = League?.ManualAcceptEnd ?? NSession.TimeNow.AddSeconds(AcceptTime);
                NAudioManager.sm_Instance?.Play(m_MachingSound, Vector3.Zero, Node.Name);
                break;
            case Play:
                StartConnectionWatch();
                if (!m_UpdateConnectTimer)
                    (m_UpdateConnectTimer, m_ConnectTimer) = (true, ConnectTime);
                break;
        }
    }

    /// <summary>While the state stays at play, asks the room manager to connect every 3 s until it is connected.</summary>
    private void StartConnectionWatch()
    {
        if (m_WaitConnectServer || m_RetryConnectServer > 0)
            return;
        (m_WaitConnectServer, m_RetryConnectServer) = (true, ConnectWatchTime);
        if (NetPvpManager.sm_Instance is { IsConnect: false } duel)
            duel.TryConnect();
    }

    private void WatchConnection(float delta)
    {
        if (!m_WaitConnectServer)
            return;
        m_RetryConnectServer = MathF.Max(m_RetryConnectServer - delta, 0);
        if (m_RetryConnectServer <= 0)
            m_WaitConnectServer = false;
        if (NetPvpManager.sm_Instance is { IsConnect: true })
        {
            m_WaitConnectServer = false;
            StartGame();
        }
    }

    private void StartGame()
    {
        m_UpdateState = false;
        if (NetPvpManager.sm_Instance is { } duel && League is { } league)
            duel.Send_RoomJoin(league.ManualRoomKey);
        if (State == Play)
            NStageInstance.sm_Instance?.SendPvpManualGameStart(true);
        Close();
    }

    private void ShowStep(int index)
    {
        if (index == m_LastStateObjIndex || index < 0)
            return;
        m_LastStateObjIndex = index;
        foreach (var (i, step) in m_StateObjs.Index())
            step?.Active = i == index;
    }

    private void CountSearch(NPvpManualState state, float delta)
    {
        if (state != Matching)
        {
            m_WaitTime = 0;
            return;
        }
        m_WaitTimer.Text = NUtil.GetTimeSimpleString(TimeSpan.FromSeconds(m_WaitTime));
        m_WaitTime += delta;
    }

    private void CountRetry(float delta)
    {
        if (!m_UpdateRetry)
            return;
        m_RetryTimer = MathF.Max(m_RetryTimer - delta, 0);
        m_TxReTryTimer.Text = Seconds(m_RetryTimer);
        if (m_RetryTimer > 0)
            return;
        m_UpdateRetry = false;
        if (League is not { } league)
            return;
        league.Request_PvpManualMatching();
        league.Request_PvpManualState(true);
        league.m_ManualState = ReTry;
    }

    private void CountConnect(float delta)
    {
        if (!m_UpdateConnectTimer)
            return;
        m_ConnectTimer = MathF.Max(m_ConnectTimer - delta, 0);
        m_TX_ConnectTimer.Text = Seconds(m_ConnectTimer);
        if (m_ConnectTimer > 0)
            return;
        m_UpdateConnectTimer = false;
        Close();
        NOkMessageBox.Notify("Label_PVP_ServerConnectFailed");
    }

    private void CountAccept()
    {
        if (!m_UpdateAccept)
            return;
        m_AcceptTimer = MathF.Max((float)(m_AcceptDeadline - NSession.TimeNow).TotalSeconds, 0);
        m_TX_AcceptTimer.Text = Seconds(m_AcceptTimer);
        if (m_AcceptTimer > 0)
            return;
        m_UpdateAccept = false;
        OnClick_Cancle();
    }

    private static string Seconds(float seconds) => Maths.RoundToInt(seconds).ToString(System.Globalization.CultureInfo.InvariantCulture);

    private void Close()
    {
        m_WillClose = true;
        OnNotify_Close();
    }
}
