/*
 * Offers the decomposition panel's calls without effect: adding a hero answers false, the choice
 * reads as empty, and the reward and start calls do nothing.
 */
namespace Quilbrook.Heroes;

public partial class NHeroDecompositionGui : NGuiBase
{
    public static NHeroDecompositionGui? sm_Instance => Current<NHeroDecompositionGui>.Instance;

    public bool AddDecompositionHeroInfo(NCardInstance hero) => false;

    public void RemoveDecompositionHeroInfo(ulong cardSeq) { }

    public bool IsEmptySelect() => true;

    public void StartCardDecomposition() { }

    public void AddReward(List<NetRewardData> rewards) { }

    public void OpenReward() { }

    public void OnClick_StartHeroDecomposition() { }
}
