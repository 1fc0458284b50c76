/*
 * Gives the training screen's calls bodies that do nothing: no hero counts as set, no slot is
 * offered and updates draw nothing.
 */
namespace Quilbrook.Guild;

public partial class NGuildTrainingGui : NGuiBase
{
    public static NGuildTrainingGui? sm_Instance => Current<NGuildTrainingGui>.Instance;

    public NHeroDeckInvenGui? m_HeroDeckInvenGuiObj;

    public void SetTrainning(NCardInstance hero) { }

    public bool IsSetTrainning(NCardInstance hero) => false;

    public NGuildTrainingSlot? GetEmptyTrainingSlot() => null;

    public void UpdateGuildTrainingGui() { }

    public void UpdateGuildTrainingGui(ulong cardSeq) { }
}
