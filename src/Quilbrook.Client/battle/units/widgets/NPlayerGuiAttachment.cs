using Quilbrook.App;

namespace Quilbrook.Battle;

/// <summary>Keeps a widget over a unit.</summary>
public partial class NPlayerGuiAttachment : Component
{
    public NPlayer? m_AttachPlayer;
    public bool m_AttachX;
    public bool m_AttachY;

    /// <summary>Aims at the middle of the body instead of the feet.</summary>
    public bool m_UsePlayerCenter;

    /// <summary>In the world's units.</summary>
    public Vector3 m_Offset;

    public Vector3 GetOffset() => m_UsePlayerCenter ? m_Offset + Vector3.Up * (m_AttachPlayer.Live?.GetHeight() * 0.5f ?? 1) : m_Offset;

    protected override void OnStart() => Follow(x: true, y: true);

    protected override void OnFrame() => Follow(m_AttachX, m_AttachY);

    private void Follow(bool x, bool y)
    {
        if (m_AttachPlayer.Live is { Node: var unit } && NUtil.WorldToGui(unit.Position + GetOffset(), unit.Layer) is { } place)
            Node.Position = new Vector3(x ? place.X : Node.Position.X, y ? place.Y : Node.Position.Y, 0);
    }
}
