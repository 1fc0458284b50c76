/*
 * Numbers the vault's states from Enter at 0, with None below them at -1, and holds the state
 * wanted next.
 */
namespace Quilbrook.Events;

public partial class NEldoradoManager : NManagerBase
{
    public enum Direct_State
    {
        None = -1,
        Enter,
        Lobby_Enter,
        Lobby,
        Room_Enter,
        Room_Direct_Enter,
        Room,
        Room_Exit,
        Max,
    }

    public static NEldoradoManager? sm_Instance => Current<NEldoradoManager>.Instance;

    public Direct_State Next { get; set; }
}
