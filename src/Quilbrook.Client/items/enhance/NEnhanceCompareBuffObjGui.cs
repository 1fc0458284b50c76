/*
 * Draws one comparison row from the BuffType, Origin_Value and Next_Value of its base class; a
 * label that is null is skipped.
 */
using Quilbrook.App;

namespace Quilbrook.Items;

/// <summary>One stat of an item before and after an enhancement, with the change in colour.</summary>
public partial class NEnhanceCompareBuffObjGui : BuffComparisonRow
{
    public Label? m_lbBefore;
    public Label? m_lbAfter;
    public Label? m_lbAdjustment;
    public Color m_DecreaseColor = Color.Red;
    public Color m_IncreaseColor = Color.Green;

    protected override void Draw()
    {
        var name = NUtil.Localize($"BuffType_Name_{BuffType}");
        m_lbBefore?.Text = string.Format(Invariant.Culture, "{0} +{1}", name, Origin_Value);
        m_lbAfter?.Text = string.Format(Invariant.Culture, "{0} +{1}", name, Next_Value);
        // The change is after minus before: 12 to 15 gives 3, and 15 to 12 gives -3.
        m_lbAdjustment?.Text = NCompareBuffObjGui.Adjustment(Next_Value - Origin_Value, m_IncreaseColor, m_DecreaseColor);
    }

    protected override void OnStart() => UpdateGui();
}
