// Keeps every namespace that Namespaces.props imports in the assembly, also while its folder is empty.
namespace Quilbrook.App
{
    /// <summary>
    /// An empty type is enough to put a namespace into the assembly. C# rejects a using of a
    /// namespace that does not exist, so deleting one of these classes breaks the imports for as
    /// long as no other type is declared in its namespace.
    /// </summary>
    internal static class AppFolder;
}

namespace Quilbrook.Assets
{
    internal static class AssetsFolder;
}

namespace Quilbrook.Data
{
    internal static class DataFolder;
}

namespace Quilbrook.Net
{
    internal static class NetFolder;
}

namespace Quilbrook.User
{
    internal static class UserFolder;
}

namespace Quilbrook.Lobby
{
    internal static class LobbyFolder;
}

namespace Quilbrook.Heroes
{
    internal static class HeroesFolder;
}

namespace Quilbrook.Battle
{
    internal static class BattleFolder;
}

namespace Quilbrook.Modes
{
    internal static class ModesFolder;
}

namespace Quilbrook.Items
{
    internal static class ItemsFolder;
}

namespace Quilbrook.Shop
{
    internal static class ShopFolder;
}

namespace Quilbrook.Guild
{
    internal static class GuildFolder;
}

namespace Quilbrook.Events
{
    internal static class EventsFolder;
}

namespace Quilbrook.Social
{
    internal static class SocialFolder;
}

namespace Quilbrook.Tutorial
{
    internal static class TutorialFolder;
}

namespace Quilbrook.DevTools
{
    internal static class DevToolsFolder;
}

namespace GameLoad
{
    /// <summary>
    /// GameLoad and Tavro lie outside the Quilbrook root, so code within Quilbrook does not see
    /// their types without an import.
    /// </summary>
    internal static class GameLoadFolder;
}

namespace Tavro
{
    internal static class TavroFolder;
}
