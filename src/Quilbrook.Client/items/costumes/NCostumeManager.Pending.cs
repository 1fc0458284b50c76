/*
 * Gives access to the current manager; StartSceneDetail does nothing when called.
 */
namespace Quilbrook.Items;

public partial class NCostumeManager : NManagerBase
{
    public static NCostumeManager? sm_Instance => Current<NCostumeManager>.Instance;

    public void StartSceneDetail() { }
}
