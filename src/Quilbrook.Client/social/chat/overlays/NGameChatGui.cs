using Quilbrook.App;
using Quilbrook.Assets;

namespace Quilbrook.Social;

/// <summary>The chat window as a battle shows it: the channel in its own words, hidden rather than closed.</summary>
public partial class NGameChatGui : NGuiBase
{
    public Label? channel_label;

    public static NGameChatGui? sm_NGameChatGui => Current<NGameChatGui>.Instance;

    public IEnumerator UpdateChatGuiCo()
    {
        yield return Wait.EndOfFrame;
        ChangeChannel(NChatManager.Channel);
        UpdateChatItemGui();
        yield return null;
    }

    public void ChangeChannel(long channel)
    {
        if (channel_label is null)
            Log.Warning("chat channel label is null");
        else
            channel_label.Text = $"{channel} {NUtil.Localize("번 채널")}";
    }

    /// <summary>Lays the first list out again and shows its start.</summary>
    public void UpdateChatItemGui()
    {
        Node.GetInChildren<Grid>()?.Reposition();
        Node.GetInChildren<ScrollView>()?.ResetPosition();
    }

    public void CloseChatGui()
    {
        Node.Active = false;
        PlayCloseSound();
    }

    public void OnClick_ChangeChannel()
    {
        if (Node.Find(NManagerBase.UiCameraName) is not { } camera)
            Log.Warning("not exist UI Camera.");
        else if (AssetLoader.LoadAsset<Template>(NPanelChannelWindow.Key) is not { } picker)
            Log.Error($"{NPanelChannelWindow.Key} not found.");
        else
            AddChild(camera, picker);
    }
}
