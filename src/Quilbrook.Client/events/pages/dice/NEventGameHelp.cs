using Quilbrook.App;

namespace Quilbrook.Events;

/// <summary>The help of an event game: how many tokens come at the start, by charging and from each kind of play.</summary>
public abstract partial class NEventGameHelp : NGuiBase
{
    public Label? m_txBasicCount;
    public Label? m_txChargeCount;
    public Label? m_txAdventureSize;
    public Label? m_txPvpSize;
    public Label? m_txInvadeSize;
    public Label? m_txRaidSize;
    public Label? m_txTowerSize;
    public Label? m_txDayDugeonSize;
    public Label? m_txRoadTrialSize;

    protected override void OnStart()
    {
        base.OnStart();
        UpdateGui();
    }

    public abstract void UpdateGui();

    /// <summary>Fills the labels from a record: the basic count, what charging has left of its limit, then the counts of play.</summary>
    protected void Fill(
        int basic,
        int chargeLimit,
        int charged,
        int adventure,
        int tower,
        int pvp,
        int daily,
        int invade,
        int roadTrial,
        int raid
    )
    {
        SetCount(m_txBasicCount, basic);
        m_txChargeCount?.Text = $"{Math.Max(chargeLimit - charged, 0)}/{chargeLimit}";
        SetCount(m_txAdventureSize, adventure);
        SetCount(m_txTowerSize, tower);
        SetCount(m_txPvpSize, pvp);
        SetCount(m_txDayDugeonSize, daily);
        SetCount(m_txInvadeSize, invade);
        SetCount(m_txRoadTrialSize, roadTrial);
        SetCount(m_txRaidSize, raid);
    }

    /// <summary>A count below 1 reads "-".</summary>
    public static void SetCount(Label? label, int count) => label?.Text = count < 1 ? "-" : $"{count}";
}
