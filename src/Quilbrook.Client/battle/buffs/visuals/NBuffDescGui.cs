/*
 * Fills its two labels whenever BuffInst is set; later changes to the buff show only after another
 * UpdateBuffDescGui.
 */
namespace Quilbrook.Battle;

/// <summary>The popup that says who cast a buff and what it does.</summary>
public sealed partial class NBuffDescGui : Component
{
    public required Label m_TxOwner;
    public required Label m_TxBuffDesc;

    private NBuffInstance? m_BuffInst;

    public NBuffInstance? BuffInst
    {
        get => m_BuffInst;
        set
        {
            m_BuffInst = value;
            UpdateBuffDescGui();
        }
    }

    public void UpdateBuffDescGui()
    {
        // Clearing the buff leaves the old text standing.
        if (m_BuffInst is not { } buff)
            return;
        // A missing caster gives an empty name, and a missing skill counts as level 1.
        m_TxOwner.Text = buff.CastPlayer?.CardData?.GetCardNameNS() ?? "";
        m_TxBuffDesc.Text = "[ffff00]" + buff.m_BuffData.GetBuffTypeDesc(0, 0, 0, buff.m_BySkillInst?.SkillLevel ?? 1);
    }
}
