using Quilbrook.App;
using Quilbrook.Events;

namespace Quilbrook.Items;

// The notices' part of the items: a recipe that the bag can make.
internal static partial class ItemEvents
{
    internal static partial void TellRecipe(string name) => NNotifyInven.sm_Instance?.AddNotify(NNotifyType.ItemCombine, name);
}
