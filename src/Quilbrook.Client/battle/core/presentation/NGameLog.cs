namespace Quilbrook.Battle;

/// <summary>One line of the battle log. Its template decides when it goes.</summary>
public partial class NGameLog : Component
{
    public required Label m_txLog;

    public void DestroySelf() => Node.Destroy();
}
