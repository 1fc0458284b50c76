/*
 * Gives access to the current survival store through sm_Instance.
 */
namespace Quilbrook.Modes;

public partial class NSurvivalInven : Component
{
    public static NSurvivalInven? sm_Instance => Current<NSurvivalInven>.Instance;
}
