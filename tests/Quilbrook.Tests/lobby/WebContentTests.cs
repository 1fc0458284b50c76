/*
 * Tests what the lobby shows from outside the game: help pages, a review page's text, the picture
 * carousel, the review box and the minting dialog. Each test drives the client through Play,
 * Settle or the step helpers and then reads what the screen or callback holds. The constructor
 * swaps the platform's browser for a recorder, so opened addresses land in a list that the
 * carousel test reads. Pages and pictures that need a server come from a scripted one owned by the
 * test.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Lobby;
using Quilbrook.Net;
using Quilbrook.Realm;
using Tavro;

namespace Quilbrook.Tests.Lobby;

public sealed class WebContentTests : PlayerTest
{
    /// <summary>A bitmap of one pixel, all of whose bytes are ASCII.</summary>
    private static readonly string Dot = System.Text.Encoding.ASCII.GetString(
        Convert.FromBase64String("Qk06AAAAAAAAADYAAAAoAAAAAQAAAAEAAAABABgAAAAAAAQAAAAAAAAAAAAAAAAAAAAAAAAAQEBAAA==")
    );

    /// <summary>
    /// Addresses in the order they were opened, repeats included.
    /// </summary>
    private readonly List<string> opened = [];

    public WebContentTests() => Platform.Browser = address => opened.Add(address.AbsoluteUri);

    /// <summary>
    /// A bare page name loads with or without the file scheme or a query. Climbing out of the
    /// folder, a rooted path or another scheme does not.
    /// </summary>
    [Theory]
    [InlineData("privacy.html", true)]
    [InlineData("file://privacy.html", true)]
    [InlineData("privacy.html?lang=en", true)]
    [InlineData("../Pending?lang=en", false)]
    [InlineData("../Pending", false)]
    [InlineData("/etc/hostname", false)]
    [InlineData("file:///etc/hostname", false)]
    [InlineData("ftp://127.0.0.1/privacy.html", false)]
    public void ALocalAddressReachesOnlyTheGamesOwnPages(string address, bool loads)
    {
        // Stays null unless the callback delivers bytes, so null is how a refusal shows.
        byte[]? page = null;

        Play(WebResource.Fetch(address, bytes => page = bytes));

        Assert.Equal(loads, page is not null);
    }

    [Fact]
    public void EveryHelpAddressOfThePolicyOpensAPage()
    {
        var policy = NDataManager.sm_Instance!.m_PolicyData!;
        Assert.NotEmpty(policy.m_HelpURL);
        foreach (var help in policy.m_HelpURL)
        {
            byte[]? page = null;
            Play(WebResource.Fetch(policy.GetHelpURL(help.helpIndex), bytes => page = bytes));
            // The pattern fails for a page that never came as well as for an empty one.
            Assert.True(page is { Length: > 0 }, $"help {help.helpIndex}");
        }
    }

    [Fact]
    public void AViewShowsAPagesTextAndGoesBack()
    {
        using var site = new ScriptedServer();
        // Covers four rules at once: the title is left out, the entity is decoded, the line break
        // with its space becomes one space, and a blank line parts heading and paragraph.
        site.Script = request =>
            ScriptedServer.Ok($"<head><title>x</title></head><h1>Fish &amp;\n chips</h1><p>at <b>{request.Path}</b></p>");
        var view = Dialogs.Open<NReviewPage>(NConstants.NReviewDlg_Path)!.m_view;
        view.SetURL($"{site.Address}the inn");
        Settle();
        Assert.False(view.CanGoBack);

        // Back follows at once, with no Settle between, so the first page must win over a page
        // only just asked for.
        view.SetURL("privacy.html");
        view.Back();
        Settle();

        Assert.Equal("Fish & chips\n\nat /api/the%20inn", view.m_Page.Text);
    }

    [Theory]
    [InlineData("good bad good", "0 2")]
    [InlineData("bad good", "1")]
    [InlineData("bad hidden", "")]
    public void TheCarouselTurnsThroughThePicturesThatArrived(string pictures, string pages)
    {
        // An empty body stands for a picture that failed. A hidden banner does get the bitmap, so
        // only its isShow flag can keep it out.
        using var gallery = new ScriptedServer { Script = request => ScriptedServer.Ok(request.Path.EndsWith("bad") ? "" : Dot) };
        foreach (var (index, kind) in pictures.Split(' ').Index())
        {
            var banner = new Banner
            {
                imageUrl = gallery.Address + kind,
                webUrl = $"http://shop.test/{index}",
                isShow = kind != "hidden",
            };
            OnRealm(player => player.Transaction.Shared<Banners>().All = [.. player.Transaction.Shared<Banners>().All, banner]);
        }
        var carousel = Dialogs.Open<MAdsLocal>(NConstants.AdsLocalDlg_Path);
        Settle();

        for (var turn = 0; turn < 3 && carousel.IsAlive; turn++)
        {
            carousel.OnOpenUrl();
            StepSeconds(2);
        }

        // The last character of an address is the banner's index. Three turns over two pictures
        // may repeat one, hence Distinct.
        Assert.Equal(pages, string.Join(' ', opened.Distinct().Select(address => address[^1])));
    }

    [Fact]
    public void ClosingTheReviewBoxOffersToEndTheAskingTheNextTime()
    {
        var offersEnd = Enumerable
            .Range(0, 3)
            .Select(_ =>
            {
                var box = NMessageBoxReview.OpenMessagReview()!;
                StepFrames(2);
                box.OnClick_Close();
                return box.m_BtnFinalClose.Active && !box.m_BtnBad.Active;
            });

        // The query is lazy: ToList opens and closes the three boxes here, in order, and only the
        // second offers the final close.
        Assert.Equal([false, true, false], offersEnd.ToList());
    }

    [Fact]
    public void AMintedHeroKeepsItsKeyAndCannotBeMintedAgain()
    {
        var seq = OnRealm(player => player.Heroes.Add(1, 1).card_seq);
        SignIn();
        var hero = Heroes.FindCardInst(seq)!;
        Session.m_SelectCardGuid = hero.CardGuid;
        var dialog = Dialogs.Open<NHeroNftDlg>("bundle/gui/hero/NHeroNftDlg")!;
        Assert.Equal("Input public Key", NHeroNftDlg.Obstacle(hero, "", ""));
        (dialog.InputPublic.Value, dialog.InputPrivate.Value) = ("public", "secret");

        dialog.OnClick_CreateNFT();
        Settle();

        Assert.Contains("NFT Create success", Texts);
        // The keys are empty again, yet the answer differs from the one before minting, so the
        // minted check comes ahead of the key check.
        Assert.Equal("Already minting", NHeroNftDlg.Obstacle(hero, "", ""));
    }
}
