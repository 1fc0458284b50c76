/*
 * Keeps a league standing's points and season start, while IsSeason stays false whatever they
 * hold.
 */
namespace Quilbrook.Modes;

public partial class NPvpInfo
{
    public bool m_SeasonJoin;

    public bool IsSeason => false;

    public uint m_PvpPoint;

    public DateTime m_SeasonStartTime;
}
