using Quilbrook.Data;
using Quilbrook.Heroes;

namespace Quilbrook.Battle;

/// <summary>What replies change on the panel before a battle: its troop, in its formation.</summary>
public interface IGameReadyPanel : ITroopChoice
{
    void UpdateTroop();

    void UpdateGui(NFormationType formation);
}
