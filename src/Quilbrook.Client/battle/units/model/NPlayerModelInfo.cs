namespace Quilbrook.Battle;

/// <summary>Records which hero row a unit's model belongs to.</summary>
public sealed class NPlayerModelInfo : Component
{
    public int m_CardIndex;
}
