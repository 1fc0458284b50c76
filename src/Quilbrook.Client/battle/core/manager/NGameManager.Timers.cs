namespace Quilbrook.Battle;

public partial class NGameManager
{
    /// <summary>Real seconds left of the slow motion around a hero's active skill.</summary>
    public float m_MonopolyTime;

    /// <summary>Seconds for which the skill being cast keeps the others waiting.</summary>
    public float m_SkillWaitTime;

    /// <summary>Seconds left of a skill that a hero plays during the wave intro; the walk to the next spot waits for it.</summary>
    public float m_IntroWaitTime;

    /// <summary>Seconds for which an ultimate is still fast-forwarded.</summary>
    public float m_HiperAccelerationTime;

    /// <summary>Seconds for which an ultimate still holds the action queue.</summary>
    public float m_UltimateTime;

    /// <summary>An ultimate is playing: units whose AI lock runs keep waiting.</summary>
    public bool m_LockObjUpdateForUlt;

    /// <summary>The others' timelines were frozen for a shortened ultimate and resume when the skill wait ends.</summary>
    private bool m_RecoverCineShow;

    public NPlayer? m_LockObjUpdateForUltOwner { get; private set; }
    public float MonopolyTime => m_MonopolyTime;
    public float IntroWaitTime => m_IntroWaitTime;
    public float UltimateTime => m_UltimateTime;
    public ref float SkillWaitTime => ref m_SkillWaitTime;
    public ref float HiperAccelerationTime => ref m_HiperAccelerationTime;
    public ref bool LockObjUpdateForUlt => ref m_LockObjUpdateForUlt;

    public virtual void ProcGame()
    {
        CountDownMonopoly();
        if (RunsOut(ref m_SkillWaitTime))
            EndSkillWait();
        if (RunsOut(ref m_HiperAccelerationTime))
            RestoreGameSpeed();
        if (RunsOut(ref m_IntroWaitTime) && m_GameState == NGameState.NGameState_IntroWave)
            MarchHeroesTo(NEnemyManager.CurrentWave);
        if (RunsOut(ref m_UltimateTime))
            m_MainCamera.Live?.ApplyGraphicOption();

        Update_FadeScene();
        Update_GameTimeScaleData();
        Update_IntersectHero();
        HoldNumbersWhileFrozen();
    }

    /// <summary>Sends the player's units walking to their places against a wave.</summary>
    protected static void MarchHeroesTo(int wave) => Deck?.DeckPlayerMoveToBattleSpot(NTeamFlag.User, wave, false);

    /// <summary>Counts a running timer down in game time; true in the one frame in which it ends.</summary>
    private static bool RunsOut(ref float timer)
    {
        if (timer <= 0)
            return false;
        timer = Math.Max(timer - Clock.Delta, 0);
        return timer == 0;
    }

    private void CountDownMonopoly()
    {
        if (m_MonopolyTime <= 0)
            return;
        if (NGamePauseDlg.sm_Instance is null)
            m_MonopolyTime -= Clock.RealDelta;
        if (m_MonopolyTime <= 0 || IsUltimatePlaying())
            ClearMonopolyTime();
    }

    private void EndSkillWait()
    {
        if (m_RecoverCineShow)
        {
            m_RecoverCineShow = false;
            ForBothSides(side => side.SetCineShow(true));
        }
        m_LockObjUpdateForUlt = false;
        m_LockObjUpdateForUltOwner = null;
    }
}
