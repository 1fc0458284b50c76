/*
 * Names the guild scene's menus and holds one static reservation, which is GM_LOBBY until
 * something sets it.
 */
namespace Quilbrook.Guild;

public partial class NSceneGuildRootGui : NSceneRootGuiBase
{
    public enum GuildMenu
    {
        GM_LOBBY,
        GM_MEMBER,
        GM_CASTLE,
        GM_DUNGEN,
        GM_LABORATORY,
        GM_SHOP,
        GM_RANK,
        GM_END,
    }

    public static GuildMenu ToggleReservation { get; set; }
}
