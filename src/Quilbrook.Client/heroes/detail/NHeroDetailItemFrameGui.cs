using GameSort;
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Items;

namespace Quilbrook.Heroes;

/// <summary>The bag beside a hero's detail, showing gear only.</summary>
public partial class NHeroDetailItemFrameGui : NGuiBase
{
    public FilterType[] EquipFilter =
    [
        FilterType.All,
        FilterType.Weapon,
        FilterType.Armor,
        FilterType.Gloves,
        FilterType.Shose,
        FilterType.Ring,
        FilterType.Necklace,
    ];

    public required NPanelItemInvenGui m_ItemInvenGui;

    /// <summary>Everything is set when the frame starts.</summary>
    public void Init() => UpdateGui();

    public void UpdateGui() => m_ItemInvenGui.UpdateItemInven();

    protected override void OnStart()
    {
        base.OnStart();
        m_ItemInvenGui.SetExceptItemType(NItemType.MaterialEnhance);
        m_ItemInvenGui.SetFilter(EquipFilter, false);
    }
}
