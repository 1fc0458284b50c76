using Quilbrook.App;
using Quilbrook.Battle;
using Quilbrook.Data;
using Quilbrook.Net;
using Quilbrook.User;
using static Quilbrook.App.NSceneStage;
using static Quilbrook.Data.NConstantsCS.CardEnhanceDefine;

namespace Quilbrook.Heroes;

/// <summary>
/// A book's page of one hero: any hero of the table, owned or not, at its highest reachable level, with steps through its
/// grades and a trial of its level and enhancement. The hero is a display hero, never one of the account's.
/// </summary>
public partial class NBookCharDetailManager : NManagerBase, IHeroCloseUp
{
    public static NBookCharDetailManager? sm_Instance => Current<NBookCharDetailManager>.Instance;

    public required NPlayer m_DetailPlayer;
    public NCardInstance? m_CardInstance;
    public NMainCamera? m_MainCamera;
    public Timeline? m_PresentCutScene;

    /// <summary>Added to the hero's view point to give the camera's target.</summary>
    public Vector3 m_CamTarOffset;

    /// <summary>Room around the hero when the camera frames it, so that the panels at the sides leave it in view.</summary>
    public float m_FitMargin;
    public NCardData? m_CharData;

    private static NSceneBooksDetailRootGui? Screen => NSceneBooksDetailRootGui.sm_Instance;

    protected override void OnStart()
    {
        SetCurrentStage(SceneStage_BooksDetail);
        base.OnStart();
        m_PresentCutScene?.Play();
        StartRoutine(WaitForPlayerChestLookCo());
        var height = PanHeight();
        m_MainCamera?.SetCameraAutoPan(true, new(0.375f, 0.25f * height), new(1.5f, height));
    }

    protected override void OnDestroy()
    {
        m_CardInstance = null;
        base.OnDestroy();
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (m_MainCamera is { } camera)
            camera.SetDofDist(Vector3.Distance(m_DetailPlayer.GetViewPosition(), camera.Node.Position));
    }

    /// <summary>Builds the display hero of the selected row at the highest level and transcendence of its grade.</summary>
    public void StartSceneDetail()
    {
        if (NSession.sm_Session is not { } session || NDataManager.sm_Instance is not { } data)
            return;
        m_CharData = data.FindCardData(session.m_SelectCardDataIndex);
        if (m_CharData is not { } row)
            return;
        var hero = new NCardInstance(row.m_CardIndex) { Card_Seq = 1 };
        hero.m_CardTranscendence = NCardInstance.MaxTranscendence(row.m_InitGrade);
        hero.Level = NCardInstance.MaxLevelFromTranscendence(row.m_InitGrade);
        if (!NUserInstance.IsLockContent(NPolicyLockContent.Potential) && row.m_InitGrade > 3 && row.m_PotentialSkillDataId > 0)
            hero.PotentialTotalPoint = NCardPotentialManager.PotentialLevel2Point(row.m_InitGrade, 1);
        hero.BuildSkillInstance();
        UpdateSceneDetail(hero);
    }

    public void UpdateSceneDetail(NCardInstance? cardInst)
    {
        m_CardInstance = cardInst;
        if (cardInst?.CardData is not { } row)
        {
            Log.Info("UpdateSceneDetail::CardInstance is null");
            return;
        }
        StartInstanceAssetModelLoading(row, (int)cardInst.BaseInfo.costume_index, cardInst.IsSuccessor);
    }

    public override void OnEndInstanceAssetLoad() => StartRoutine(UpdateDetailPlayerCo());

    public IEnumerator UpdateDetailPlayerCo()
    {
        if (m_CardInstance is null)
            yield return null;
        if (m_CardInstance is { } hero)
        {
            m_DetailPlayer.StandFor(hero);
            m_DetailPlayer.m_TeamFlag = NTeamFlag.User;
            m_DetailPlayer.SetUseLOD(false);
            m_DetailPlayer.Greet();
        }
        Screen?.UpdateGui();
    }

    /// <summary>Frames the hero once its model stands and the entrance has played.</summary>
    public IEnumerator WaitForPlayerChestLookCo()
    {
        if (m_MainCamera is not { } camera)
            yield break;
        while (m_DetailPlayer.m_ModelObjList is [] || m_PresentCutScene is null or { IsPlaying: true })
            yield return null;
        var lookAt = m_DetailPlayer.GetHitPosition() + m_CamTarOffset;
        camera.SetCameraFit([m_DetailPlayer.Node], m_FitMargin, new Vector3(0, 3, -10) - lookAt, lookAt);
    }

    public override void OnNotify_CameraZoom()
    {
        if (m_MainCamera is not { } camera)
            return;
        var zoom = camera.GetZoomRatio();
        camera.m_CamTarPos = m_DetailPlayer.GetHitPosition() * zoom + (m_DetailPlayer.GetViewPosition() + m_CamTarOffset) * (1 - zoom);
    }

    /// <summary>How high the marker of the pan's range stands in the world, at the distance of the camera's target.</summary>
    private float PanHeight()
    {
        if (Screen?.m_WgCamCenter is not { } marker || m_MainCamera?.m_Camera is not { } lens)
            return 0;
        var share = 0.5f + marker.Node.Position.Y / Quilbrook.Engine.Screen.GuiHeight;
        var (top, middle) = (
            lens.ViewportToWorld(new(0.5f, share, m_MainCamera.Distance)),
            lens.ViewportToWorld(new(0.5f, 0.5f, m_MainCamera.Distance))
        );
        return Math.Abs(top.Y - middle.Y);
    }

    public void AddCardLevel(int nAddLv)
    {
        if (m_CardInstance is { CardData: { } row } hero)
        {
            var level = Maths.Clamp(hero.Level + nAddLv, 1, NCardInstance.MaxLevelFromTranscendence(row.m_InitGrade));
            if (level != hero.Level)
            {
                hero.Level = level;
                m_DetailPlayer.m_Ability.BuildAbility(hero);
                NSession.sm_Session?.m_SelectCardLevel = level;
            }
        }
        Screen?.UpdateGui();
    }

    public void AddCardEnhance(int nAddEnhance)
    {
        if (m_CardInstance is { CardData: { } row } hero)
        {
            var enhance = Maths.Clamp(hero.GetCardEnhance() + nAddEnhance, 0, MAX_CARD_ENHANCE_LEVEL);
            if (enhance != hero.GetCardEnhance())
            {
                hero.SetEnchancePoint(NCardData.Enhance2EnhancePoint(row.m_InitGrade, enhance));
                m_DetailPlayer.m_Ability.BuildAbility(hero);
                NSession.sm_Session?.m_SelectCardEnhance = enhance;
            }
        }
        Screen?.UpdateGui();
    }
}
