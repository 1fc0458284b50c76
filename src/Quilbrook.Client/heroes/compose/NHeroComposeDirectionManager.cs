using Quilbrook.App;
using Quilbrook.Net;
using static Quilbrook.App.NSceneStage;

namespace Quilbrook.Heroes;

/// <summary>
/// The presentation of a composition: the two heroes fade in the cut scene, the new one stands in their place and the
/// result opens. A retry plays it again with the hero given up.
/// </summary>
public partial class NHeroComposeDirectionManager : NManagerBase, IHeroComposeDirection
{
    private const string ResultDlgPath = "bundle/gui/hero/NComposeResultDlgPreFab_Global";
    private const float FadeTime = 1.1f;
    private const float DefaultWait = 3;

    private static readonly Vector3 GivenUpPlace = new(0, -1, 0);
    private static readonly Vector3 ResultPlace = new(-1, -1, 0);

    public Timeline? m_CutScene_Nomal;
    public Timeline? m_CutScene_Retry;
    public Node? m_EndCamPos;
    public Node? m_EndCamTar;

    public static NHeroComposeDirectionManager? sm_Instance => Current<NHeroComposeDirectionManager>.Instance;

    public override bool IsChatNoticeView => false;

    private static int DirectionType => NCardTroopInven.sm_Instance?.m_CardComposeDiretionType ?? 0;

    private static List<NCardInstance> Heroes => NSession.sm_Session?.m_SelectCardInstList ?? [];

    /// <summary>During the presentation the back key hurries it, as the skip button does.</summary>
    public override void OnBackKey()
    {
        if (IsScenePresentation)
            NSceneHeroComposeDirectionGui.sm_Instance?.OnClick_Skip();
        else
            ChangeToPreSceneStage();
    }

    public override void OnEndInstanceAssetLoad()
    {
        var cutScene = DirectionType switch
        {
            0 => m_CutScene_Nomal,
            1 => m_CutScene_Retry,
            _ => null,
        };
        StartRoutine(ComposeDirection(cutScene?.Duration ?? DefaultWait, FadeTime));
    }

    /// <summary>Leaves for where the compose screen was opened from when that was a deck, with the new hero chosen; else back to an empty compose screen.</summary>
    public void ChangeToPreSceneStage()
    {
        if (NSession.sm_Session is not { } session)
            return;
        if (NSession.DeckStages.Contains(session.GetSceneStage(2)))
            session.RemoveSceneStage(SceneStage_Compose);
        else
            session.m_SelectCardGuid = "";
        session.m_ToSceneStage = session.PopSceneStage();
        LoadToSceneStage();
    }

    public void ChangeToCardComposeReTry() => ChangeStage(SceneStage_Hero, SceneStage_ComposeDirection);

    protected override void OnCreate()
    {
        base.OnCreate();
        IsScenePresentation = true;
    }

    protected override void OnStart()
    {
        SetCurrentStage(SceneStage_ComposeDirection);
        base.OnStart();
        m_CutScene_Nomal?.Node.Active = false;
        m_CutScene_Retry?.Node.Active = false;
        switch (DirectionType)
        {
            case 0:
                StartBasicCompose();
                break;
            case 1:
                StartReTryCompose();
                break;
        }
    }

    private static void Replay(Timeline? cutScene)
    {
        if (cutScene is null)
            return;
        cutScene.Node.Active = true;
        cutScene.Stop();
        cutScene.Play();
    }

    private void LoadNewHero()
    {
        if (NCardTroopInven.SelectedHero is { CardData: { } row } hero)
            StartInstanceAssetModelLoading(row, hero.CoustumeIndex, hero.IsSuccessor);
    }
}
