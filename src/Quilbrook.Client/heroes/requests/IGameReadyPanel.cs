using Quilbrook.User;

namespace Quilbrook.Heroes;

/// <summary>What replies change on the panel before a battle: its troop, in its formation.</summary>
public interface IGameReadyPanel : ITroopChoice, IFormationShown
{
    void UpdateTroop();
}
