/*
 * Exercises three small hero views by opening or building each one, stepping frames so that it
 * draws, and reading back either its state or the text on screen.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Heroes;

namespace Quilbrook.Tests.Heroes;

/// <summary>The moods dialog's order, a story that is missing, and a card drawn from a list.</summary>
public sealed class SmallHeroPanelTests : HeroTest
{
    [Fact]
    public void MoodsAreListedByLevelAndThenByEmotion()
    {
        var dialog = Dialogs.Open<NPanelCardEmotionDlg>(NConstants.NPanelCardEmotionDlg_Path)!;
        dialog.CardInst = Hero(Corin);
        StepFrames();

        var shown = dialog.m_EmotionUIGrid!.Node.Children.Select(row => row.Get<NCardEmotionObj>()!.CardEmotion!).ToList();
        Assert.NotEmpty(shown);
        // Ordering with OrderBy is stable, so moods equal in both level and emotion keep their
        // shown places and cannot fail the comparison.
        Assert.Equal(shown.OrderBy(mood => mood.m_Level).ThenBy(mood => mood.m_Emotion), shown);
    }

    [Fact]
    public void AGroupWithoutAStoryIsSaidToHaveNone()
    {
        var dialog = Dialogs.Open<NPanelBackStoryDlg>("bundle/gui/book/NPanelBackStoryDlg")!;
        // No story is expected for group 987654, so the dialog has to show its fallback sentence.
        dialog.CardData = new NCardData { m_CardGroup = 987654 };
        StepFrames();

        Assert.Contains("Nobody has written this hero's story down yet.", Texts);
    }

    [Fact]
    public void ARandomCardWithOneChoiceAlwaysShowsIt()
    {
        var card = new Node("Card").Add<NRandCardViewGui>();
        // One candidate makes the random draw certain.
        card.m_CardIndexs = [Maribel];
        card.RandCard();
        StepFrames(2);
        Assert.Equal((Maribel, Maribel), (card.m_RandCardIndex, card.Card_Data?.m_CardIndex ?? 0));

        // An empty list must replace the earlier draw with 0, not keep Maribel.
        card.m_CardIndexs = [];
        card.RandCard();
        Assert.Equal(0, card.m_RandCardIndex);
    }
}
