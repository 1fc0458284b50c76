/*
 * Each case puts a hero on a deck slot through Drop, which builds the selection widget with the
 * roots and manager around it and releases the card there. The outcome is read from static message
 * boxes: a yes/no box carries advice about the line, an OK box a refusal. No box at all reads as
 * null, which the cases without a message expect.
 */
using Quilbrook.App;
using Quilbrook.Battle;
using Quilbrook.Heroes;
using Quilbrook.Tools;

namespace Quilbrook.Tests;

/// <summary>Dropping a hero's card on a slot of the deck, whose first two slots are the front line.</summary>
public class DeckSlotTests : StageTest
{
    [Theory]
    [InlineData(Fighter.Ranger, 2, "Label_Troop_WaringProj")]
    [InlineData(Fighter.Knight, 3, "Label_Troop_WaringMeele")]
    [InlineData(Fighter.Knight, 2, null)]
    [InlineData(Fighter.Ranger, 3, null)]
    public void AHeroInTheWrongLineBringsUpAdvice(Fighter fighter, int slot, string? advice)
    {
        Drop(Own(Rows.Card(fighter)), slot);

        Assert.Equal(advice is null ? null : NUtil.Localize(advice), NMessageBoxYesNo.sm_Instance?.MESSAGE);
        Assert.Null(NOkMessageBox.sm_Instance);
    }

    /// <summary>
    /// With a hero in slot 1, another card of its kind is refused slot 2 but may take slot 1, and
    /// the placed hero itself is refused its own slot.
    /// </summary>
    [Theory]
    [InlineData(false, 2, "Message_Hero_Troop_Error_001")]
    [InlineData(false, 1, null)]
    [InlineData(true, 1, "Message_Hero_Troop_Error_004")]
    public void ASecondHeroOfAKindMayOnlyTakeTheFirstOnesPlace(bool isSameHero, int slot, string? refusal)
    {
        var placed = Enlist(1);

        Drop(isSameHero ? placed : Own(placed.CardData!), slot);

        Assert.Equal(refusal is null ? null : NUtil.Localize(refusal), NOkMessageBox.sm_ContentText?.Text);
    }

    /// <summary>
    /// A fresh sequence number tells two cards of one row apart.
    /// </summary>
    private NCardInstance Own(NCardData row) => new(row) { Card_Seq = (ulong)Rows.NextId() };

    private static void Drop(NCardInstance hero, int slot)
    {
        var gui = AssetLibrary
            .Find<Template>("bundle/gui/etc/NPlayerSelectGuiPrefab")!
            .Instantiate(new Node(NManagerBase.UiCameraName).Add<GuiRoot>().Node);
        new Node(NManagerBase.UiCameraName + " Popup").Add<GuiRoot>();
        new Node("Manager").Add<NManagerBase>();
        StepFrames();
        var widget = gui.Get<NPlayerSelectGui>()!;
        widget.m_DeckSlot = slot;
        widget.OnDragDropRelease(hero);
        StepFrames();
    }
}
