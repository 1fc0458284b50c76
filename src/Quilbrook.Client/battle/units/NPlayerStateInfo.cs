namespace Quilbrook.Battle;

/// <summary>A side manager's record of one unit: its slot, gauge, drop and battle statistics.</summary>
public partial class NPlayerStateInfo
{
    /// <summary>What a unit drops when it dies.</summary>
    public enum NDeathSpawnType
    {
        None,
        Gold,
        HighCard,
        NorCard,
        HighItem,
        NorItem,
    }

    public required NPlayer m_Player;
    public bool m_Death;
    public int m_DeckSlot;
    public NVitalGauge? m_VitalGauge;
    public bool m_ShowVitalGauge = true;
    public NDeathSpawnType m_DeathSpawnType;
    public Template? m_DeathSpawnPrefab;

    // Damage dealt, also by the unit's summons; damage taken; healing done.
    public int m_AttAd;
    public int m_AttAp;
    public int m_OnHit;
    public int m_Heal;

    /// <summary>The distance to a search point, filled in before sorting.</summary>
    public float m_SortDist;

    public static int SortAscending(NPlayerStateInfo a, NPlayerStateInfo b) => a.m_SortDist.CompareTo(b.m_SortDist);

    public static int SortDescending(NPlayerStateInfo a, NPlayerStateInfo b) => SortAscending(b, a);

    public bool IsShowVitalGauge() => m_VitalGauge.Live is { Node.Active: true };

    /// <summary>Shows or hides the unit with its effects and gauge, while it goes on animating.</summary>
    public void ShowPlayerModel(bool show)
    {
        if (m_Player.IsMissing)
            return;
        m_Player.SetRenderModel(show);
        m_Player.m_Ability.ShowBuff(show);
        ShowGauge(show);
    }

    public void SetObjActivePlayer(bool active)
    {
        if (m_Player.IsMissing)
            return;
        m_Player.Node.Active = active;
        ShowGauge(active);
    }

    private void ShowGauge(bool show)
    {
        if (m_Player.IsEnabled)
            m_VitalGauge.Live?.Node.Active = show && m_ShowVitalGauge && BattleStatus.IsGuiShown;
    }
}
