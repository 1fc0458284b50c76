using Quilbrook.App;
using Quilbrook.Net;
using Quilbrook.Tools;

namespace Quilbrook.Tests;

/// <summary>The client past its start-up, with the game's own content and tables, in an empty scene. No server is there.</summary>
public abstract class ClientTest : GuiTest
{
    protected ClientTest()
    {
        Bake.MountAll();
        ReadyClient.Start();
        Manager = new Node("Manager").Add<NManagerBase>();
        StepFrames();
    }

    protected NManagerBase Manager { get; }

    protected static NSession Session => NSession.sm_Session!;

    /// <summary>The texts that are on the screen.</summary>
    protected static List<string> Texts => Node.FindAll<Label>().ConvertAll(label => label.PlainText);

    public override void Dispose()
    {
        base.Dispose();
        AssetLibrary.CloseAll();
    }

    protected static void PressBack()
    {
        Input.Tap(Key.Escape);
        PlayInput();
    }
}
