/*
 * Gives the screen its current-instance lookup and an empty collection update.
 */
namespace Quilbrook.Heroes;

public partial class NGameBooksRootGuiVer2 : NSceneRootGuiBase
{
    public static NGameBooksRootGuiVer2? sm_Instance => Current<NGameBooksRootGuiVer2>.Instance;

    public void UpdateCollect() { }
}
