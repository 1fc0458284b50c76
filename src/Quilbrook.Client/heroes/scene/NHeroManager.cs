using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Net;
using Quilbrook.User;
using static Quilbrook.App.NSceneStage;
using static Quilbrook.Net.NSessionAction;

namespace Quilbrook.Heroes;

/// <summary>The manager of the hero scene and of every mode's deck scene: its start, its ways out and the models on its stage.</summary>
public partial class NHeroManager : NManagerBase, IDeckStage
{
    public Node? m_CampGroupObj;

    /// <summary>Where the inspected hero stands.</summary>
    public Node? m_PlayerDetailObj;
    public NTroopsNo m_SpawnTroopsNo;
    public NUpdateCardInstInfo? m_selectCard;

    /// <summary>The next deck appears without its effects.</summary>
    public bool m_SkipSpawnEff;

    /// <summary>Another scene asked for one hero's detail, and back returns there.</summary>
    public bool m_DirectDetail;

    /// <summary>An emotion has played, so the deck's power may have changed.</summary>
    private bool m_EmotionSignal;

    public static NHeroManager? sm_Instance => Current<NHeroManager>.Instance;

    public ref bool DirectDetail => ref m_DirectDetail;

    protected static NSceneHeroRootGui? RootGui => NSceneHeroRootGui.sm_Instance;

    protected static bool ShowsDetail => RootGui?.m_HeroDetailMode == NHeroDetailMode.Detail;

    /// <summary>The scene has been opened for one hero's detail, and not for the deck.</summary>
    protected static bool CameForDetail => NSession.sm_Session?.m_SessionAction == SessionAction_HeroDetail;

    /// <summary>The kind of deck that this scene edits.</summary>
    public virtual TroopType GetTroopType() => TroopType.Troop_Base;

    public virtual void SetSpawnDeckList(NTroopsNo troopsNo) { }

    public virtual void SetSpawnDeckList(NTroopsNo troopsNo, NFormationType formationType) { }

    public virtual void RemovePlayerList() { }

    public void RedisplayDeck(NTroopsNo troopsNo)
    {
        SetSpawnDeckList(troopsNo);
        if (m_DirectDetail)
            SetCameraForDirectDetail();
    }

    public void InitSelectedCardPeriod() => m_selectCard?.InitPeriod();

    /// <summary>The places of a formation's slots. No formation counts as the first.</summary>
    public Node?[]? GetCampObjList(NFormationType campType) =>
        m_CampTypeList.ElementAtOrDefault(Math.Max((int)campType - 1, 0))?.Get<NGameObjList>()?.m_GameObjs;

    public void SetEmotionSignal() => m_EmotionSignal = true;

    public override void OnEndInstanceAssetLoad() => RootGui?.BuildDetailGui();

    public override void OnBackKey()
    {
        if (NSession.sm_Session?.m_SceneStage != SceneStage_Hero || NPopupNoTouchBox.sm_Instance is null)
            ChangeToPreStage();
    }

    /// <summary>Goes one step back: out of the stat panel, out of the detail view, or out of the scene.</summary>
    public virtual void ChangeToPreStage()
    {
        if (IsScreenFadePresent() || NSession.sm_Session is not { } session)
            return;
        if (session.LastSceneStage == SceneStage_Game)
        {
            session.PopSceneStage();
            LoadToSceneStage(SceneStage_Aventure);
        }
        else if (ShowsDetail && !m_DirectDetail)
            LeaveDetail();
        else
        {
            (m_DirectDetail, session.m_SessionAction) = (false, SessionAction_None);
            ChangeToPoppedStage();
        }
    }

    /// <summary>Opens the detail of the session's selected hero.</summary>
    public virtual void ChangeToDetail()
    {
        NSession.sm_Session?.m_SessionAction = SessionAction_None;
        LoadToSceneStage(SceneStage_Detail);
    }

    public void ChangeToItem() => LoadToSceneStage(SceneStage_Item);

    public void ChangeToCostume() => LoadToSceneStage(SceneStage_Costume);

    public void ChangeToItemEnhance() => LoadToSceneStage(SceneStage_ItemEnhance);

    public void ChangeToShowcase()
    {
        if (NCardTroopInven.SelectedHero is { } hero)
            NSession.sm_Session?.m_SelectCardDataIndex = hero.m_CardIndex;
        LoadToSceneStage(SceneStage_ShowcaseLoading);
    }

    /// <summary>Opens the first view, once the screen has started.</summary>
    public IEnumerator OpenHeroDetailMode()
    {
        yield return Wait.EndOfFrame;
        RootGui?.SetHeroDetailMode(CameForDetail ? NHeroDetailMode.Detail : NHeroDetailMode.Deck);
    }

    protected override void OnStart()
    {
        SetCurrentStage(SceneStage_Hero);
        base.OnStart();
        m_CamPosBackup = m_MainCamera?.Node.Position ?? Vector3.Zero;
        if (NSession.sm_Session is not { } session || NCardTroopInven.sm_Instance is not { } store)
            return;

        m_SkipSpawnEff |= CameForDetail;
        m_DirectDetail |= CameForDetail && session.LastSceneStage is SceneStage_Invade or SceneStage_Item;
        if (session.m_SessionAction != SessionAction_TroopOut)
            NHeroDeckInfoGui.sm_Instance?.OnChange_TroopNo((int)store.SelectedTroopsNo);
        NUserInstance.sm_Instance?.ProcessTutorial();
        CompleteTroopAction(session, store.SelectedTroopsNo);
        StartRoutine(OpenHeroDetailMode());
        if (!CameForDetail)
            m_PresentCutScene?.Play();
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        FitFirstDeckView();
        FocusOnSubject();
        if (m_EmotionSignal)
            NSceneHeroV3RootGui.sm_Instance?.UpdateDeckPower();
        m_EmotionSignal = false;
    }

    protected override void OnDestroy()
    {
        NCardTroopInven.sm_Instance?.m_TroopDic.ClearCardFlag(NTroopDic.NTroopFlagClear.NewMark);
        base.OnDestroy();
    }

    /// <summary>Finishes the deck change that the player began in the detail scene.</summary>
    private void CompleteTroopAction(NSession session, NTroopsNo troopsNo)
    {
        var action = session.m_SessionAction;
        if (action is not (SessionAction_TroopIn or SessionAction_TroopMove or SessionAction_TroopOut))
            return;
        session.m_SessionAction = SessionAction_None;
        if (action != SessionAction_TroopOut)
        {
            NHeroDeckInfoGui.sm_Instance?.UpdateTroopIn();
            SetTroopEditCamera();
        }
        else if (NCardTroopInven.SelectedHero is { } hero)
            session.StartRoutine(session.Process_TroopsCardChange(hero, GetTroopType(), troopsNo, 0, true));
        else
            NOkMessageBox.Notify("NotExistCard");
    }

    private void LeaveDetail()
    {
        if (RootGui is not { } screen || screen.CloseAbility())
            return;
        var deckIsUnseen = CameForDetail;
        screen.SetHeroDetailMode(NHeroDetailMode.Deck);
        if (!deckIsUnseen)
            return;
        SetSpawnDeckList(m_SpawnTroopsNo);
        SetCameraForDirectDetail();
    }
}
