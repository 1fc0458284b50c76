using Quilbrook.App;
using Quilbrook.Heroes;

namespace Quilbrook.Battle;

/// <summary>The live stats of each unit of a side.</summary>
public partial class NDeckAbilityGui : NAddScrollViewItem
{
    public void UpdateDeckAbilityGui(List<NPlayerStateInfo> playerList)
    {
        var units = playerList.Select(record => record.m_Player.Live).OfType<NPlayer>().ToList();
        var rows = mGrid?.Node.GetAllInChildren<NUpdateAbilityInfo>() ?? [];
        if (rows.Select(row => row.Ability).SequenceEqual(units.Select(unit => unit.m_Ability)))
        {
            rows.ForEach(row => row.StartUpdateGuiCo());
            return;
        }
        Fill<NUpdateAbilityInfo, NPlayer>(units, (row, unit) => row.Ability = unit.m_Ability);
        ResetPosition();
    }
}

/// <summary>A page of details about a deck, all of which is its template.</summary>
public partial class NDeckAbilityDetailGui : NGuiBase;
