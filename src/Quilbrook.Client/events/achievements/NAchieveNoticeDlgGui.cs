/*
 * Shows a guide's model and name, with ways to the achievement window and the post box.
 * PushAchieveNoticeDlg is the way in: it opens the dialog, or rebuilds the guide if it is open.
 * Enabling the dialog hides both buttons and clears the talk before the guide is drawn.
 */
using Quilbrook.App;
using Quilbrook.Assets;
using Quilbrook.Data;

namespace Quilbrook.Events;

/// <summary>A guide who points the player at the achievements and the post box.</summary>
public partial class NAchieveNoticeDlgGui : NGuiBase
{
    public const string Key = "bundle/gui/achievement/NAchievementNoticeDlgPrefab";
    private static readonly Vector3 GuideScale = new(230, 230, 0);

    public required Label m_NpcName;
    public required Label m_NpcTalk;
    public required Node m_AchieveButton;
    public required Node m_PostButton;
    public string[] m_NpcPaths = [];
    public string[] m_NpcNames = [];
    public required Node m_NpcContainer;
    /// <summary>
    /// Picks from both m_NpcPaths and m_NpcNames, so the two arrays must keep the same order.
    /// </summary>
    public ushort m_NpcIndex;

    public static NAchieveNoticeDlgGui? sm_Instance => Current<NAchieveNoticeDlgGui>.Instance;

    /// <summary>Opens the dialog, or shows its guide again; false without achievements or a scene.</summary>
    public static bool PushAchieveNoticeDlg()
    {
        if (NAchieveInven.sm_Instance is null)
            return false;
        if (sm_Instance is { } open)
        {
            open.ShowGuide();
            return true;
        }
        return Dialogs.Open<NAchieveNoticeDlgGui>(Key) is not null;
    }

    protected override void OnEnable()
    {
        (m_AchieveButton.Active, m_PostButton.Active, m_NpcTalk.Text) = (false, false, "");
        ShowGuide();
    }

    private void ShowGuide()
    {
        // The old model goes first, or each repeated call would add another. An index past the end
        // of the paths leaves the container without a model.
        NUtil.DestroyChildren(m_NpcContainer);
        if (m_NpcPaths.ElementAtOrDefault(m_NpcIndex) is { Length: > 0 } path && AssetLoader.LoadAsset<Template>(path) is { } guide)
        {
            var model = AddChild(m_NpcContainer, guide);
            model.LocalScale = GuideScale;
        }
        m_NpcName.Text = NUtil.Localize(m_NpcNames.ElementAtOrDefault(m_NpcIndex) ?? "");
    }

    public void OnClick_Ok()
    {
        // With the dialog open this redraws the guide and keeps it open; it closes only when the
        // push fails.
        if (!PushAchieveNoticeDlg())
            OnClick_Close();
    }

    public void OnClick_Achieve()
    {
        OnClick_Close();
        Dialogs.Open<NAchieveDlgGui>(NConstants.NAchieveWindow_Path);
    }

    public void OnClick_Post()
    {
        OnClick_Close();
        OpenPostDlg();
    }
}
