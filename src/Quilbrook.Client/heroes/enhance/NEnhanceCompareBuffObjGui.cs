/*
 * Shows a buff's old value, new value and difference in three labels. Setting Origin or Next only
 * raises m_Update, and the next frame redraws once, so setting both in the same frame costs a
 * single refresh.
 */
namespace Quilbrook.Heroes;

/// <summary>One buff of a hero before and after a growth, with the change in colour.</summary>
public partial class NEnhanceCompareBuffObjGui : Component
{
    public Label? m_lbBefore;
    public Label? m_lbAfter;
    public Label? m_lbAdjustment;
    public Color m_DecreaseColor = Color.Red;
    public Color m_IncreaseColor = Color.Green;
    public bool m_Update = true;
    private NBuffCompare? m_Origin;
    private NBuffCompare? m_Next;

    /// <summary>Kept for the owner of the row, which may compare against it.</summary>
    public float DefaultValue { get; set; }

    public NBuffCompare? Origin
    {
        get => m_Origin;
        set => (m_Origin, m_Update) = (value, true);
    }

    public NBuffCompare? Next
    {
        get => m_Next;
        set => (m_Next, m_Update) = (value, true);
    }

    /// <summary>
    /// Origin is asked first and Next stands in for it, so a buff gained by the growth still has a
    /// type; with neither set the result is the enum's default.
    /// </summary>
    public NBuffType BuffType => (m_Origin ?? m_Next)?.buff ?? default;

    public bool IsPer => (m_Origin ?? m_Next)?.IsPer ?? false;

    public float Origin_Value => m_Origin?.Value ?? 0;

    public float Next_Value => m_Next?.Value ?? 0;

    public void UpdateGui()
    {
        // Without a Next the labels keep their text. A missing Origin counts as 0 instead, so a
        // new buff of 12 is shown as a change of 12.
        if (m_Next is null)
            return;
        var name = NUtil.Localize($"BuffType_Name_{BuffType}");
        m_lbBefore?.Text = string.Format(Invariant.Culture, "{0} +{1}", name, Origin_Value);
        m_lbAfter?.Text = string.Format(Invariant.Culture, "{0} +{1}", name, Next_Value);
        m_lbAdjustment?.Text = NCompareBuffObjGui.Adjustment(Next_Value - Origin_Value, m_IncreaseColor, m_DecreaseColor);
    }

    protected override void OnStart() => UpdateGui();

    protected override void OnFrame()
    {
        if (!m_Update)
            return;
        m_Update = false;
        UpdateGui();
    }
}
