/*
 * Draws one row of a stat comparison, with an icon or a default mark, the name, both values and
 * the coloured change. The base row calls Draw once the value after the change is known, and Draw
 * leaves the wording of the difference to Adjustment.
 */
using Quilbrook.App;
using Quilbrook.Data;

namespace Quilbrook.Items;

/// <summary>One stat of a comparison: its value before, after, and the change in colour.</summary>
public partial class NCompareBuffObjGui : BuffComparisonRow
{
    public Node? m_BuffDefault;
    public Sprite? m_BuffIcon;
    public required Label m_lbBuffName;
    public required Label m_lbBefore;
    public required Label m_lbAfter;
    public required Label m_lbAdjustment;
    public Color m_DecreaseColor = new(1, 0.37f, 0.42f, 1);
    public Color m_IncreaseColor = new(0.42f, 0.84f, 0.42f, 1);

    /// <summary>
    /// Resist_Fire gives "elemental_Fire"; a type outside the range gives an empty name. The range
    /// follows the enum's numeric order, so a type placed inside it must also begin with "Resist_",
    /// because that length is cut off.
    /// </summary>
    public static string SpriteName(NBuffType type) =>
        type is >= NBuffType.Resist_Fire and <= NBuffType.Resist_Light ? $"elemental_{type.ToString()["Resist_".Length..]}" : "";

    protected override void Draw()
    {
        var icon = SpriteName(BuffType);
        // The default mark and the icon exclude each other; an empty sprite name decides for the
        // mark.
        m_BuffDefault?.Active = icon == "";
        m_BuffIcon?.Node.Active = icon != "";
        m_BuffIcon?.SpriteName = icon;
        m_lbBuffName.Text = NUtil.Localize($"BuffType_Name_{BuffType}");
        // A missing value before the change counts as 0, so a newly gained stat of 5 shows as a
        // rise of 5.
        var (before, after) = (Origin_Value, Next_Value);
        m_lbBefore.Text = before.ToString(Invariant.Culture);
        m_lbAfter.Text = after.ToString(Invariant.Culture);
        m_lbAdjustment.Text = Adjustment(after - before, m_IncreaseColor, m_DecreaseColor);
    }

    /// <summary>A change of a stat, worded and coloured as a rise or a fall.</summary>
    public static string Adjustment(float change, Color increase, Color decrease)
    {
        // The wording carries the direction, so a fall is passed without its sign: 10 to 7.5 uses
        // the BuffCompareDn text with "2.50". No change is a plain white 0.
        var (color, text) =
            change > 0 ? (increase, NUtil.Localize("BuffCompareUp", change.ToString("##0.#0", Invariant.Culture)))
            : change < 0 ? (decrease, NUtil.Localize("BuffCompareDn", (-change).ToString("##0.#0", Invariant.Culture)))
            : (Color.White, change.ToString(Invariant.Culture));
        // The colour goes in front of the text as a bracketed hex tag for the label to read.
        return $"[{NUtil.ToRGBHex(color)}]{text}";
    }
}
