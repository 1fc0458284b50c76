using Quilbrook.Data;

namespace Quilbrook.Battle;

// What the screen tells about the stage: its name, the waves, the clock and the boss.
public partial class NSceneGameRootGui
{
    private const int WaveBarInset = 24;

    public Label? m_StageName;
    public Label? m_StageDesc;
    public ProgressBar? m_GameProgress;
    public Node[] m_GameProgressPoint = [];
    public Grid? m_GameProgressGrid;

    /// <summary>The clock, which takes the place of the wave bar.</summary>
    public Node? m_objTime;
    public Label? m_lbTime;
    public NVitalGauge? m_BossVitalGauge;

    /// <summary>The number of waves in the modes whose enemies are other players' decks.</summary>
    private int m_MaxWaveIdx;

    public bool IsBossVitalGauge() => m_BossVitalGauge.IsAlive;

    public void ShowStageName(bool show) => m_StageName?.Node.Active = show;

    public void ShowGameProgress(bool show)
    {
        m_GameProgress?.Node.Active = show;
        m_objTime?.Active = !show || IsTimed;
    }

    /// <summary>The babel tower's floors have a time limit, which the clock counts down beside the waves.</summary>
    private static bool IsTimed => BattleStatus.Mode == NGameMode.Babel;

    public virtual void SetTime(float fTime) =>
        ShowClock(BattleStatus.Mode == NGameMode.Babel ? NConstantsCS.BabelDefine.BABEL_GAME_LIMIT_TIME - fTime : fTime);

    public virtual void CreateBossVitalGauge(NPlayer? bossPlayer)
    {
        if (bossPlayer is null || m_GameGuiGroup is null || BattleEffects.Load(NConstants.InGame_BossVitalGauge_Path) is not { } template)
            return;
        m_BossVitalGauge = Battle?.PushDialog(m_GameGuiGroup, template)?.Get<NVitalGauge>();
        m_BossVitalGauge?.SetAttachPlayer(bossPlayer);
        ShowStageInfo(false);
    }

    /// <summary>Has the boss's gauge copied on other cores as the boss comes, for the frame in which its wave stands.</summary>
    public virtual void CopyBossVitalGaugeAhead() => BattleEffects.Load(NConstants.InGame_BossVitalGauge_Path)?.CopyAhead();

    public virtual void ClaerBossVitalGaugeObj()
    {
        if (m_BossVitalGauge.Live is not { } gauge)
            return;
        gauge.Node.Destroy();
        m_BossVitalGauge = null;
        ShowStageInfo(true);
    }

    /// <summary>Minutes and seconds. Hours are left out.</summary>
    internal static string ClockText(TimeSpan time) => $"{time.Minutes:00}:{time.Seconds:00}";

    protected void ShowClock(double seconds) => m_lbTime?.Text = ClockText(TimeSpan.FromSeconds(Math.Max(seconds, 0)));

    private void ShowStageInfo(bool show)
    {
        ShowStageName(show);
        ShowGameProgress(show);
        m_Grid_DropIcon?.Node.Active = show;
    }

    private void WriteCaption()
    {
        var (mode, stage) = (BattleStatus.Mode, NStageInstance.Stage);
        if (mode != NGameMode.PatchGame)
            m_StageName?.Text = StageCaption.Title(mode, stage);
        var rule = StageCaption.Rule(mode, stage);
        m_StageDesc?.Node.Active = rule is not null;
        m_StageDesc?.Text = rule ?? "";
    }

    private void LayOutWaves()
    {
        if (m_GameProgress is null)
            return;
        var stage = NStageInstance.Stage;
        m_MaxWaveIdx = stage?.m_GameMode switch
        {
            NGameMode.GuildWar => 1,
            NGameMode.Invade => 3,
            _ => 0,
        };
        var waves = m_MaxWaveIdx > 0 ? m_MaxWaveIdx : stage?.WaveCount ?? 0;
        m_GameProgress.Value = 0;
        foreach (var (index, marker) in m_GameProgressPoint.Index())
            marker.Active = index < waves && waves <= m_GameProgressPoint.Length;
        m_GameProgressGrid?.CellWidth = waves > 0 ? (int)(m_GameProgress.Width - WaveBarInset) / waves : 0;
    }

    private void AdvanceWaveProgress()
    {
        if (m_GameProgress is null || NEnemyManager.sm_Instance is not { m_WaveIndex: >= 0 } enemy || NStageInstance.Stage is not { } stage)
            return;
        var waves = stage.m_GameMode switch
        {
            NGameMode.Invade or NGameMode.GuildWar => m_MaxWaveIdx,
            NGameMode.DeathTemple => NConstantsCS.Survival.MaxSuvivalWave,
            _ => stage.WaveCount,
        };
        if (waves > 0)
            m_GameProgress.Value = Math.Min(m_GameProgress.Value + Clock.Delta, Math.Min((enemy.m_WaveIndex + 1f) / waves, 1));
    }
}
