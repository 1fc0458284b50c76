/*
 * Keeps the chosen hero row in a plain property; UpdateComposeBtn has an empty body.
 */
namespace Quilbrook.Heroes;

public partial class NSceneHeroSpecialComposeGui : NSceneRootGuiBase
{
    public static NSceneHeroSpecialComposeGui? sm_Instance => Current<NSceneHeroSpecialComposeGui>.Instance;

    public NCardData? SelectCardData { get; set; }

    public void UpdateComposeBtn() { }
}
