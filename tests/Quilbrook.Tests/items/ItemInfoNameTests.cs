/*
 * Opens the item details dialog on a charm built in memory and compares its name line with and
 * without a hero it is made for. Neither case needs the realm to grant an item, because
 * exclusive_card is set on the network record that the client item is converted from.
 */
using Quilbrook.App;
using Quilbrook.Assets;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Items;

namespace Quilbrook.Tests.Items;

/// <summary>The item details' name line: a charm made for one hero names the hero and the charm's grade before the item.</summary>
public sealed class ItemInfoNameTests : PlayerTest
{
    private const uint Hero = 2;

    [Theory]
    [InlineData(Hero, true)]
    [InlineData(0u, false)]
    public void ACharmMadeForAHeroNamesItInYellowBeforeTheItemInWhite(uint exclusive, bool named)
    {
        var tables = NDataManager.sm_Instance!;
        var charm = tables.DATA_ITEM_MAP.Values.First(row => row.IsCharm);
        var item = new NItemInstance(
            NItemInfo.ConverToNItemInfo(new() { item_index = (uint)charm.m_ItemIndex, exclusive_card = exclusive })
        );
        var dialog = AssetLoader
            .LoadAsset<Template>(NConstants.NPanelItemInfoDlgGui_Path)!
            .Instantiate(Node.Find("UI Camera"))
            .Get<NPanelItemInfoDlgGui>()!;
        StepFrames();

        dialog.UpdatePanelItemInfoDlg(item);

        var grade = $"[{NUtil.ToRGBHex(charm.GetItemGradeColor())}]{charm.GetItemGradeNS()}";
        var hero = tables.FindCardData((int)Hero)!.GetCardNameNS();
        // The grade brings its own colour tag, so yellow is set again for the closing bracket
        // before white begins the item's name. With exclusive_card 0 the line is the bare name.
        Assert.Equal(
            named ? $"[ffff20]({hero}-{grade}[ffff20])[ffffff]{charm.GetItemNameNS()}" : charm.GetItemNameNS(),
            dialog.m_TxItemName.Text
        );
    }
}
