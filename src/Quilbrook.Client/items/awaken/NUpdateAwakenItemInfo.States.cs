/*
 * Fills the two columns of option texts in the work area. UpdateByItemInst calls ShowStates after
 * InitItemInfo has hidden the labels, so only the lines written here become visible. The dialog's
 * m_EnhanceStep picks the view: the present options alone, the old options against the converted
 * ones, or the same options at two amplify levels. Each view builds its texts with OptionText and
 * places them with Write.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Net;
using static Quilbrook.Data.NConstantsCS.ItemBuffAwaken;
using static Quilbrook.Items.NpanelAwakenItemGui.ENHANCE_STEP;

namespace Quilbrook.Items;

// The lines of options before and after the latest result: what it added, what it rolled anew, or how far it amplified.
public partial class NUpdateAwakenItemInfo
{
    private const string Before = "[ffe5cc]";
    private const string Fresh = "[00FF00]";
    /// <summary>
    /// The tag goes after the text: "{0}" is the finished line, which already starts with its own
    /// colour.
    /// </summary>
    private const string Changed = "{0}[ff0000]";

    private void ShowStates(NItemInstance? item)
    {
        m_lbCurrentState?.Node.Active = true;
        switch (Dialog?.m_EnhanceStep ?? STEP_NONE)
        {
            case STEP_ABILTYCONVERT:
                ShowConversion(item);
                break;
            case STEP_AMPLIFY:
                ShowAmplification(item);
                break;
            default:
                ShowCurrent(item);
                break;
        }
    }

    private void ShowCurrent(NItemInstance? item)
    {
        m_lbCurrentState?.Text = NUtil.Localize("Amplify_0004", m_AddBuffCnt, m_Max_Opt_Cnt);
        var options = Options(item);
        // A counted option that is missing from the list still gets a line, with the NotExistBuff
        // text.
        for (var i = 0; i < m_AddBuffCnt; i++)
            Write(m_lbCurrentAbility, i, OptionText(options.ElementAtOrDefault(i), item, m_AmplifyCnt, Fresh));
    }

    private void ShowConversion(NItemInstance? item)
    {
        m_lbNextState?.Node.Active = true;
        m_lbCurrentState?.Text = NUtil.Localize("Amplify_0006");
        m_lbNextState?.Text = NUtil.Localize("Amplify_0007");
        // The old options come from the item kept by the dialog, but both columns use the new
        // item's roll and amplify level, so just the options differ.
        var (old, now) = (Options(Dialog?.m_oldBuffList), Options(item));
        for (var i = 0; i < m_AddBuffCnt; i++)
        {
            Write(m_lbCurrentAbility, i, OptionText(old.ElementAtOrDefault(i), item, m_AmplifyCnt, Before));
            var option = now.ElementAtOrDefault(i);
            var text = OptionText(option, item, m_AmplifyCnt, Fresh);
            Write(
                m_lbNextAbility,
                i,
                option is not null && Dialog?.CheckBuffInfo(option) == false ? Invariant.Format(Changed, text) : text
            );
        }
    }

    private void ShowAmplification(NItemInstance? item)
    {
        // Not null here: ShowStates comes this way only when the dialog itself gave STEP_AMPLIFY.
        var dialog = Dialog!;
        m_lbNextState?.Node.Active = true;
        int before,
            after;
        // A success counts back from the level now reached: an item now at 5 shows 4 and 5.
        if (dialog.m_bAmplify)
        {
            m_lbCurrentState?.Text = NUtil.Localize("Amplify_0008");
            m_lbNextState?.Text = NUtil.Localize(m_AmplifyCnt < ITEM_BUFF_MAX_AMPLIFY_LEVEL ? "Amplify_0009" : "Amplify_0010");
            (before, after) = (m_AmplifyCnt - 1, m_AmplifyCnt);
        }
        else
        {
            m_lbCurrentState?.Text = NUtil.Localize("Amplify_0039");
            m_lbNextState?.Text = NUtil.Localize("Amplify_0040");
            // A failure starts from the kept old item and works the new level out from the failure
            // type. From level 7, type 0 or a protected try shows 7, type 1 shows 6 and any other
            // type shows 0.
            before = dialog.m_oldBuffList?.GetItemAmplify() ?? m_AmplifyCnt;
            after =
                dialog.m_isProtection || dialog.m_amplifyType == 0 ? before
                : dialog.m_amplifyType == 1 ? Math.Max(0, before - 1)
                : 0;
        }

        // The first option without a buff row ends the list.
        var shown = 0;
        foreach (var option in Options(item))
        {
            if (BuffOf(option) is null)
                break;
            // Both columns share the index, so a line on the left and its neighbour on the right
            // are the same option.
            Write(m_lbCurrentAbility, shown, OptionText(option, item, before, Before));
            var text = OptionText(option, item, after, dialog.m_bAmplify ? "[00ff00]" : "[ff0000]");
            Write(m_lbNextAbility, shown, dialog.m_bAmplify ? Invariant.Format(Changed, text) : text);
            shown++;
        }
    }

    private static List<NetItemBuffInfo> Options(NItemInstance? item) => item?.BaseInfo.buffs ?? [];

    /// <summary>
    /// Null for a missing option, a missing data manager or an index without a buff row; OptionText
    /// then falls back to its fixed text.
    /// </summary>
    private static NBuffData? BuffOf(NetItemBuffInfo? option) =>
        option is null ? null : NDataManager.sm_Instance?.FindBuffData((int)option.buffIdx);

    private static string OptionText(NetItemBuffInfo? option, NItemInstance? item, int level, string color) =>
        BuffOf(option) is { } buff
            ? NDataManager.sm_Instance?.GetItemBuffText(buff, item?.GetRandAmp() ?? 0, 0, level, 1, 0, color) ?? ""
            : NUtil.Localize("NotExistBuff");

    private static void Write(Label?[] labels, int index, string text)
    {
        // Options beyond the labels that the layout provides are dropped.
        if (labels.ElementAtOrDefault(index) is not { } label)
            return;
        label.Node.Active = true;
        label.Text = text;
    }
}
