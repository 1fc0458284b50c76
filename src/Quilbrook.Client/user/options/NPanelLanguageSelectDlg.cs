using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Net;

namespace Quilbrook.User;

/// <summary>Chooses the language of the texts. Those already on screen stay as they are.</summary>
public partial class NPanelLanguageSelectDlg : NGuiBase
{
    /// <summary>One node for each language, whose <see cref="NParamComp"/> names it.</summary>
    public List<Node> m_ObjLanguages = [];
    public List<Toggle> m_LanguageToggles = [];

    public static NPanelLanguageSelectDlg? sm_Instance => Current<NPanelLanguageSelectDlg>.Instance;
    public static Node? sm_LanguageSelectDlg => sm_Instance?.Node;

    /// <summary>The languages that the policy hides on this kind of server.</summary>
    private static List<string> Hidden =>
        NDataManager.sm_Instance?.m_PolicyData is not { } policy ? []
        : NSession.sm_Session?.QVLSelecteServer == NSession.QVLServerList.LIVE ? policy.m_LockLanguageLIVE
        : policy.m_LockLanguageTEST;

    public static void OpenLanguageSelectDlg() => Dialogs.Replace<NPanelLanguageSelectDlg>("bundle/gui/etc/NPanelLanguageSelectDlg");

    public static void CloseLanguageSelectDlg() => Dialogs.Dismiss<NPanelLanguageSelectDlg>();

    public void UpdateGui()
    {
        foreach (var (node, toggle) in m_ObjLanguages.Zip(m_LanguageToggles))
        {
            var language = node.Get<NParamComp>()?.m_ParamString ?? "";
            node.Active = !Hidden.Contains(language);
            toggle.SetSilently(language == Localization.Language);
        }
    }

    public void OnClick_SelectLanguage(string language)
    {
        if (language == Localization.Language)
            return;

        Localization.Language = language;
        NGameOptionGui.sm_Instance?.ChangeLanguage();
        NOkMessageBox.Notify("Languages_ChangeMessage");
        UpdateGui();
    }

    protected override void OnStart()
    {
        base.OnStart();
        UpdateGui();
    }
}
