namespace Quilbrook.Heroes;

public partial class NMercenaryInven
{
    private static readonly NGameMode[] ModesWithMercenaries =
    [
        NGameMode.Adventure,
        NGameMode.CrystalDungeon,
        NGameMode.Infinity,
        NGameMode.Dragon,
        NGameMode.DeathTemple,
        NGameMode.Raid,
    ];

    public bool IsEffectiveHire =>
        m_HireInfo?.card is not null && m_HireExpire_dt != DateTime.MinValue && m_HireExpire_dt >= NSession.TimeNow;

    /// <summary>The seconds for which a mercenary stays on the field.</summary>
    public static float GetSpawnTime(int enhance_level) =>
        NConstants.MERCENARY_DEFUALT_SPAWN_TIME + NConstants.MERCENARY_ENHANCE_SPAWN_TIME_FACTOR * enhance_level;

    /// <summary>The hired mercenary, if the running battle allows one.</summary>
    public NMercenaryInfo? GetMercenaryInfoForGame() =>
        ModesWithMercenaries.Contains(BattleStatus.Mode) && IsEffectiveHire ? m_HireInfo : null;
}
