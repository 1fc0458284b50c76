namespace Quilbrook.Heroes;

/// <summary>An item's bare icon, without a slot around it.</summary>
public static class ItemIcons
{
    /// <summary>Without a row the sprite shows nothing.</summary>
    public static void ShowItem(this Sprite icon, NItemData? row) =>
        (icon.Atlas, icon.SpriteName) = (row?.GetItemAtlas(), row?.GetItemSpriteName() ?? "");
}
