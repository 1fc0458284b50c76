using Quilbrook.Heroes;

namespace Quilbrook.Events;

/// <summary>An item that a choose-one ticket can give; a tap picks it.</summary>
public partial class NPostItemCandidate : Component
{
    public required NUpdateItemInfo m_Slot;

    public void OnClick_Pick() => NPostItemChoiceGui.sm_Instance?.SetSelectItem(m_Slot);
}
