/*
 * Gives the root screen its current-instance lookup and an empty session update.
 */
namespace Quilbrook.Heroes;

public partial class NGameBooksRootGui : NSceneRootGuiBase
{
    public static NGameBooksRootGui? sm_Instance => Current<NGameBooksRootGui>.Instance;

    public void UpdateGuiBySession() { }
}
