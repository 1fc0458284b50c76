/*
 * Gives callers the transcendence screen through its nullable current instance; IsSameMaterialCard
 * answers false whichever card it gets.
 */
namespace Quilbrook.Heroes;

public partial class NSceneTranscendRootGui : NSceneRootGuiBase
{
    public static NSceneTranscendRootGui? sm_Instance => Current<NSceneTranscendRootGui>.Instance;

    public void SetMaterialCard(NUpdateCardInstInfo? card) { }

    public bool IsSameMaterialCard(NUpdateCardInstInfo card) => false;
}
