/*
 * Holds the trial's match, difficulty, reward flag and end times as settable state, while the
 * next-stage and search queries answer a fixed false.
 */
namespace Quilbrook.Modes;

public partial class NRoadTrialInven : Component
{
    public static NRoadTrialInven? sm_Instance => Current<NRoadTrialInven>.Instance;

    public NRoadTrialMatchInfo? m_RoadTrialMatchInfo;

    public NLevelOfDifficulty LevelOfDifficulty { get; set; }

    public bool m_NewRewardFlag;

    public bool EnableNextStageData => false;

    public bool IsSearchState => false;

    public DateTime EndDT { get; set; }

    public DateTime CalculateEndDT { get; set; }
}
