namespace Quilbrook.App;

/// <summary>The features that the built-in help explains, one left tab each.</summary>
public enum NHelpLeftTabType
{
    Skill,
    Equip,
    Tower,
    Guild,
    Emotion,
    Buff,
    RoadTrial,
    Max,
}

/// <summary>The pages of the built-in help, in the order of their left tabs.</summary>
public enum NHelpTopTabType
{
    None = -1,
    Skill_Help_01,
    Skill_Help_02,
    Equip_Help_01,
    Equip_Help_02,
    Equip_Help_03,
    Tower,
    Guild_Help_01,
    Guild_Help_02,
    Guild_Help_03,
    Emotion,
    Buff_Help_01,
    Buff_Help_02,
    RoadTrial_Help_01,
    RoadTrial_Help_02,
}

/// <summary>Opens the help: the operator's web page where the policy names one, else the built-in pages.</summary>
public partial class NHelpInven : Component
{
    private const string m_prefabPath = "bundle/gui/help/NHelpRootGui.prefab";

    public static NHelpInven? sm_Instance => Current<NHelpInven>.Instance;

    /// <summary>What a screen's help button does.</summary>
    public static void Show(int helpIndex, NHelpLeftTabType fallback, int fallbackPage = 0)
    {
        if (!OpenWebHelp(helpIndex))
            sm_Instance?.OpenHelp(fallback, fallbackPage);
    }

    public void OpenHelp(NHelpLeftTabType selectHelp, int selectTopPage = 0)
    {
        if (NManagerBase.sm_BaseInstance is null)
        {
            Log.Error("NManagerBase is null - OpenHelp");
            return;
        }
        NHelpRootGui.SetLeftTabType(selectHelp);
        NHelpRootGui.SetTopTabPage(selectTopPage);
        Dialogs.Open<NHelpRootGui>(m_prefabPath);
    }
}
