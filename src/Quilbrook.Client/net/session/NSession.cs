using Quilbrook.App;

namespace Quilbrook.Net;

/// <summary>
/// The client's link to its game server, alive for the whole run. Each feature adds its request routines in a piece of its own.
/// </summary>
public partial class NSession : Component
{
    public enum Publisher
    {
        Brask,
        Max,
    }

    public Publisher m_publisher;

    /// <summary>Shows packet errors and handler exceptions in message boxes.</summary>
    public bool debug_packet_box;

    public bool m_bSessionKeyExpire;

    static NSession() =>
        World.Resetting += () =>
        {
            ClearPacket();
            Global_SeverZone_Name = "";
        };

    /// <summary>The session, made from the scene manager's template on first use; null while no manager offers one.</summary>
    public static NSession? sm_Session => Current<NSession>.Instance ?? Create();

    /// <summary>The engine's time scale, by which battles and presentations speed up or stop time.</summary>
    public static float TimeScale
    {
        get => Clock.Scale;
        set => Clock.Scale = value;
    }

    /// <summary>"user number:secret" while signed in, else null or empty.</summary>
    public string? SessoinKey { get; set; }

    /// <summary>The signed-in player's number, or 0.</summary>
    public ulong SessionSeq => NEncoder.StrToULong(SessoinKey?.Split(':')[0]);

    /// <summary>
    /// The session key's text before its first colon, by which web pages name the player. A key without a colon is all
    /// secret, so it names nobody rather than leave the game in an address.
    /// </summary>
    public string UserPart => SessoinKey?.IndexOf(':') is >= 0 and var colon ? SessoinKey[..colon] : "";

    public bool IsSignedIn => !string.IsNullOrEmpty(SessoinKey);

    public bool IsSessionKeyExpire => m_bSessionKeyExpire;

    public void ResetSessionKeyExpire() => m_bSessionKeyExpire = false;

    /// <summary>Empties every store of the player's state.</summary>
    public void Clear()
    {
        foreach (var store in Node.FindAll<IAccountStore>())
            store.Clear();
    }

    /// <summary>Signs out and forgets the player.</summary>
    public void Reset(bool tryLogOut)
    {
        Clear();
        ResetConfig();
        if (tryLogOut)
            FlushLogoutPacket();
        SessoinKey = "";
        SelectChannel = 0;
    }

    protected override void OnEnable()
    {
        Platform.Quitting += FlushLogoutPacket;
        Platform.PauseChanged += OnPauseChanged;
    }

    protected override void OnDisable()
    {
        Platform.Quitting -= FlushLogoutPacket;
        Platform.PauseChanged -= OnPauseChanged;
    }

    protected override void OnFrame()
    {
        UpdateCoSend();
        UpdateHeartBeat();
    }

    private void OnPauseChanged(bool paused)
    {
        if (paused)
            PausePacket();
    }

    private static NSession? Create()
    {
        if (NManagerBase.sm_BaseInstance is not { } manager)
            return null;
        var template =
            manager.m_SessionPrefab ?? (string.IsNullOrEmpty(manager.m_SessionPath) ? null : LoadSessionTemplate(manager.m_SessionPath));
        if (template?.Instantiate() is not { } node)
            return null;
        node.Persist();
        return node.Get<NSession>() ?? node.Add<NSession>();
    }

    /// <summary>The session's template from the bundles, null where they lack it.</summary>
    private static partial Template? LoadSessionTemplate(string path);
}
