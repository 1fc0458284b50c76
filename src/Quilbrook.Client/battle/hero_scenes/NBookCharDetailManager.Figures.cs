/*
 * Shows a hero of the book in its own scene and lets the player try other levels and enhancements
 * on it. OnStart plays the entrance and starts the routine that frames the figure when the model
 * is ready; OnFrame then keeps the focus on it. AddCardLevel and AddCardEnhance change
 * m_CardInstance itself, rebuild the figure's ability and note the choice in the session, and
 * ChangeToGameView takes the same hero into a trial battle.
 */
using Quilbrook.Battle;
using Quilbrook.Net;
using static Quilbrook.App.NSceneStage;
using static Quilbrook.Data.NConstantsCS.CardEnhanceDefine;

namespace Quilbrook.Heroes;

// The battle's part of a book's hero scene: the figure of the hero at the level, enhancement and form that the book
// shows, and the camera that frames it.
public partial class NBookCharDetailManager
{
    public required NPlayer m_DetailPlayer;

    public NMainCamera? m_MainCamera;

    protected override void OnStart()
    {
        SetCurrentStage(SceneStage_BooksDetail);
        base.OnStart();
        m_PresentCutScene?.Play();
        StartRoutine(WaitForPlayerChestLookCo());
        // Without a screen marker or a camera lens the height is 0, which leaves the pan no
        // vertical range.
        var height = PanHeight();
        m_MainCamera?.SetCameraAutoPan(true, new(0.375f, 0.25f * height), new(1.5f, height));
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (m_MainCamera is { } camera)
            camera.SetDofDist(Vector3.Distance(m_DetailPlayer.GetViewPosition(), camera.Node.Position));
    }

    public IEnumerator UpdateDetailPlayerCo()
    {
        // Gives a missing hero one frame to arrive; if there is still none, only the screen is
        // refreshed.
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
        // The look point is measured on the model, so framing has to wait until one is built.
        while (m_DetailPlayer.m_ModelObjList is [] || m_PresentCutScene is null or { IsPlaying: true })
            yield return null;
        var lookAt = m_DetailPlayer.GetHitPosition() + m_CamTarOffset;
        // The direction runs from the look point to a fixed spot, so it tilts with the height of
        // the hero.
        camera.SetCameraFit([m_DetailPlayer.Node], m_FitMargin, new Vector3(0, 3, -10) - lookAt, lookAt);
    }

    public override void OnNotify_CameraZoom()
    {
        if (m_MainCamera is not { } camera)
            return;
        var zoom = camera.GetZoomRatio();
        // A ratio of 1 looks at the hit position and 0 at the view position plus the offset. At
        // 0.25, heights of 1 and 2 give 1.75.
        camera.m_CamTarPos = m_DetailPlayer.GetHitPosition() * zoom + (m_DetailPlayer.GetViewPosition() + m_CamTarOffset) * (1 - zoom);
    }

    /// <summary>How high the marker of the pan's range stands in the world, at the distance of the camera's target.</summary>
    private float PanHeight()
    {
        if (Screen?.m_WgCamCenter is not { } marker || m_MainCamera?.m_Camera is not { } lens)
            return 0;
        // The marker's height is counted from the middle of the screen, while the viewport runs
        // from 0 to 1: 180 on a height of 720 gives 0.75.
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
            // At level 29 with a maximum of 30, adding 5 gives 30. At a limit nothing changes, and
            // the ability is not rebuilt.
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
                // The hero holds enhancement as points, so the level wanted is converted by way of
                // its initial grade.
                hero.SetEnchancePoint(NCardData.Enhance2EnhancePoint(row.m_InitGrade, enhance));
                m_DetailPlayer.m_Ability.BuildAbility(hero);
                NSession.sm_Session?.m_SelectCardEnhance = enhance;
            }
        }
        Screen?.UpdateGui();
    }

    /// <summary>A trial battle of the display hero alone, at the level and enhancement the player has set.</summary>
    public void ChangeToGameView()
    {
        if (NSession.sm_Session is not { } session || m_CardInstance is not { } hero)
            return;
        session.m_SelectCardInstList.Clear();
        hero.SetDeckSlotPos(TroopType.Troop_Base, NTroopsNo.TroopsNo_1, 1);
        session.m_SelectCardInstList.Add(hero);
        (session.m_SelectCardLevel, session.m_SelectCardEnhance) = (hero.Level, hero.GetCardEnhance());
        NStageInstance.sm_Instance?.SendStartGameView();
    }
}
