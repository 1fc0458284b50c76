using Quilbrook.App;
using Quilbrook.Battle;
using Quilbrook.Net;
using Quilbrook.User;
using static Quilbrook.App.NSceneStage;
using static Quilbrook.Data.NConstantsCS;

namespace Quilbrook.Heroes;

// The battle's part of the hero's detail scene: the figure of the hero, its lucky level's presentation, and the camera's
// two views of it: its stats, and its gear with the bag open.
public partial class NDetailManager
{
    /// <summary>Where the camera stands and looks in each mode.</summary>
    public Node?[] m_CameraPosList = [];
    public Node?[] m_CameraTarList = [];
    public NMainCamera? m_MainCamera;
    public DetailMode m_DetailMode;

    private Routine? m_ChestLook;

    private (Vector3 Position, Vector3 Target)? Markers =>
        (m_CameraPosList.ElementAtOrDefault((int)m_DetailMode), m_CameraTarList.ElementAtOrDefault((int)m_DetailMode))
            is ({ } position, { } target)
            ? (position.Position, target.Position)
            : null;

    public void SetDetailMode(DetailMode mode)
    {
        if (mode == m_DetailMode)
            return;
        m_DetailMode = mode;
        SetDetailCamera(mode);
        Screen?.SetDetailMode(mode);
    }

    public void SetDetailCamera(DetailMode mode)
    {
        StopRoutine(m_ChestLook);
        m_ChestLook = StartRoutine(WaitForPlayerChestLookCo());
    }

    /// <summary>How far the camera has come towards the hero: 0 at its marker, 1 as close as it may.</summary>
    public float GetMainCameraZoomRatio()
    {
        if (Markers is not var (position, target))
            return 1;
        var full = Vector3.Distance(position, target);
        var near = m_MainCamera is { } camera
            ? Vector3.Distance(new(target.X, target.Y, target.Z - camera.m_ZoomDistMin), camera.Node.Position)
            : 0;
        return full == 0 ? 1 : Maths.Clamp(near / full, 0, 1);
    }

    /// <summary>Frames the hero from its chest when near, from its eyes when far, once its model stands.</summary>
    public IEnumerator WaitForPlayerChestLookCo()
    {
        if (m_MainCamera is not { } camera)
            yield break;
        while (m_DetailPlayer.m_ModelObjList is [])
            yield return null;
        if (Markers is var (position, _))
            camera.SetCameraMove(position, LookPoint());
        yield return null;
    }

    public override void OnNotify_CameraZoom()
    {
        if (m_MainCamera is { } camera && Markers is not null)
            camera.m_CamTarPos = LookPoint();
    }

    private Vector3 LookPoint()
    {
        var target = Markers?.Target ?? Vector3.Zero;
        var ratio = GetMainCameraZoomRatio();
        var (hit, view) = (m_DetailPlayer.GetHitPosition(), m_DetailPlayer.GetViewPosition());
        return new(target.X, ratio * hit.Y + (1 - ratio) * view.Y, ratio * hit.Z + (1 - ratio) * view.Z);
    }

    public required NPlayer m_DetailPlayer;

    public IEnumerator UpdateSceneDetail(NCardInstance? hero)
    {
        if (hero is null)
        {
            Log.Info("UpdateSceneDetail::cardInst is null");
            yield break;
        }
        m_DetailPlayer.BuildPlayer(hero);
        (m_DetailPlayer.m_Ability.Hp, m_DetailPlayer.m_Ability.Mana) = (
            m_DetailPlayer.m_Ability.GetTotalLifeMax(),
            m_DetailPlayer.m_Ability.GetTotalManaMax()
        );
        yield return Wait.EndOfFrame;
        Screen?.UpdateGui();
        m_DetailPlayer.m_Ai.InitAi();
        m_DetailPlayer.StandAtEase();
        m_DetailPlayer.Greet();
        ShowProps((int)hero.GetJobType());
    }

    /// <summary>A practice fight of the hero alone.</summary>
    public void ChangeToGameView()
    {
        if (NSession.sm_Session is not { } session)
            return;
        session.m_SelectCardInstList.Clear();
        if (m_DetailPlayer.m_CardInstance is { } hero)
            session.m_SelectCardInstList.Add(hero);
        NStageInstance.sm_Instance?.SendStartGameView();
    }

    protected override void OnStart()
    {
        SetCurrentStage(SceneStage_Detail);
        base.OnStart();
        StartRoutine(WaitForPlayerChestLookCo());
        UpdatePlayer();
        NUserInstance.sm_Instance?.ProcessTutorial();
        m_MainCamera?.SetCameraAutoPan(true, Vector2.Zero, MaxPan);
    }

    /// <summary>The lucky level for a hero below level 30, asked with the scene's own captions.</summary>
    public void OpenRandLevel()
    {
        if (m_DetailPlayer.m_CardInstance is not { } hero)
        {
            Log.Info("DetailManager::m_DetailPlayer is null");
            return;
        }
        if (hero.Level >= Restriction.MaxCardLevel)
        {
            NOkMessageBox.Notify("Message_RandomLevel_0003");
            return;
        }
        LuckyLevel.Ask(
            NUtil.Localize("렌덤레벨업"),
            NUtil.Localize("렌덤레벨"),
            NUtil.Localize("랜덤으로 레벨을 올립니다."),
            SendRandLevelUp
        );
    }

    public IEnumerator RandomLevelPresent(NCardInstance hero, int afterExp)
    {
        NPopupNoTouchBox.OpenPopupNoTouchBox();
        try
        {
            if (
                m_cineRandomLevelUp != ""
                && m_DetailPlayer.m_CineHandle.PlayCine(m_cineRandomLevelUp, Vector3.One)?.Get<Timeline>() is { } cut
            )
                yield return Wait.Seconds(cut.Duration);
            if (PushDialog(m_RandLevelDlgPath)?.Get<NRandomLevelResultDlg>() is { } result)
                result.UpdateRandomLevelResultDlg(hero, afterExp);
        }
        finally
        {
            // The draw is paid for, even where no dialog opens.
            hero.m_CardExp = afterExp;
        }
        if (Screen is { m_CardGui: { } card } screen)
        {
            card.StartUpdateByCardInstCo();
            screen.UpdateGui();
            screen.UpdateLocalButton();
        }
        NPopupNoTouchBox.ClosePopupNoTouchBox();
    }
}
