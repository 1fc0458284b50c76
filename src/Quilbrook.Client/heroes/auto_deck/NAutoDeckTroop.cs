namespace Quilbrook.Heroes;

/// <summary>One formation of the automatic deck dialog, with the role icon of each deck slot.</summary>
public partial class NAutoDeckTroop : Component
{
    public Sprite[] m_SpRol = [];
}
