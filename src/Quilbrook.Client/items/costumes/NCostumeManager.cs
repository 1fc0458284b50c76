using Quilbrook.Heroes;
using Quilbrook.Net;
using static Quilbrook.App.NSceneStage;

namespace Quilbrook.Items;

/// <summary>The costume scene's manager: a copy of the hero being dressed, whose costume changes as the player browses.</summary>
public partial class NCostumeManager : NCostumePreviewManager, ICostumeScene
{
    public NCardInstance? m_CardInstance;

    public static NCostumeManager? sm_Instance => Current<NCostumeManager>.Instance;

    public NCardInstance? CardInstance => m_CardInstance;

    protected override Widget? CamCenter => NSceneCostumeRootGui.sm_Instance?.m_WgCamCenter;

    protected override void OnStart() => StartPreview(SceneStage_Costume);

    /// <summary>Dresses the hero chosen in the session, as it is now.</summary>
    public void StartSceneDetail()
    {
        if (NSession.sm_Session is { } session && NCardTroopInven.sm_Instance?.TroopDic.FindCardInst(session.m_SelectCardGuid) is { } hero)
            UpdateSceneDetail(hero);
    }

    public void UpdateSceneDetail(NCardInstance? hero)
    {
        if (hero is null)
            return;
        m_CardInstance = new NCardInstance(hero);
        if (m_CardInstance.CardData is not { } row)
        {
            Log.Info("UpdateSceneDetail::CardInstance is null");
            return;
        }
        StartInstanceAssetModelLoading(row, m_CardInstance.CoustumeIndex, m_CardInstance.IsSuccessor);
    }

    public override void OnEndInstanceAssetLoad() => StartRoutine(UpdateDetailPlayerCo());

    public IEnumerator UpdateDetailPlayerCo()
    {
        if (m_CardInstance is null)
            yield return null;
        if (m_CardInstance is { } hero)
            StandPreview(hero);
        yield return null;
    }

    /// <summary>Puts a costume on the copy only, and shows it.</summary>
    public void Preview(uint costume)
    {
        if (m_CardInstance is not { } hero)
            return;
        hero.BaseInfo.costume_index = costume;
        StartInstanceAssetModelLoading(hero.CardData!, (int)costume, hero.IsSuccessor);
    }

    /// <summary>Back to the hero's screen, which opens on its details.</summary>
    public void ChangeToPreSceneStage()
    {
        if (IsScreenFadePresent() || NSession.sm_Session is not { } session)
            return;
        session.m_SessionAction = NSessionAction.SessionAction_HeroDetail;
        LoadToSceneStage(session.PopSceneStage());
    }

    public override void OnBackKey() => ChangeToPreSceneStage();

    protected override void OnDestroy()
    {
        m_CardInstance = null;
        base.OnDestroy();
    }
}
