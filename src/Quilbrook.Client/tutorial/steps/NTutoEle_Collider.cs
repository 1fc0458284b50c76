using Quilbrook.App;
using Quilbrook.Battle;

namespace Quilbrook.Tutorial;

/// <summary>
/// A drop target for a lesson in which the player drags a unit of the battle: letting go over the target, with a unit held,
/// moves the lesson on. Its screen attachment follows only while no unit is held.
/// </summary>
public partial class NTutoEle_Collider : Component, IPressHandler, IDragHandler
{
    public NTutoElementGui? m_TutoElementGui;

    /// <summary>Where the unit must be let go.</summary>
    public Widget? m_IntersectGui;

    private bool m_Input;

    private NGuiAttachment? Attachment => Node.Get<NGuiAttachment>();

    private static bool HoldsUnit => NSmartPickManager.sm_Instance?.TouchDownPlayer is not null;

    public void OnPress(bool pressed)
    {
        if (pressed)
        {
            m_Input = true;
            Attachment?.Enabled = false;
            return;
        }
        if (HoldsUnit && m_Input && m_IntersectGui is { } target && m_TutoElementGui?.TutoStepGui is { } screen && Overlaps(target))
            screen.OnClick_NextTutoElement();
        Attachment?.Enabled = true;
    }

    public void OnDrag(Vector2 delta) => Attachment?.Enabled = !HoldsUnit;

    private bool Overlaps(Widget target) => Node.Get<Widget>() is { } own && own.WorldArea.Overlaps(target.WorldArea);
}
