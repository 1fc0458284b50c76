using Quilbrook.Data;

namespace Quilbrook.Lobby;

public static class MExtension
{
    /// <summary>Whether an item stands for one of the three main currencies.</summary>
    public static bool IsCurrency(this NItemType type) => type is NItemType.Gold or NItemType.Ruby or NItemType.Diamond;
}
