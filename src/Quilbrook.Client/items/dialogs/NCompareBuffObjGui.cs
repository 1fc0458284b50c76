namespace Quilbrook.Items;

/// <summary>One stat of a comparison: its value before, after, and the change in colour.</summary>
public partial class NCompareBuffObjGui : Component
{
    public Node? m_BuffDefault;
    public Sprite? m_BuffIcon;
    public required Label m_lbBuffName;
    public required Label m_lbBefore;
    public required Label m_lbAfter;
    public required Label m_lbAdjustment;
    public Color m_DecreaseColor = new(1, 0.37f, 0.42f, 1);
    public Color m_IncreaseColor = new(0.42f, 0.84f, 0.42f, 1);

    public bool m_Update = true;
    private NBuffCompare? m_Origin;
    private NBuffCompare? m_Next;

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

    public float Origin_Value => m_Origin?.Value ?? 0;

    public float Next_Value => m_Next?.Value ?? 0;

    public NBuffType BuffType => (m_Origin ?? m_Next)?.buff ?? default;

    public bool IsPer => (m_Origin ?? m_Next)?.IsPer ?? false;

    public static string SpriteName(NBuffType type) =>
        type is >= NBuffType.Resist_Fire and <= NBuffType.Resist_Light ? $"elemental_{type.ToString()["Resist_".Length..]}" : "";

    protected override void OnFrame()
    {
        if (!m_Update)
            return;
        m_Update = false;
        UpdateGui();
    }

    public void UpdateGui()
    {
        if (m_Next is null)
            return;
        var icon = SpriteName(BuffType);
        m_BuffDefault?.Active = icon == "";
        m_BuffIcon?.Node.Active = icon != "";
        m_BuffIcon?.SpriteName = icon;
        m_lbBuffName.Text = NUtil.Localize($"BuffType_Name_{BuffType}");
        var (before, after) = (Origin_Value, Next_Value);
        m_lbBefore.Text = before.ToString(Invariant.Culture);
        m_lbAfter.Text = after.ToString(Invariant.Culture);
        m_lbAdjustment.Text = Adjustment(after - before, m_IncreaseColor, m_DecreaseColor);
    }

    /// <summary>A change of a stat, worded and coloured as a rise or a fall.</summary>
    public static string Adjustment(float change, Color increase, Color decrease)
    {
        var (color, text) =
            change > 0 ? (increase, NUtil.Localize("BuffCompareUp", change.ToString("##0.#0", Invariant.Culture)))
            : change < 0 ? (decrease, NUtil.Localize("BuffCompareDn", (-change).ToString("##0.#0", Invariant.Culture)))
            : (Color.White, change.ToString(Invariant.Culture));
        return $"[{NUtil.ToRGBHex(color)}]{text}";
    }
}
