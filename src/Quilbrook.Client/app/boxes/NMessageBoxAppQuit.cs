using Tavro;

namespace Quilbrook.App;

/// <summary>Asks whether to leave the game.</summary>
public partial class NMessageBoxAppQuit : NGuiBase
{
    /// <summary>One picture for each publisher.</summary>
    public Node?[] m_textures = [];
    public required Label m_TextMessage;

    /// <summary>Told true when the box opens and false when it is gone.</summary>
    public static event Action<bool>? DidOnAppQuitMessageBox;

    public static NMessageBoxAppQuit? sm_Instance => Current<NMessageBoxAppQuit>.Instance;

    public string MESSAGE
    {
        get => m_TextMessage.Text;
        set => m_TextMessage.Text = value;
    }

    public static NMessageBoxAppQuit? OpenMessagAppQuit(string message)
    {
        var box = Dialogs.Open<NMessageBoxAppQuit>("Resources/Prefabs/UI/MsgBox/NPanelMessageBoxAppQuit.prefab");
        box?.MESSAGE = message;
        DidOnAppQuitMessageBox?.Invoke(true);
        return box;
    }

    protected override void OnStart()
    {
        base.OnStart();
        NUtil.ShowOnly(m_textures, Publisher);
    }

    protected override void OnDestroy()
    {
        DidOnAppQuitMessageBox?.Invoke(false);
        base.OnDestroy();
    }

    public void AppQuit() => NApplication.AppQuit();

    public void OnClick_Link()
    {
        Platform.OpenUrl(MUrl.LoungeUrl);
        OnClick_Close();
    }

    /// <summary>The publisher whose picture the box shows, which the session was told at sign-in.</summary>
    private static partial int Publisher { get; }
}
