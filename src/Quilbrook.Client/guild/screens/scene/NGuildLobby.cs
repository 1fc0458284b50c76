namespace Quilbrook.Guild;

/// <summary>The castle's gate markers, one for each gate in their order, over which the war's screens hang their widgets.</summary>
public partial class NGuildLobby : Component
{
    public Node[] m_GateMark = [];
}
