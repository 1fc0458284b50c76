/*
 * Creates single widgets from their bundles and checks what they draw for a known guest player: a
 * deck view, a reduced card, a pointer tied to a list entry and an account skill slot. Create
 * finds a hero widget's bundle by its type name, and ShowSkill builds a made-up skill row and sets
 * it on a slot. Where drawing takes time, frames are stepped before the nodes are read.
 */
using GameSort;
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Heroes;
using static Quilbrook.Heroes.NUpdateAccountSkillInfoGui;
using static Quilbrook.Heroes.NUpdateAccountSkillInfoGui.AccountSkillState;

namespace Quilbrook.Tests.Heroes;

/// <summary>The small widgets that other screens put heroes and account skills on.</summary>
public sealed class HeroWidgetTests : HeroTest
{
    [Fact]
    public void TheDeckViewListsTheSelectedDeckOnceHoweverOftenItIsAsked()
    {
        var view = Create<NSelectDeckViewGui>();

        // The second request arrives before any frame has passed; if both were carried out in
        // full, the deck's cards would be listed twice.
        view.StartUpdateGui();
        view.StartUpdateGui();
        StepFrames(3);

        Assert.Equal(Deck(), view.Node.GetAllInChildren<NUpdateCardInstInfo>().Select(card => card.Card_Inst!.m_CardIndex));
    }

    [Fact]
    public void AReducedCardShowsItsHeroAndThenNobody()
    {
        var card = Create<NCardInfoSetGui>();

        card.CHARD_INST = Hero(Liora);
        Assert.Equal(("Liora", 4), Drawn());
        card.CHARD_INST = null;
        // Clearing the hero must also blank the name and switch off all stars, so that nothing of
        // Liora stays on a card used again.
        Assert.Equal(("", 0), Drawn());

        (string, int) Drawn() => (card.mLACardName!.Text, card.mGRGrade!.Node.Children.Count(star => star.Active));
    }

    [Fact]
    public void APointerFollowsItsHeroThroughTheList()
    {
        var list = Dialogs.Create<NHeroDeckInvenGui>("bundle/gui/hero/NHeroDeckInvenGuiPrefab")!;
        var pointer = Create<NCardPositionGui>();
        pointer.m_FindCardIndex = Liora;

        // Changing the sort key can move Liora's entry, so the pointer is compared with the
        // entry's position after each redraw and not just once.
        foreach (var key in (SortType[])[SortType.None, SortType.Name])
        {
            list.SetSortType(key);
            list.UpdateHeroDeckInvenBySession(false);
            StepFrames(3);
            Assert.Equal(0, Vector3.Distance(list.FindCharCardGui(Hero(Liora))!.Node.Position, pointer.Node.Position), 0.01f);
        }
        Assert.Equal("Liora", pointer.m_FindCardInstInfo!.TxName!.Text);
    }

    /// <summary>
    /// The player has learned skill 1. For type 0, skill 2 is therefore next: open at level 1,
    /// short of level at 5, and locked at 9999, while skill 3 is locked whatever its level. Type 1
    /// does not go by that index, so its skill 1 is still for sale.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 1, Active, "Learned")]
    [InlineData(2, 0, 1, Possible, "Learn")]
    [InlineData(2, 0, 5, ShortageLevel, "Buy")]
    [InlineData(2, 0, 9999, Impossible, "Locked")]
    [InlineData(3, 0, 1, Impossible, "Locked")]
    [InlineData(1, 1, 1, ShortageLevel, "Buy")]
    public void OnlyTheNextAccountSkillIsOffered(int index, byte type, int level, AccountSkillState state, string marker)
    {
        User.SkillIndex = 1;

        var slot = ShowSkill(index, type, level);

        Assert.Equal((state, marker), (slot.m_ASState, Assert.Single(slot.m_Learns, node => node!.Active)!.Name));
    }

    [Fact]
    public void ASpecialSkillIsBoughtWithRubiesAfterAQuestion()
    {
        var slot = ShowSkill(1, 1, 1);
        NDataManager.sm_Instance!.AccountSkillDataMap[1] = slot.m_ASData!;
        var rubies = User.Ruby;

        slot.OnClick_SkillActive();
        StepFrames();
        Assert.Contains("Learn this skill for 30 rubies?", Texts);
        // The Yes is given by calling its handler directly. Settle lets the purchase finish, and
        // UpdateGui then works out the slot's state anew. The 30 in the question and in the ruby
        // difference is the price set in ShowSkill.
        slot.UserSkillLearnByRuby();
        Settle();
        slot.UpdateGui();

        Assert.Equal((Active, rubies - 30), (slot.m_ASState, User.Ruby));
    }

    private static T Create<T>()
        where T : Component => Dialogs.Create<T>($"bundle/gui/hero/{typeof(T).Name}")!;

    private static NUpdateAccountSkillInfoGui ShowSkill(int index, byte type, int level)
    {
        var row = new NAccountSkillData { m_Index = index };
        row.SetInfo(new() { m_RequestLevel = level });
        row.SetInfo(new() { m_SkillType = 1, m_ActivePrice = 30 });
        var slot = Dialogs.Create<NUpdateAccountSkillInfoGui>("bundle/gui/skill/NAccountSkillSlot")!;
        slot.Set(row, type);
        return slot;
    }
}
