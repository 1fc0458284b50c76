/*
 * Shows the goal of the current wave on a banner that slides in and out. Changing
 * EnableWavePurpose starts a slide through SetPresent, and while it is on, OnFrame rewrites the
 * text from the stage's wave and the enemy manager's counter. OnNotify_EndOfPresent must be called
 * when a slide ends, as it hides the frame and carries out a pending destroy.
 */
using Quilbrook.App;
using Quilbrook.Data;
using static Quilbrook.Battle.NWavePurpose;

namespace Quilbrook.Battle;

/// <summary>Tells the goal of a wave that is not simply to be beaten, and keeps its count.</summary>
public partial class NWavePurposeGui : Component
{
    public required Node m_WavePurposeFrame;
    public required Label m_TxPurpose;

    /// <summary>The hidden and the shown end of the slide.</summary>
    public Vector3 m_FromPos,
        m_ToPos;
    public required TweenAlpha m_PresentAlpha;
    public required TweenPosition m_PresentPos;

    private bool m_EnableWavePurpose;
    private bool m_WillDestroy;

    public static NWavePurposeGui? sm_Instance => Current<NWavePurposeGui>.Instance;

    public bool EnableWavePurpose
    {
        get => m_EnableWavePurpose;
        set
        {
            // Setting the same value again does nothing, so a running slide is not restarted.
            if (value != m_EnableWavePurpose)
                SetPresent(m_EnableWavePurpose = value);
        }
    }

    /// <summary>
    /// Decides afresh whether the frame may show: it needs a stage with waves and no boss gauge. A
    /// missing root GUI counts as no gauge.
    /// </summary>
    public void SetPresent(bool show)
    {
        var hasWaves = NStageInstance.Stage is { WaveCount: > 0 };
        m_WavePurposeFrame.Active = hasWaves && NSceneGameRootGui.sm_Instance?.IsBossVitalGauge() != true;
        if (!m_WavePurposeFrame.Active)
            return;
        m_PresentAlpha.Play(show ? 0 : 1, show ? 1 : 0);
        m_PresentPos.Play(show ? m_FromPos : m_ToPos, show ? m_ToPos : m_FromPos);
    }

    /// <summary>Slides out and goes. A banner that is not showing has no slide to wait for.</summary>
    public void DestroyAfterPresent()
    {
        // Set before the slide starts, so that the notification at its end finds it.
        m_WillDestroy = true;
        if (m_WavePurposeFrame.Active)
            SetPresent(false);
        // Checked again because SetPresent may itself have hidden the frame, in which case no
        // slide will end and the node must go now.
        if (!m_WavePurposeFrame.Active)
            Node.Destroy();
    }

    /// <summary>
    /// After sliding in, with the banner enabled and no destroy pending, this changes nothing.
    /// </summary>
    public void OnNotify_EndOfPresent()
    {
        if (!m_EnableWavePurpose)
            m_WavePurposeFrame.Active = false;
        if (m_WillDestroy)
            Node.Destroy();
    }

    protected override void OnFrame()
    {
        // A hidden frame ends the updates too, so once hidden it stays so until SetPresent shows
        // it again.
        if (!m_EnableWavePurpose || m_WillDestroy || !m_WavePurposeFrame.Active)
            return;
        if (NStageInstance.Stage is not { m_SpawnWaveTroopList: [_, ..] waves } stage)
        {
            m_WavePurposeFrame.Active = false;
            return;
        }
        var enemy = NEnemyManager.sm_Instance;
        // DeathTemple always reads the first entry. Without an enemy manager the index is -1,
        // which finds no wave and leaves the text alone.
        if (waves.ElementAtOrDefault(stage.m_GameMode == NGameMode.DeathTemple ? 0 : enemy?.m_WaveIndex ?? -1) is not { } wave)
            return;
        // Goals counted in waves show the current one: a total of 5 with a counter of 2 gives 5 -
        // 2 + 1, the 4th of 5. A hero to protect who is not found falls back to the general text.
        m_TxPurpose.Text = Goal(wave.m_WavePurpose, wave.m_PurposeValue, enemy?.m_PurposeValue ?? 0);
        m_WavePurposeFrame.Active = wave.m_WavePurpose != Eliminate;
    }

    /// <param name="counter">The group of the hero to protect, the groups still to come, or the seconds left.</param>
    private static string Goal(NWavePurpose purpose, int total, int counter) =>
        purpose switch
        {
            Protect when NDeckManager.sm_Instance?.FindPlayerByCardGroup(counter)?.CardData is { } ward => NUtil.Localize(
                "Message_InGame_WavePurpose_0002",
                ward.GetCardNameNS()
            ),
            SurvivalTime or SurvivalTimeWave10s or SurvivalTimeWave5s => NUtil.Localize("Message_InGame_WavePurpose_0003", counter),
            SurvivalWave => NUtil.Localize("Message_InGame_WavePurpose_0004", total - counter + 1, total),
            SurvivalWave10s => NUtil.Localize("Message_InGame_WavePurpose_0005", total - counter + 1, total),
            SurvivalWave5s => NUtil.Localize("Message_InGame_WavePurpose_0006", total - counter + 1, total),
            _ => NUtil.Localize("Message_InGame_WavePurpose_0001"),
        };
}
