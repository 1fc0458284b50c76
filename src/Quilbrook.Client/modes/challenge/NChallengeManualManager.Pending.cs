/*
 * Reaches the current live duel manager and leaves its deck change empty.
 */
namespace Quilbrook.Modes;

public partial class NChallengeManualManager : NManagerBase
{
    public static NChallengeManualManager? sm_Instance => Current<NChallengeManualManager>.Instance;

    public void ChangeToChallengeManualDeck() { }
}
