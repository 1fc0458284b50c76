using Quilbrook.Data;

namespace Quilbrook.User;

/// <summary>What the account's replies change on a screen that shows a troop in its formation: the formation, once raised.</summary>
public interface IFormationShown
{
    void UpdateGui(NFormationType formation);
}
