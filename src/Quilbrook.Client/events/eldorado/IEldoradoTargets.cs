using System.Runtime.CompilerServices;
using Quilbrook.App;
using Quilbrook.Lobby;
using Quilbrook.Net;
using Quilbrook.User;
using static Quilbrook.Data.NConstants;

namespace Quilbrook.Events;

/// <summary>
/// What the room game's replies change: the events and the account, which live as long as the session, so that a missing
/// one is a fault, and the scene, its screen and the top menu, each null while it is not there.
/// </summary>
public interface IEldoradoTargets
{
    /// <summary>The targets that answer now: the live ones, or those that a test recorded.</summary>
    static IEldoradoTargets Now => ReplyTargets.Of<IEldoradoTargets>();

    NEventInven Events { get; }

    NUserInstance User { get; }

    IEldoradoScene? Scene { get; }

    IEldoradoScreen? Screen { get; }

    ITopMenu? TopMenu { get; }

    /// <summary>Whether the dialog that names a room's winner is open.</summary>
    bool ResultShown { get; }

    /// <summary>Opens the dialog that names the winner of the room, unless it is open.</summary>
    void ShowResult();
}

internal sealed class LiveEldoradoTargets : IEldoradoTargets
{
    public NEventInven Events => ReplyTargets.Required(NEventInven.sm_Instance);

    public NUserInstance User => ReplyTargets.Required(NUserInstance.sm_Instance);

    public IEldoradoScene? Scene => NEldoradoManager.sm_Instance;

    public IEldoradoScreen? Screen => NSceneEldoradoRootGui.sm_Instance;

    public ITopMenu? TopMenu => NPanelTopMenu.sm_Instance;

    public bool ResultShown => NEldoradoResultGui.sm_Instance is not null;

    public void ShowResult()
    {
        if (!ResultShown)
            NManagerBase.sm_BaseInstance?.PushDialog(NEldoradoResultGui_Path);
    }

    [ModuleInitializer]
    internal static void Register() => ReplyTargets.SetLive<IEldoradoTargets>(new LiveEldoradoTargets());
}
