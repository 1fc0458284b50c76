using Quilbrook.App;
using Quilbrook.Heroes;

namespace Quilbrook.Items;

/// <summary>Names the item of its slot while the slot is held, for lists of rewards whose slots show no name.</summary>
public sealed class NItemNameOnHold : Component, ILongPressHandler, IPressHandler
{
    /// <summary>Room between the slot's bottom and the name, in GUI units.</summary>
    private const float Gap = 6;

    bool ILongPressHandler.OnLongPress()
    {
        if (Node.Get<NUpdateItemInfo>() is not { } slot || slot.GetItemName() is not { Length: > 0 } name)
            return false;
        var below = (Node.Get<Widget>()?.Height ?? 0) / 2 + Gap;
        NToolTipGui.OpenToolTip(name, Node, new Vector3(0, -below, 0), touchDown: true);
        // A name needs no more room than its own; the box sizes itself when it starts.
        NToolTipGui.sm_Instance?.m_MinSize = Vector2.Zero;
        return true;
    }

    void IPressHandler.OnPress(bool pressed)
    {
        if (!pressed && NToolTipGui.sm_Instance is { mEventRoot: var root } && root == Node)
            NToolTipGui.CloseToolTip();
    }
}
