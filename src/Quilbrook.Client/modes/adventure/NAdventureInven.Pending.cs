/*
 * Answers a star reward query with an empty message and the enumeration's default, ImpossibleTake,
 * whatever the chapter, difficulty or step.
 */
namespace Quilbrook.Modes;

public partial class NAdventureInven : Component
{
    public static NAdventureInven? sm_Instance => Current<NAdventureInven>.Instance;

    public enum RewardState
    {
        ImpossibleTake,
        PossibleTake,
        AlreadyTake,
    }

    public RewardState GetRewardState(int chapter, NLevelOfDifficulty eDiff, int reward_index, out string error_message)
    {
        error_message = "";
        return default;
    }
}
