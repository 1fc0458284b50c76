/*
 * Offers the current buff inventory through a static lookup.
 */
namespace Quilbrook.User;

public partial class NNetBuffInven : Component
{
    public static NNetBuffInven? sm_Instance => Current<NNetBuffInven>.Instance;

    public void BuildBuffInstance(List<NetBuffInfo>? recv) { }
}
