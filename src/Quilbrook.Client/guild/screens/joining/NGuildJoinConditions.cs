/*
 * Two option dialogs that share one labelling helper. On start each writes its options' texts from
 * the thresholds in their NParamComp; a click hands the chosen number to the founding and
 * management dialogs, whichever exist, and closes the picker.
 */
using Quilbrook.App;

namespace Quilbrook.Guild;

/// <summary>The pickers of a guild's join conditions: a lowest level, and a lowest deck power. Each option carries its threshold.</summary>
public static class NGuildJoinConditions
{
    /// <summary>"None" for 0, else the threshold in its format.</summary>
    public static string Text(int threshold, string formatKey) =>
        threshold < 1 ? NUtil.Localize("Label_None") : NUtil.Localize(formatKey, threshold);

    /// <summary>Labels each option with its threshold.</summary>
    public static void Label(Node?[] options, string formatKey)
    {
        // Null options, and those lacking a label or an NParamComp, keep the text they had. An
        // m_ParamA of 0 reads "None", while 20 is put into the format.
        foreach (var option in options)
            if (option?.GetInChildren<Label>() is { } label && option.Get<NParamComp>() is { } threshold)
                label.Text = Text(threshold.m_ParamA, formatKey);
    }
}

public partial class NPanelGuildJoinLevelConditionDlg : NGuiBase
{
    public Node?[] m_ConditionList = [];

    /// <summary>
    /// Despite its name, this labels the level options.
    /// </summary>
    public void UpdateGuildJoinBattleConditionGui() => NGuildJoinConditions.Label(m_ConditionList, "Format_Guild_LevelCondition");

    /// <summary>
    /// The level comes from the click's argument and not from the option's NParamComp, so both must
    /// carry the same number in the layout.
    /// </summary>
    public void OnClick_UserLevel(int userLevel)
    {
        NPanelGuildCreateDlg.sm_Instance?.SetGuildJoinCondition_UserLevel(userLevel);
        NPanelGuildManagementDlg.sm_Instance?.SetGuildJoinCondition_UserLevel(userLevel);
        OnClick_Close();
    }

    protected override void OnStart()
    {
        base.OnStart();
        UpdateGuildJoinBattleConditionGui();
    }
}

public partial class NPanelGuildJoinBattleConditionDlg : NGuiBase
{
    public Node?[] m_ConditionList = [];

    public void UpdateGuildJoinBattleConditionGui() => NGuildJoinConditions.Label(m_ConditionList, "Format_Guild_TroopCondition");

    /// <summary>
    /// As with the level, battlePoint must match the threshold the option displays.
    /// </summary>
    public void OnClick_TroopBattle(int battlePoint)
    {
        NPanelGuildCreateDlg.sm_Instance?.SetGuildJoinCondition_Battle(battlePoint);
        NPanelGuildManagementDlg.sm_Instance?.SetGuildJoinCondition_Battle(battlePoint);
        OnClick_Close();
    }

    protected override void OnStart()
    {
        base.OnStart();
        UpdateGuildJoinBattleConditionGui();
    }
}
