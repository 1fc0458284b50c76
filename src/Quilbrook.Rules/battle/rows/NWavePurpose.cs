namespace Quilbrook.Battle;

/// <summary>The goal of a wave.</summary>
public enum NWavePurpose
{
    Eliminate,
    Protect,
    SurvivalTime,
    SurvivalWave,
    SurvivalWave10s,
    SurvivalWave5s,
    SurvivalTimeWave10s,
    SurvivalTimeWave5s,
    Max,
}
