using GameSort;
using Quilbrook.App;

namespace Quilbrook.Heroes;

/// <summary>The bag beside a hero's detail, showing gear only. The bag's panel is the items' part of it.</summary>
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

    /// <summary>Everything is set when the frame starts.</summary>
    public void Init() => UpdateGui();
}
