using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Heroes;

namespace Quilbrook.Battle;

// The names of buffs that float up over a unit.
public partial class NBuffInstance
{
    /// <summary>How much higher each further label on one unit stands.</summary>
    private const float LabelSpacing = 0.2f;

    /// <summary>Shows this buff's name over a unit, as a benefit or as a harm.</summary>
    public void ShowLabel(NPlayer unit, NVitalDealType dealType, string postFix = "") =>
        OnApplyBuff(this, unit.Node, m_BuffData, 0, dealType, postFix);

    /// <summary>Shows a text over an object; a label that already shows it there adds the value to its own.</summary>
    public static void OnApplyBuff(string buffString, Node attachObj, NBuffData? buffData, int buffValue, string postFix = "")
    {
        if (LabelsOn(attachObj, buffString) is not { } labels)
            return;
        if (labels.Find(label => label.m_BuffString == buffString) is { } same)
        {
            same.m_BuffPresentValue += buffValue;
            same.UpdateBuffPresentGui();
        }
        else
        {
            AddLabel(attachObj, NUtil.Localize(postFix) + buffString, buffValue, labels.Count)?.UpdateBuffPresentGui();
        }
    }

    /// <summary>Shows a buff's name over an object, unless it is already shown there.</summary>
    public static void OnApplyBuff(
        NBuffInstance buffInst,
        Node attachObj,
        NBuffData? buffData,
        int buffValue,
        NVitalDealType dealType,
        string postFix = ""
    )
    {
        var name = NUtil.Localize(dealType == NVitalDealType.DeBuff ? buffInst.TypeRow.m_DeBuffDescNs : buffInst.TypeRow.m_BuffDescNs);
        if (LabelsOn(attachObj, name) is not { } labels)
            return;
        var text = NUtil.Localize(postFix) + name;
        if (!labels.Exists(label => label.m_BuffString == text && (postFix != "" || label.m_BuffPresentValue == buffValue)))
            AddLabel(attachObj, text, buffValue, labels.Count)?.BuffData = buffData;
    }

    /// <summary>The labels now floating over an object, or null when the text may not be shown.</summary>
    private static List<NBuffPresentGui>? LabelsOn(Node target, string text) =>
        text != ""
        && BattleStatus.IsGuiShown
        && NGameManager.sm_GameManager is { m_GameState: <= NGameState.NGameState_GameFail, UI_Cam: { } gui }
            ?
            [
                .. gui
                    .Children.Select(child => child.Get<NBuffPresentGui>())
                    .OfType<NBuffPresentGui>()
                    .Where(label => label.m_AttachObj == target),
            ]
            : null;

    private const string Label = "gui/ingame/NBuffNorPreFab";

    /// <summary>Has a label kept ahead for each of the fight's units, which each buff laid on them shows.</summary>
    public static void KeepLabelsAhead(int units) => BattleEffects.LoadGui(Label)?.KeepCopiesAhead(units);

    private static NBuffPresentGui? AddLabel(Node target, string text, int value, int labelsBelow)
    {
        if (BattleEffects.AddGui<NBuffPresentGui>(Label) is not { } label)
            return null;
        (label.m_BuffString, label.m_BuffPresentValue, label.m_AttachObj) = (text, value, target);
        label.m_Offset.Y += LabelSpacing * labelsBelow;
        return label;
    }
}
