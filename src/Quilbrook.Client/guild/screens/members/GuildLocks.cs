using Quilbrook.Net;

namespace Quilbrook.Guild;

/// <summary>
/// How a guild screen shows what the player lacks the right for: greyed, so that it is seen before it is tried. A control
/// whose tap says why it is refused keeps its tap; one that would only take edits to throw them away takes none.
/// </summary>
public static class GuildLocks
{
    private const float LockedAlpha = 0.5f;

    public static bool Has(NGuildAuthority right) => NGuildInven.sm_Instance?.HaveAuthority(right) == true;

    public static bool IsMaster => NGuildInven.sm_Instance is { m_GuildGrade: NGuildGrade.Master };

    /// <summary>Greys a control whose own tap then explains the refusal.</summary>
    public static void Explain(Node? control, bool allowed) => Explain(control?.Get<Control>(), allowed);

    public static void Explain(Control? control, bool allowed) => control?.LooksDisabled = !allowed;

    /// <summary>Locks a control that would take changes only for them to be lost.</summary>
    public static void Freeze(Control? control, bool allowed)
    {
        if (control is null)
            return;
        control.Enabled = allowed;
        if (control.Node.Get<Widget>() is { } widget)
            // Greying alone leaves light text on a dark ground as it was, so a locked control also fades.
            (widget.Grey, widget.Alpha) = (!allowed, allowed ? 1 : LockedAlpha);
    }
}
