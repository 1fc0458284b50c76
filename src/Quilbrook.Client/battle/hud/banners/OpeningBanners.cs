using Quilbrook.App;

namespace Quilbrook.Battle;

/// <summary>Opens a stage, then lets its first wave come on.</summary>
public partial class NPanelStageIntroGui : NPanelGuiBase
{
    public void OnEndOfAnimation() => StartRoutine(SetGameState_IntroWave());

    private static IEnumerator SetGameState_IntroWave()
    {
        yield return Wait.Seconds(1);
        NGameManager.sm_GameManager?.SetGameState(NGameState.NGameState_IntroWave);
    }
}

/// <summary>Names the invading troop that marches in, and starts the fight once it stands ready.</summary>
public partial class NPanelTroopIntroGui : NPanelGuiBase
{
    private const float ReadyCheckInterval = 0.5f;

    public required Label m_txTroopIntro;

    public override void UpdatePanelGuiText() =>
        m_txTroopIntro.Text = NUtil.Localize(
            (NDeckManager.sm_Instance?.m_WaveIndex ?? 0) is >= 0 and <= 2 and var troop
                ? $"Label_Invade_Troop_{troop + 1}_Move"
                : "Label_Invade"
        );

    public void OnEndOfAnimation() => StartRoutine(SetGameState_BattleBegin());

    private IEnumerator SetGameState_BattleBegin()
    {
        do yield return Wait.Seconds(ReadyCheckInterval);
        while (BattleStatus.Exists && NDeckManager.sm_Instance?.IsReadyToBattle() != true);
        NGameManager.sm_GameManager?.SetGameState(NGameState.NGameState_BattleBegin);
        Node.Destroy();
    }
}

/// <summary>Calls the start of the fight, and closes by itself even during a pause.</summary>
public partial class NBattleBeginGui : NGuiBase
{
    public float m_CloseTime;

    private float m_ProcTime;

    protected override void OnFrame()
    {
        if ((m_ProcTime += Clock.RealDelta) >= m_CloseTime)
            OnClick_Close();
    }
}
