using System.Runtime.CompilerServices;
using Quilbrook.App;
using Tavro;

namespace Quilbrook.Net;

/// <summary>The session's side of what the rules read of the running game; set as the client's code loads.</summary>
internal sealed partial class SessionGameHost : IGameHost
{
    public DateTime Now => NSession.TimeNow;

    public NSceneStage SceneStage => NSession.sm_Session?.m_SceneStage ?? NSceneStage.SceneStage_None;

    public string DeviceLanguage => NApplication.GetGoogleLanguageCode();

    public string ZoneName => NSession.Global_SeverZone_Name;

    public bool UnderReview => NQVLSystemManager.IsDeliberate;

    public string HelpDesk => MUrl.Gateway.h ?? "";

    public bool InSession => NSession.sm_Session is not null;

    [ModuleInitializer]
    internal static void Register() => GameHost.Current = new SessionGameHost();
}
