using Quilbrook.Heroes;

namespace Quilbrook.Items;

/// <summary>A rune bench: the runes chosen, the rune that would come out, and its price, which is nothing for now.</summary>
public abstract partial class NRuneBench : Component
{
    public NUpdateItemInfo?[] runeMaterials = [];
    public NUpdateItemInfo? runeRuseltItem;
    public Label? m_TxNeedPrice;

    protected abstract int PriceOf(NItemInstance? rune);

    protected override void OnEnable()
    {
        InitGui();
        UpdateGui();
    }

    public virtual void InitGui()
    {
        runeRuseltItem?.ClearItemInfo();
        runeRuseltItem?.InitItemInfo();
        foreach (var slot in runeMaterials.OfType<NUpdateItemInfo>())
        {
            slot.ClearItemInfo();
            slot.InitItemInfo();
        }
        m_TxNeedPrice?.Text = "0";
    }

    public void UpdateGui()
    {
        if (!Node.ActiveInHierarchy)
            return;
        var chosen = NRuneManager.sm_Instance?.m_MaterialItems ?? [];
        foreach (var (slot, i) in runeMaterials.Select((slot, i) => (slot, i)))
        {
            if (slot is null)
                continue;
            if (chosen.ElementAtOrDefault(i) is { } rune)
                slot.Item_Inst = rune;
            else
            {
                slot.ClearItemInfo();
                slot.InitItemInfo();
            }
            slot.ReflashItem();
        }
        if (chosen.Count > 0 || runeRuseltItem?.Item_Inst is null)
        {
            runeRuseltItem?.ClearItemInfo();
            runeRuseltItem?.InitItemInfo();
        }
        if (NRuneManager.sm_Instance is not null)
            m_TxNeedPrice?.Text = chosen.Count > 0 ? $"{PriceOf(chosen[0])}" : "0";
    }
}

/// <summary>Five runes of one grade, at most grade 5, make one of the next.</summary>
public partial class NRuneCombine : NRuneBench
{
    protected override int PriceOf(NItemInstance? rune) => NRuneManager.GetRuneUpgradeNeedPrice(rune);
}

/// <summary>One rune becomes another of its grade.</summary>
public partial class NRuneConversion : NRuneBench
{
    protected override int PriceOf(NItemInstance? rune) => NRuneManager.GetRuneConversionNeedPrice(rune);
}
