/*
 * Offers the sell panel's calls with fixed answers: adding a hero answers false, the price is 0,
 * the choice reads as empty, and the rest do nothing.
 */
namespace Quilbrook.Heroes;

public partial class NHeroSellInfoGui : NGuiBase
{
    public static NHeroSellInfoGui? sm_Instance => Current<NHeroSellInfoGui>.Instance;

    public long TotalSellPrice => 0;

    public bool AddSellHeroInfo(NCardInstance hero, bool isBulk) => false;

    public void RemoveSellHeroInfo(ulong cardSeq) { }

    public void RemoveAllSellHeroInfo() { }

    public bool IsEmptySelect() => true;

    public void StartCardSell() { }

    public void OnClick_StartHeroSell() { }
}
