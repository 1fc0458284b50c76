/*
 * Checks which seal the popup picks for a time-limited item or hero, how many seals it counts as
 * usable, and what a hero costs. Each test puts stacks straight into the bag through Owned, opens
 * the popup, and reads its state once the loading routine has had three frames to run. The bag has
 * to be filled before the popup opens, because the tests never ask it to load again.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Heroes;

namespace Quilbrook.Tests.Heroes;

public sealed class PeriodUnlockTests : PlayerTest
{
    private ulong m_NextSeq = 9000;

    [Fact]
    public void GearTakesASealOfItsOwnGradeFirstAndCountsOnlySealsThatFit()
    {
        var weapon = Owned(NItemType.Weapon, 3, 1);
        Owned(NItemType.WePeriodRemove, 1, 5);
        var graded = Owned(NItemType.WeOffPeriodGrade, 3, 9);
        Owned(NItemType.WeOffPeriodGrade, 2, 1);
        Owned(NItemType.ArPeriodRemove, 1, 4);

        var popup = Open(weapon);

        // The grade-3 stack of 9 and the WePeriodRemove stack of 5 make 14; the grade-2 seal and
        // the ArPeriodRemove stack stay out.
        Assert.Equal((graded, 14), (popup.GetItemPeriodRemove(), popup.m_MyTicketCount));
    }

    [Fact]
    public void ANecklaceCountsBothKindsAndTakesTheSmallestStack()
    {
        var necklace = Owned(NItemType.Necklace, 4, 1);
        var small = Owned(NItemType.AcPeriodRemove, 1, 2);
        Owned(NItemType.AcPeriodRemove, 1, 6);
        Owned(NItemType.AcOffPeriodGrade, 5, 3);

        var popup = Open(necklace);

        // Stacks of 2 and 6 make 8; the three AcOffPeriodGrade seals stay out, being grade 5
        // against the necklace's grade 4.
        Assert.Equal((small, 8), (popup.GetItemPeriodRemove(), popup.m_MyTicketCount));
    }

    [Fact]
    public void AHeroTakesOnlyAHeroSealAndIsPricedByItsGrade()
    {
        var seal = Owned(NItemType.CardPeriodRemove, 4, 2);
        Owned(NItemType.ItemPeriodRemove, 4, 7);
        var hero = Heroes.GetDeckCardList()[0];

        var popup = Dialogs.Open<NPeriodCardUnLockPopup>("bundle/gui/period/NPanelPeriodUnLockGui")!;
        popup.StartRoutine(popup.Load_Gui(hero, "guide"));
        StepFrames(3);

        // The seven ItemPeriodRemove seals add nothing to the count of 2.
        Assert.Equal((seal, 2, hero.GetCardGrade() * 20), (popup.GetItemPeriodRemove(), popup.m_MyTicketCount, popup.m_DiaCost));
        Assert.Contains("guide", Texts);
    }

    private NItemInstance Owned(NItemType type, byte grade, int count)
    {
        var item = new NItemInstance(new NItemData { m_ItemType = type, m_ItemGrade = grade }) { m_ItemCount = count };
        item.BaseInfo.item_seq = m_NextSeq++;
        Bag.m_ItemMap.Add(item);
        return item;
    }

    private static NPeriodCardUnLockPopup Open(NItemInstance item)
    {
        var popup = Dialogs.Open<NPeriodCardUnLockPopup>("bundle/gui/period/NPanelPeriodUnLockGui")!;
        popup.StartRoutine(popup.Load_Gui(item, ""));
        StepFrames(3);
        return popup;
    }
}
