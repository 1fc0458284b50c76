using Quilbrook.Battle;
using Quilbrook.Data;
using Quilbrook.Net;
using static Quilbrook.Data.NConstantsCS.CardSuccessorDefine;

namespace Quilbrook.Heroes;

// The battle's part of the scenes in which a hero grows: the figures of the hero and its materials, and the camera that
// follows the presentation.
public partial class NHeroDirectionManager
{
    private const float MaterialFadeTime = 0.5f;
    private const float MaterialFlashTime = 0.2f;

    // Over-bright, so that the material glows white before it fades.
    private static readonly Color MaterialFlash = new(5, 2.5f, 2.5f, 1);

    public float m_MatWaitDuration = 0.05f;

    /// <summary>The unit that shows the hero being grown.</summary>
    public required NPlayer m_TargetPlayer;

    /// <summary>The units that show the materials, in the order of the picks.</summary>
    public NPlayer[] m_MaterialPlayers = [];

    /// <summary>Finds the session's selected hero, keeps a copy of it and builds its model.</summary>
    public virtual void Build_TargetPlayer()
    {
        if (NSession.sm_Session is null || NCardTroopInven.sm_Instance is null)
            return;
        m_TargetCardInst = NCardTroopInven.SelectedHero;
        if (m_TargetCardInst is not { } hero)
            return;
        m_BackUpTarget = new NCardInstance(hero);
        m_TargetPlayer.StandAs(hero);
    }

    public virtual void Init_MaterialPlayers()
    {
        foreach (var unit in m_MaterialPlayers)
        {
            unit.m_CardInstance = null;
            unit.ClearModel();
            unit.Node.Active = false;
        }
    }

    /// <summary>Puts the picked materials on the places before the hero, in the order of the picks.</summary>
    public void UpdateMaterialPlayers()
    {
        for (var i = 0; i < m_MaterialPlayers.Length; i++)
        {
            var (unit, hero) = (m_MaterialPlayers[i], SelectedMaterials.ElementAtOrDefault(i));
            if (hero is null)
            {
                (unit.m_CardInstance, unit.Node.Active) = (null, false);
                unit.ClearModel();
            }
            else if (unit.m_CardInstance != hero)
            {
                unit.Node.Active = true;
                unit.BuildPlayer(hero);
                unit.StandAtEase();
            }
        }
    }

    /// <summary>The material unit that shows that very hero; a copy of it is another hero.</summary>
    public virtual NPlayer? FindPlayerByCard(NCardInstance hero) => Array.Find(m_MaterialPlayers, unit => unit.m_CardInstance == hero);

    public required NMainCamera m_MainCam;

    /// <summary>Starts the presentation of the growth that the realm has just answered.</summary>
    public void StartEnhancePresent()
    {
        GrowthScreen?.DirectStart();
        (EffectStartIndex, Step, StepFalg) = (0, EnhanceStep.Start, false);
        if (m_TargetPlayer.Live is { } hero)
            m_MainCam.SetCameraMove(m_CamPos1.Position, hero.GetHitPosition());
        IsScenePresentation = true;
    }

    public void EndEnhancePresent()
    {
        GrowthScreen?.DirectEnd();
        (Step, StepFalg) = (EnhanceStep.None, false);
        Init_MaterialPlayers();
        m_TargetPlayer.m_Ai.AniState_Social(NConstants.sm_Instance?.Social_Intro ?? 1);
        if (GrowthScreen is { EnhanceSuccess: true })
            StartRoutine(PushResultDlg(ResultDelay));
        else
        {
            IsScenePresentation = false;
            RestCamera();
        }
    }

    /// <summary>Consumes the material at the index before the player's eyes, and tells how long to wait for it.</summary>
    protected float ConsumeMaterial(int index)
    {
        if (index >= BackUpMatCount)
            return 0;
        if (m_MaterialPlayers.ElementAtOrDefault(index) is { } material && m_DirectMat is not null)
        {
            PlayRaised(material, m_DirectMat);
            material.SetFlash(MaterialFlash, MaterialFlashTime);
            material.SetFadeModel(true, MaterialFadeTime);
        }
        if (m_DirectOwner is not null)
            PlayRaised(m_TargetPlayer, m_DirectOwner);
        return m_MatWaitDuration;
    }

    protected static void PlayRaised(NPlayer unit, Template effect) =>
        unit.m_CineHandle.PlayCine(effect, Vector3.One)?.LocalPosition += Vector3.Up * unit.GetHitHeight();

    protected void RestCamera() => m_MainCam.SetCameraMove(m_CamPos2.Position, m_CamTar2.Position);
}

public partial class NCardLevelUpManager
{
    protected override void FollowCamera() => m_MainCam.SetDofDist(Vector3.Distance(m_CamTar2.Position, m_MainCam.Node.Position));
}

public partial class NEnhanceManager
{
    protected override void FollowCamera()
    {
        if (m_TargetPlayer.Live is { } hero)
            m_MainCam.SetDofDist(Vector3.Distance(hero.GetViewPosition(), m_MainCam.Node.Position));
    }
}

public partial class NSuccessorManager
{
    /// <summary>The scene always shows the hero in its full successor form.</summary>
    public override void Build_TargetPlayer()
    {
        if (NSession.sm_Session is null || NCardTroopInven.SelectedHero is not { } hero)
            return;
        (m_TargetCardInst, m_BackUpTarget) = (hero, new NCardInstance(hero));
        var successor = new NCardInstance(hero) { SuccessorLevel = MAX_CARD_SUCCESSOR_LEVEL };
        m_TargetPlayer.StandAs(successor);
    }

    public void StartEnhancePresent(bool isLevelUp)
    {
        NSceneSuccessorRootGui.sm_Instance?.DirectStart(isLevelUp);
        (m_IsLevelUp, EffectStartIndex) = (isLevelUp, 0);
        if (isLevelUp)
        {
            (Step, StepFalg) = (EnhanceStep.Start, false);
            var reached = m_TargetCardInst?.SuccessorLevel >= MAX_CARD_SUCCESSOR_LEVEL;
            (reached && m_LevelMaxCutScene is not null ? m_LevelMaxCutScene : m_LevelUpCutScene)?.Play();
        }
        else
        {
            m_MainCam.m_AddCameraSpeed = PresentCameraSpeed;
            if (m_TargetPlayer.Live is { } hero)
                m_MainCam.SetCameraMove(m_CamPos1.Position, hero.GetHitPosition());
            StartRoutine(StartEnhancePresentCo(PointPresentDelay));
        }
        IsScenePresentation = true;
    }

    protected override void FollowCamera()
    {
        if (m_TargetPlayer.Live is { } hero)
            m_MainCam.SetDofDist(Vector3.Distance(hero.GetViewPosition(), m_MainCam.Node.Position));
    }
}
