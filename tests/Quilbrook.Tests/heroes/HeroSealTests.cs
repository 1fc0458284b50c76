/*
 * Opens the real hero seal dialog, feeds it cards wrapped around granted heroes, and reads back
 * its answers, counter text and sequence list. Card puts each granted instance on a bare node, so
 * no hero list has to be drawn first. Frames are stepped after opening the dialog and again after
 * starting the seal, before the screen's texts are read.
 */
using Quilbrook.App;
using Quilbrook.Heroes;

namespace Quilbrook.Tests.Heroes;

/// <summary>The seal dialog: how many heroes it gathers, and what it asks before it seals them.</summary>
public sealed class HeroSealTests : HeroTest
{
    [Fact]
    public void FifteenHeroesAreGatheredAndTheSixteenthIsRefused()
    {
        var dialog = Dialogs.Open<NHeroSealInfoGui>("bundle/gui/hero/NHeroSealInfoGui")!;
        StepFrames();
        var cards = Enumerable.Range(0, 16).Select(_ => Card(Grant(121))).ToList();

        var added = cards.ConvertAll(dialog.AddSealCardInfo);

        // Results come back in card order, so only the last of the 16 calls may be false.
        Assert.Equal([.. Enumerable.Repeat(true, 15), false], added);
        Assert.Equal("15 / 15", dialog.m_seal_count!.Text);
        dialog.RemoveSealCardInfo(cards[0]);
        Assert.Equal((14, false), (dialog.GetCardCount(), dialog.IsContainCard(cards[0])));
        // Expected are cards[1] to cards[14] in the order added: cards[0] was removed and the
        // refused cards[15] must not have slipped in.
        Assert.Equal(cards.Skip(1).Take(14).Select(card => card.mCardInst!.Card_Seq), dialog.SealedSeqs);
    }

    [Theory]
    [InlineData(121, "영웅봉인여부")]
    [InlineData(73, "봉인대상영웅5성")]
    public void AHeroOfGradeFiveAmongThemIsAskedAboutApart(int index, string question)
    {
        var dialog = Dialogs.Open<NHeroSealInfoGui>("bundle/gui/hero/NHeroSealInfoGui")!;
        StepFrames();
        dialog.AddSealCardInfo(Card(Grant(121)));
        dialog.AddSealCardInfo(Card(Grant(index)));

        dialog.OnClick_StartHeroSeal();
        StepFrames();

        Assert.Contains(NUtil.Localize(question), Texts);
    }

    private static NUpdateCardInstInfo Card(NCardInstance hero)
    {
        var card = new Node("Card").Add<NUpdateCardInstInfo>();
        card.mCardInst = hero;
        return card;
    }
}
