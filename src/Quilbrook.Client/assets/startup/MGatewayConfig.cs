using Quilbrook.App;
using Quilbrook.Assets;
using Quilbrook.Net;

namespace Tavro;

/// <summary>Gives the gateway client its address when the patch scene starts, and then hides itself.</summary>
public partial class MGatewayConfig : Component
{
    /// <summary>Preset addresses, for builds whose scene shows this screen again.</summary>
    public List<string> gatewayUrls = [];
    public TextInput? inputGatewayUrl;

    protected override void OnStart()
    {
        MPrefsData.QVLUrl = MUrl.QVLUrl;
        ConnectQVL(MPrefsData.QVLUrl);
    }

    public void ConnectQVL(string url)
    {
        NQVLSystemManager.sm_Instance?.CreateQVL(url);
        NPacthManager.sm_PacthInstance?.QueryQVL();
        Node.Active = false;
    }

    public void OnDropUrlChanged(int index)
    {
        MUrl.QVLUrl = gatewayUrls[index];
        inputGatewayUrl?.Value = MUrl.QVLUrl;
    }

    public void OnClick_ConnectBtn()
    {
        if (inputGatewayUrl?.Value is { Length: > 0 } url)
            ConnectQVL(MUrl.QVLUrl = url);
        else
            NOkMessageBox.OpenMessageBox("QVL", "Enter the QVL gateway url!");
    }
}
