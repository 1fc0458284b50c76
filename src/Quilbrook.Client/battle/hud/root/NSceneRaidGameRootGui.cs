using Quilbrook.Data;

namespace Quilbrook.Battle;

/// <summary>The battle screen of a raid: the boss's gauge is always up, with the damage dealt and the time left.</summary>
public partial class NSceneRaidGameRootGui : NSceneGameRootGui
{
    public required NVitalGauge m_RaidBossVitalGauge;
    public required Label m_TxRaidScore;

    public override void CreateBossVitalGauge(NPlayer? bossPlayer) => m_RaidBossVitalGauge.SetAttachPlayer(bossPlayer);

    /// <summary>The gauge is part of the screen, and stays.</summary>
    public override void ClaerBossVitalGaugeObj() { }

    /// <summary>The raid's boss wears the gauge that the screen holds.</summary>
    public override void CopyBossVitalGaugeAhead() { }

    public override void SetTime(float fTime) => ShowClock(NConstantsCS.Raid.RAID_GAME_LIMIT_TIME - fTime);

    protected override void OnFrame()
    {
        base.OnFrame();
        UpdateScore();
    }
}
