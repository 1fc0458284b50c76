/*
 * Shows one item row's name, key and icon, redrawn in full whenever the row is assigned through
 * ITEM_DATA; a null row blanks both labels and the icon.
 */
using Quilbrook.App;
using Quilbrook.Assets;
using Quilbrook.Heroes;

namespace Quilbrook.DevTools;

/// <summary>One item that the item finder found.</summary>
public partial class NCheatItemObjectGui : Component
{
    public Label? mTxItemName;
    public Label? mTxItemKey;
    public Sprite? mSpItemIcon;
    public NItemData? mItemData;

    public NItemData? ITEM_DATA
    {
        get => mItemData;
        set
        {
            mItemData = value;
            UpdateItemData();
        }
    }

    public void UpdateItemData()
    {
        mTxItemName?.Text = mItemData?.GetItemNameNS() ?? "";
        mTxItemKey?.Text = mItemData is null ? "" : NEncoder.Int32ToStr(mItemData.m_ItemIndex);
        // The labels are already written by now, so a cell without an icon sprite still shows its
        // texts.
        if (mSpItemIcon is null)
            return;
        mSpItemIcon.Atlas = mItemData is null ? null : AssetLoader.LoadAsset<Template>(mItemData.m_IconAtlasPath, true)?.Root.Get<Atlas>();
        mSpItemIcon.SpriteName = mItemData?.m_IconSpriteName ?? "";
    }
}
