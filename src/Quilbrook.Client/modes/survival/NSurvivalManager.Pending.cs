/*
 * Gives access to the current manager; ChangeToSurvivalDeck has an empty body here.
 */
namespace Quilbrook.Modes;

public partial class NSurvivalManager : NManagerBase
{
    public static NSurvivalManager? sm_Instance => Current<NSurvivalManager>.Instance;

    public void ChangeToSurvivalDeck() { }
}
