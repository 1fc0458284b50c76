using Quilbrook.App;
using Quilbrook.Net;
using Quilbrook.User;

namespace Quilbrook.Heroes;

/// <summary>The skill macro of the deck being edited: which hero casts which skill, in which order and after how long a wait.</summary>
public partial class NPanelSkillMacroDlg : NGuiBase
{
    /// <summary>A new step waits two seconds.</summary>
    public const byte NewStepWait = 2;

    private const string HelpPath = "bundle/gui/hero/NPanelSkillMacroHelpDlg";

    public bool m_SkillMacroDirty;

    public static NPanelSkillMacroDlg? sm_Instance => Current<NPanelSkillMacroDlg>.Instance;

    public bool SkillMacroDirty
    {
        get => m_SkillMacroDirty;
        set => m_SkillMacroDirty = value;
    }

    private static (TroopType Type, NTroopsNo No) Deck =>
        NCardTroopInven.sm_Instance is { } store
            ? (store.SelectedTroopType, store.SelectedTroopsNo)
            : (TroopType.Troop_Base, NTroopsNo.TroopsNo_1);

    public void SetMacroMode(bool on) => Array.ForEach(m_SkillMacroGuiList, step => step.SetMacroMode(on));

    /// <summary>Saves the steps that name a hero and a skill, when anything changed, and closes.</summary>
    public void OnClick_SetMacro()
    {
        if (m_SkillMacroDirty && NUserInstance.sm_Instance is not null)
        {
            List<NetSkillMacroInfo> steps =
            [
                .. m_SkillMacroGuiList
                    .Select(step => step.SkillMacroInfo)
                    .OfType<NetSkillMacroInfo>()
                    .Where(info => info is { card_group: > 0, skill_index: > 0 })
                    .Select(info => new NetSkillMacroInfo(info)),
            ];
            var (type, no) = Deck;
            NSession.Request(session => session.Process_SkillMacroSave(type, no, steps));
        }
        m_SkillMacroDirty = false;
        OnClick_Close();
    }

    public void OnClick_Reset()
    {
        m_SkillMacroDirty = true;
        for (var i = 0; i < m_SkillMacroGuiList.Length; i++)
            m_SkillMacroGuiList[i].InitSkillMacroGui(i + 1, null);
    }

    public void OnClick_Help() => NManagerBase.sm_BaseInstance?.PushDialog(HelpPath);

    protected override void OnStart()
    {
        base.OnStart();
        UpdatePanelSkillMacroDlg();
    }
}
