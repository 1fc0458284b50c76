using Quilbrook.Heroes;
using Quilbrook.Net;
using static Quilbrook.Battle.NTacticalMode;
using static Quilbrook.Data.NConstantsCS;

namespace Quilbrook.Battle;

/// <summary>
/// The battle's command pause. While it is open the fight stands still, and the player picks a hero, an action and its target.
/// Each command becomes a reservation that the hero carries out once the fight runs again.
/// </summary>
public partial class NTacticalSystemGui : Component, IDuelTactics
{
    /// <summary>A live duel's opening cannot be ended within this many seconds.</summary>
    private const float ShortestUse = 2;

    private static readonly Color BoundTint = Color.FromBytes(128, 128, 128, 215);
    private static readonly Color FreeTint = Color.FromBytes(88, 255, 245, 215);

    public NTacticalMode m_TacticalMode;
    public NPlayer? m_SelectedPlayer;
    public NSkillData? m_SelectedSkill;

    /// <summary>Real seconds left of the battle's budget, and how many an opening needs.</summary>
    public float m_TacticalTime,
        m_NeedTacticalTimeForOpen;

    /// <summary>The live duel's wait before the next opening.</summary>
    public float m_TacticalCoolTime;

    /// <summary>The limit of one opening, 0 for none, and what is left of it.</summary>
    public float m_MaxTacticUseTime,
        m_TacticUseTime;
    public float m_CommandModeTimeScale;

    public Node? m_BtnToggleTactic;
    public Node? m_BtnBackObj;

    /// <summary>Draws the eye to the button while the mode is closed.</summary>
    public Node? m_TacticalDenote;
    public Node? m_TacticalHelp;
    public Label? m_TxTacticalCool;
    public ProgressBar? m_TacticalTimeSlider;
    public Sprite? m_SpTacticUse;

    private Routine? opening;

    public static NTacticalSystemGui? sm_Instance => Current<NTacticalSystemGui>.Instance;

    public NTacticalMode TacticalMode => m_TacticalMode;
    public ref NPlayer? SelectedPlayer => ref m_SelectedPlayer;
    public NSkillData? SelectedSkill => m_SelectedSkill;
    public ref float TacticalTime => ref m_TacticalTime;

    public bool IsTooEarlyToClose => m_MaxTacticUseTime > 0 && m_MaxTacticUseTime - m_TacticUseTime <= ShortestUse;

    private static NGameManager? Battle => NGameManager.sm_GameManager;

    private static NSceneGameRootGui? Hud => NSceneGameRootGui.sm_Instance;

    private static List<NPlayer> Heroes => NDeckManager.sm_Instance?.StandingUnits ?? [];

    private static List<NPlayer> Foes => NEnemyManager.sm_Instance?.StandingUnits ?? [];

    /// <summary>The enemies, who only count while the fight is on.</summary>
    private static List<NPlayer> FightingFoes => BattleStatus.IsFighting ? Foes : [];

    /// <summary>The live duel's wait for the other player stops the battle too, but is not open.</summary>
    public bool IsOpenTacticalSystem() => IsOpen(m_TacticalMode);

    public void OnClick_Back()
    {
        if (m_TacticalMode != Select_Hero)
            SetTacticalMode(Select_Hero);
    }

    /// <summary>What the back key does while the mode is open.</summary>
    public void StepBack()
    {
        if (m_TacticalMode == Select_Hero)
            Dismiss();
        else
            SetTacticalMode(m_TacticalMode == Select_Action ? Select_Hero : Select_Action);
    }

    public void WaitForOtherTactical(bool waitForTactical) => SetTacticalMode(waitForTactical ? Select_Wait : Select_None);

    public void ShowTacticalCool(bool show) => m_TxTacticalCool?.Node.Active = show;

