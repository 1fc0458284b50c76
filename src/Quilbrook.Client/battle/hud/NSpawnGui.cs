using Quilbrook.App;

namespace Quilbrook.Battle;

/// <summary>Opens a piece of GUI with a text when it starts in a battle, and lets that piece follow this node.</summary>
public partial class NSpawnGui : NGuiBase
{
    public string m_GuiPath = "";

    /// <summary>The key of the text.</summary>
    public string m_String = "";

    protected override void OnStart()
    {
        base.OnStart();
        if (NGameManager.sm_GameManager?.PushDialog(IAssetSource.Current.LoadAsset<Template>(m_GuiPath)) is not { } piece)
            return;
        piece.Get<NGuiAttachment>()?.m_AttachObj = Node;
        piece.GetInChildren<Label>()?.Text = NUtil.Localize(m_String);
    }
}
