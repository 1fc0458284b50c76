/*
 * Keeps the invasion's target, the revenge and the ore, with a flag that tells which opponent
 * counts.
 */
namespace Quilbrook.Modes;

public partial class NInvadeInven : Component
{
    public static NInvadeInven? sm_Instance => Current<NInvadeInven>.Instance;

    public NetInvadeHistory? m_NetRevenge;

    public NInvadeInfoInstance? m_InvadeTargetInfo;

    public bool m_IsRevengeState;

    public uint m_Gold_Ore;

    public NInvadeInfoInstance? m_InvadeRevengeInfo;

    /// <summary>
    /// Gives null when the chosen side is unset; it does not fall back to the other.
    /// </summary>
    public NInvadeInfoInstance? FindInvadeInfo() => m_IsRevengeState ? m_InvadeRevengeInfo : m_InvadeTargetInfo;

    public uint GetGoldOreStorageMax() => 0;

    public static int GetWaveCount() => 3;

    public static int GetInvadeProgress(bool enemyAllDown) => 0;

    public void AutoInvadeMatch() { }
}
