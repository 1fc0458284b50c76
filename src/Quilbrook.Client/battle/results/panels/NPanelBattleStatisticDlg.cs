/*
 * Shows one bar for each hero and a total for the chosen kind of value. OnStart fills the rows
 * from the deck manager's records, and handing a row its record draws it at once. A toggle sets
 * BattleStatisticType, whose setter redraws the rows and the total. The rows do not store the
 * kind: they read it from the open dialog through sm_Instance and get their numbers from its
 * static methods.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Heroes;

namespace Quilbrook.Battle;

/// <summary>Compares what the heroes dealt, took and healed in the battle.</summary>
public partial class NPanelBattleStatisticDlg : NAddScrollViewItem
{
    /// <summary>A full bar stands for at least this much, so that small numbers look small.</summary>
    private const int SmallestScale = 1000;

    /// <summary>
    /// The names are part of the text keys, as in BattleStatistic_Ad, so a renamed member needs
    /// renamed texts.
    /// </summary>
    public enum NBattleStatisticType
    {
        /// <summary>
        /// Has to stay first: it is the default value, which the dialog starts with and a row falls
        /// back on when no dialog is found.
        /// </summary>
        Damage,
        Ad,
        Ap,
        OnHit,
        Heal,
    }

    public required Label m_lbTotal;

    private List<NBattleStatisticObjGui> _rows = [];
    private NBattleStatisticType m_BattleStatisticType;

    public static NPanelBattleStatisticDlg? sm_Instance => Current<NPanelBattleStatisticDlg>.Instance;

    public NBattleStatisticType BattleStatisticType
    {
        get => m_BattleStatisticType;
        set
        {
            m_BattleStatisticType = value;
            UpdateBattleStatistic();
        }
    }

    private static List<NPlayerStateInfo> Records => NDeckManager.sm_Instance?.m_PlayerList ?? [];

    public static void Open() => NGameManager.sm_GameManager?.PushDialog(NConstants.NPanelBattleStatisticDlg_Path);

    /// <summary>
    /// Damage has no case of its own and takes the last arm: 300 Ad and 200 Ap give 500. OnHit is
    /// not added to it.
    /// </summary>
    public static int ValueOf(NPlayerStateInfo record, NBattleStatisticType type) =>
        type switch
        {
            NBattleStatisticType.Ad => record.m_AttAd,
            NBattleStatisticType.Ap => record.m_AttAp,
            NBattleStatisticType.OnHit => record.m_OnHit,
            NBattleStatisticType.Heal => record.m_Heal,
            _ => record.m_AttAd + record.m_AttAp,
        };

    /// <summary>Summoned units count too, although they have no row.</summary>
    public static int GetTotalValue(NBattleStatisticType type) => Records.Sum(record => ValueOf(record, type));

    /// <summary>
    /// Looks at all records, including those without a row. The appended 1000 is the lower limit
    /// and also keeps Max from throwing on an empty list. Zero comes back only without a deck
    /// manager.
    /// </summary>
    public static int GetMaxValue(NBattleStatisticType type) =>
        NDeckManager.sm_Instance is null ? 0 : Records.Select(record => ValueOf(record, type)).Append(SmallestScale).Max();

    public void UpdateBattleStatisticDlg()
    {
        // Drops records that have no player or whose player belongs to another one, then sorts by
        // deck slot.
        var heroes = Records.Where(record => record.m_Player is { m_OwnerPlayer: null }).OrderBy(record => record.m_DeckSlot);
        _rows = Fill<NBattleStatisticObjGui, NPlayerStateInfo>(heroes, (row, record) => row.PlayerStateInfo = record);
        ResetPosition();
    }

    public void UpdateBattleStatistic()
    {
        _rows.ForEach(row => row.UpdateBattleStatisticObjGui());
        m_lbTotal.Text = NUtil.Localize($"BattleStatisticTotal_{m_BattleStatisticType.ToString()}", GetTotalValue(m_BattleStatisticType));
    }

    public void OnToggle_BattleStatistic_Damage(Toggle toggle) => Choose(toggle, NBattleStatisticType.Damage);

    public void OnToggle_BattleStatistic_Ad(Toggle toggle) => Choose(toggle, NBattleStatisticType.Ad);

    public void OnToggle_BattleStatistic_Ap(Toggle toggle) => Choose(toggle, NBattleStatisticType.Ap);

    public void OnToggle_BattleStatistic_OnHit(Toggle toggle) => Choose(toggle, NBattleStatisticType.OnHit);

    public void OnToggle_BattleStatistic_Heal(Toggle toggle) => Choose(toggle, NBattleStatisticType.Heal);

    protected override void OnStart()
    {
        base.OnStart();
        UpdateBattleStatisticDlg();
    }

    private void Choose(Toggle toggle, NBattleStatisticType type)
    {
        // A toggle that reports being switched off is ignored, so only the one switched on picks
        // the kind.
        if (toggle.Value)
            BattleStatisticType = type;
    }
}

/// <summary>One hero's bar in the statistics.</summary>
public partial class NBattleStatisticObjGui : Component
{
    public required NUpdateCardInstInfo m_CardInfo;
    public required Label m_TxStatisticType;
    public required ProgressBar m_Slder;
    public required Label m_TxValue;

    private NPlayerStateInfo? m_PlayerStateInfo;

    public NPlayerStateInfo? PlayerStateInfo
    {
        get => m_PlayerStateInfo;
        set
        {
            m_PlayerStateInfo = value;
            UpdateBattleStatisticObjGui();
        }
    }

    public void UpdateBattleStatisticObjGui()
    {
        // A row without a record keeps what it shows.
        if (PlayerStateInfo is not { } record)
            return;
        var type = NPanelBattleStatisticDlg.sm_Instance?.BattleStatisticType ?? default;
        var (value, scale) = (NPanelBattleStatisticDlg.ValueOf(record, type), NPanelBattleStatisticDlg.GetMaxValue(type));
        m_CardInfo.Card_Inst = record.m_Player.CardInst;
        m_TxStatisticType.Text = NUtil.Localize($"BattleStatistic_{type.ToString()}");
        // If the best record is 400, the scale stays 1000 and that bar fills to 0.4; if the best
        // is 5000, a value of 2500 gives 0.5. The check avoids dividing by zero.
        m_Slder.Value = scale < 1 ? 0 : (float)value / scale;
        m_TxValue.Text = $"{value}";
    }
}
