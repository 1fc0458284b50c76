/*
 * Changes a player's items directly on the realm, fetches the item list so that the client's
 * stores catch up, and then composes a hero or asks whether one could be composed.
 */
using Quilbrook.Data;
using Quilbrook.Heroes;

namespace Quilbrook.Tests.Heroes;

/// <summary>Special compose against the realm: what the balances show afterwards, and whether a recipe reads as makeable.</summary>
public sealed class SpecialComposeTests : HeroTest
{
    [Fact]
    public void RubiesPaidForARecipesGoodsLeaveTheBalanceShown()
    {
        var whetstone = OnRealm(player => player.Items.Add(211)[0].Item.item_seq);
        Play(Session.Process_ItemListAll());
        var rubies = User.Ruby;

        Play(Session.Process_CardSpecialCompose(false, 73, [Hero(Maribel).Card_Seq], [whetstone], []));

        // Composing 73 here takes 500 rubies, and the next check holds the client's balance to the
        // realm's own.
        Assert.Equal(rubies - 500, User.Ruby);
        Assert.Equal(OnRealm(player => player.Wallet[WealthType.Ruby]), User.Ruby);
        Assert.NotNull(Heroes.FindCardInst(73));
    }

    /// <summary>
    /// The recipe for 154 needs ten dust: nine in a stack fall short, while ten in a stack count as
    /// ten pieces, not as one item.
    /// </summary>
    [Theory]
    [InlineData(9, false)]
    [InlineData(10, true)]
    public void RebirthDustIsCountedInItsStacksWhenARecipeIsJudged(int dust, bool makeable)
    {
        OnRealm(player => player.Items.Add(134, dust));
        Play(Session.Process_ItemListAll());
        var list = new Node("Recipes").Add<NHeroSpecialComposeInvenGui>();

        Assert.Equal(makeable, list.ComposeMakeCheck(NDataManager.sm_Instance!.FindCardData(154)));
    }
}