    /// <summary>Whether commands can be given now. If so, a skill's slow motion is ended for them.</summary>
    public bool CheckGameManager()
    {
        if (BattleStatus.IsCutScenePlaying || NDeckManager.sm_Instance?.IsAlive() == false)
            return false;
        if (Battle is not { } battle)
            return true;
        if (!BattleStatus.IsFighting || BattleStatus.IsFrozen)
            return false;

        if (battle.m_MonopolyTime > 0)
            battle.ClearMonopolyTime();
        foreach (
            var updater in BattleEffects.Root?.Children.Select(effect => effect.Get<NZeroTimeUpdater>()).OfType<NZeroTimeUpdater>() ?? []
        )
        {
            updater.ClearZeroTimeUpdater();
            updater.m_ZeroTimeActive = updater.m_ForceActive = false;
        }
        return true;
    }

    /// <summary>Opens the mode as soon as the battle allows it.</summary>
    public void ReserveOpen(Vector3 tPos)
    {
        if (!Node.ActiveInHierarchy)
            return;
        StopRoutine(opening);
        opening = StartRoutine(ReserveOpenCo(tPos));
    }

    protected override void OnStart()
    {
        Node?[] hidden =
        [
            m_SelectHeroCaptionObj,
            m_SelectActionCaptionObj,
            m_SelectTargetCaptionObj,
            m_SelectPositionCaptionObj,
            m_LimitedCaptionObj,
            m_TacticalDenote,
            m_BtnBackObj,
        ];
        // Its glow comes on as the fight begins, and is drawn while the fight loads.
        m_TacticalDenote?.Get<Sprite>()?.DrawArtUnseen();
        foreach (var node in hidden)
            node?.Active = false;
        ShowTacticalCool(false);
        InitTacticalPoint();
        FindMainCamera();
        m_TacticalHelp?.Active = true;
        m_TxTacticalPoint?.Node.Active = true;
    }

    protected override void OnFrame()
    {
        if (IsOpenTacticalSystem() && BattleStatus.IsTutorialPlaying)
            return;
        if (IsOpenTacticalSystem())
            SpendTime();
        if (m_TacticalCoolTime <= 0)
            return;
        m_TxTacticalCool?.Text = Maths.RoundToInt(m_TacticalCoolTime).ToString();
        m_TacticalCoolTime = Math.Max(m_TacticalCoolTime - Clock.Delta, 0);
        ShowTacticalCool(m_TacticalCoolTime > 0);
    }

    private static bool IsOpen(NTacticalMode mode) => mode is >= Select_Hero and <= Select_Hold;

    private void SpendTime()
    {
        m_TacticalTime = Maths.Clamp(m_TacticalTime - Clock.RealDelta, 0, DefineTactical.TACTICAL_TIME);
        m_TacticalTimeSlider?.Value = m_TacticalTime / DefineTactical.TACTICAL_TIME;
        m_TacticUseTime = Math.Max(m_TacticUseTime - Clock.RealDelta, 0);
        if (m_SpTacticUse is not null && m_MaxTacticUseTime > 0)
            (m_SpTacticUse.FillAmount, m_SpTacticUse.Color) = (
                m_TacticUseTime / m_MaxTacticUseTime,
                IsTooEarlyToClose ? BoundTint : FreeTint
            );
        if (NSession.TimeScale > 0)
            NSession.TimeScale = 0;
        if (m_TacticalTime <= 0 || (m_MaxTacticUseTime > 0 && m_TacticUseTime <= 0) || BattleStatus.IsUltimatePlaying)
            Dismiss();
    }

    /// <summary>Closes the mode through the screen's toggle, or directly when a tap on a hero opened it.</summary>
    private void Dismiss()
    {
        if (Hud?.m_TgTactical is { Value: true } toggle)
            toggle.Value = false;
        else if (!BattleStatus.IsLiveDuel)
            SetTacticalMode(Select_None);
    }

    private IEnumerator ReserveOpenCo(Vector3 position)
    {
        while (m_TacticalMode == Select_None)
        {
            if (
                Battle is { m_MonopolyTime: <= 0, m_GameState: NGameState.NGameState_IntroWave or NGameState.NGameState_BattleBegin }
                && m_MainCamera?.IsPlayPathAnimation() != true
            )
            {
                if (Hud?.m_TgTactical is { Value: false } toggle)
                    toggle.Value = true;
                else
                    SwitchTacticalMode(position);
                yield break;
            }
            yield return Wait.EndOfFrame;
        }
    }
}
