/*
 * Reaches the current league manager and leaves the deck change empty.
 */
namespace Quilbrook.Modes;

public partial class NChallengeManager : NManagerBase
{
    public static NChallengeManager? sm_Instance => Current<NChallengeManager>.Instance;

    public void ChangeToChallengeDeck() { }
}
