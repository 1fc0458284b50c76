/*
 * Copies the stone icon and the costs from a skill entry into a yes/no box and keeps the caller's
 * two actions until one is chosen. Opening first closes a box that is still up, and either button
 * runs its action and then destroys the box.
 */
using Quilbrook.App;

namespace Quilbrook.Heroes;

/// <summary>Asks whether to raise a skill, with the stones and the rubies that the next level costs.</summary>
public partial class NPanelSkillEnhanceBoxYesNo : NGuiBase
{
    private const string Path = "bundle/gui/skillenhance/NPanelSkillEnhanceBoxYesNo";

    public Sprite? m_spSkillStone;
    public Label? m_lbStoneCost;
    public Label? m_lbGoldCost;
    public Action? m_EventYes;
    public Action? m_EventNo;

    public static NPanelSkillEnhanceBoxYesNo? sm_Instance => Current<NPanelSkillEnhanceBoxYesNo>.Instance;

    public static NPanelSkillEnhanceBoxYesNo? OpenSkillEnhanceBoxYesNo(NSkillEnhanceInfo? entry, Action? yes, Action? no)
    {
        if (entry is null)
            return null;
        // An earlier box closes here without running either of its actions.
        sm_Instance?.CloseMessageBox();
        if (Dialogs.Open<NPanelSkillEnhanceBoxYesNo>(Path) is not { } box)
            return null;
        if (box.m_spSkillStone is { } icon && entry.m_spSkillStone is { } shown)
            (icon.Atlas, icon.SpriteName) = (shown.Atlas, shown.SpriteName);
        if (box.m_lbStoneCost is { } stones && entry.m_lbStonCost is { } cost)
            stones.Text = cost.Text;
        // Groups the thousands, so 12500 reads 12,500; a cost of 0 gives an empty text, as this
        // format prints no lone zero.
        box.m_lbGoldCost?.Text = entry.m_GoldCost.ToString("#,###", Invariant.Culture);
        (box.m_EventYes, box.m_EventNo) = (yes, no);
        return box;
    }

    public void CloseMessageBox()
    {
        (m_EventYes, m_EventNo) = (null, null);
        Node.Destroy();
    }

    public void OnClick_Yes() => Answer(m_EventYes);

    public void OnClick_No() => Answer(m_EventNo);

    private void Answer(Action? answer)
    {
        answer?.Invoke();
        CloseMessageBox();
    }
}
