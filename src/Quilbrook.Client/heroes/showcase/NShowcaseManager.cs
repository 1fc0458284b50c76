using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Net;
using static Quilbrook.App.NSceneStage;
using static Quilbrook.Net.NSessionAction;

namespace Quilbrook.Heroes;

/// <summary>Plays a hero's showcase until the player goes back.</summary>
public partial class NShowcaseManager : NManagerBase
{
    public static NShowcaseManager? sm_Instance => Current<NShowcaseManager>.Instance;

    public Camera? m_VideoCam;
    public NVideoPlayer? m_VideoPlayer;

    /// <summary>The showcase object of a hero row, or null when it has none.</summary>
    public static string? PathOf(int cardIndex) =>
        NDataManager.sm_Instance is { } data
        && data.FindCardData(cardIndex) is { m_ShowcaseId: > 0 } row
        && data.FindStringDataMap(row.m_ShowcaseId) is { Length: > 0 } path
            ? path
            : null;

    protected override void OnStart()
    {
        SetCurrentStage(SceneStage_Showcase);
        base.OnStart();
        NAudioManager.sm_Instance?.StopAudioAll(NAudioManager.AudioKind.loop);
        if (
            PathOf(NSession.sm_Session?.m_SelectCardDataIndex ?? 0) is not { } path
            || IAssetSource.Current.LoadAsset<Template>(path) is not { } showcase
        )
            return;
        m_VideoPlayer = NGuiBase.AddChild(Node, showcase).Get<NVideoPlayer>();
        if (m_VideoPlayer is not { } player)
            return;
        player.TargetCamera = m_VideoCam;
        player.Play();
        if (NConfigManager.MuteMusic)
            player.SetDirectAudioMute(0, true);
    }

    public override void OnBackKey() => ChangeToPreSceneStage();

    /// <summary>Back to the book's page, or to the hero screen, which opens the hero's detail again.</summary>
    public void ChangeToPreSceneStage()
    {
        if (IsScreenFadePresent() || NSession.sm_Session is not { } session)
            return;
        var below = session.PopSceneStage();
        if (below != SceneStage_BooksDetail)
            session.m_SessionAction = SessionAction_HeroDetail;
        LoadToSceneStage(below);
    }
}
