/*
 * Rewrites the label on every frame from the unit in m_Player, so a change of unit needs no call;
 * without a live unit that has a hero, the last name stays.
 */
namespace Quilbrook.Battle;

/// <summary>A developer's panel that names a unit.</summary>
public sealed partial class NPlayerDebugInfoDlg : Component
{
    public required Label m_txName;
    public NPlayer? m_Player;

    public ref NPlayer? Player => ref m_Player;

    public void UpdateNPlayerDebugInfoDlg()
    {
        if (m_Player.Live?.m_CardInstance is { } hero)
            m_txName.Text = hero.GetCardName();
    }

    public void OnClick_Close() => Node.Destroy();

    protected override void OnFrame() => UpdateNPlayerDebugInfoDlg();
}
