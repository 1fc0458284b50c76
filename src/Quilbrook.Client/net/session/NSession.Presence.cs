using Quilbrook.App;
using Quilbrook.Data;

namespace Quilbrook.Net;

// Telling the server that the player is still here, away or gone.
public partial class NSession
{
    private const int FlushSeconds = 5;
    private static readonly TimeSpan FlushStep = TimeSpan.FromMilliseconds(100);

    private DateTime m_LastHeartBeatTime;
    private DateTime m_LastPauseTime;

    /// <summary>Notes that a request went out, which puts off the next heartbeat.</summary>
    public void HeatBeat() => m_LastHeartBeatTime = Clock.Now;

    public void UpdateHeartBeat()
    {
        if (!IsSignedIn || (Clock.Now - m_LastHeartBeatTime).TotalSeconds <= NConstantsCS.CommunicationContract.HEAR_BEAT_TIME)
            return;
        HeatBeat();
        StartRoutine(Process_HeartBeat());
    }

    public IEnumerator Process_HeartBeat() =>
        Send(new WebPacket.HeartBeat { IsScreenCover = false }, reply => SetServerTime(reply.server_time), () => { });

    /// <summary>Reports at once that the game went to the background.</summary>
    public void PausePacket()
    {
        if (
            !IsSignedIn
            || CurrentStage == NSceneStage.SceneStage_Title
            || (Clock.Now - m_LastPauseTime).TotalSeconds < NConstants.PAUSE_PACKET_WAIT_TIME
        )
            return;
        m_LastPauseTime = Clock.Now;
        Flush(Notify(new WebPacket.Pause(), nameof(PausePacket)));
    }

    /// <summary>Logs out at once, holding the main thread meanwhile.</summary>
    public void FlushLogoutPacket()
    {
        if (!IsSignedIn)
            return;
        Flush(Notify(new WebPacket.Logout(), nameof(FlushLogoutPacket)));
        SessoinKey = "";
    }

    /// <summary>Logs out and quits, whether or not the server answers.</summary>
    public IEnumerator FlushLogoutPacketCo()
    {
        if (IsSignedIn)
        {
            var logout = Notify(new WebPacket.Logout(), nameof(FlushLogoutPacket));
            var deadline = Clock.RealTime + FlushSeconds;
            while (m_SendOpers.Contains(logout) && Clock.RealTime <= deadline)
            {
                yield return Wait.EndOfFrame;
                UpdateCoSend();
            }
            SessoinKey = "";
        }
        ForceAppQuit();
    }

    private static CoSendOperation Notify(CoSendOperation notice, string logLine)
    {
        notice.IsScreenCover = false;
        notice.Send(() => Log.Warning(logLine));
        return notice;
    }

    private void Flush(CoSendOperation notice)
    {
        for (var waited = TimeSpan.Zero; m_SendOpers.Contains(notice) && waited.TotalSeconds <= FlushSeconds; waited += FlushStep)
        {
            UpdateCoSend();
            if (m_SendOpers.Contains(notice))
                Http.Sleep(FlushStep);
        }
    }
}
