using System.Xml.Linq;

namespace Quilbrook.Tests;

public sealed class CoverTests : GuiTest
{
    private const string Art = """
        <Sprites>
          <Svg name="box" size="8" border="2"><rect width="8" height="8" fill="#FFF"/></Svg>
          <Svg name="faint" size="8" border="2"><rect width="8" height="8" fill="#FFF" opacity="0.9"/></Svg>
          <Svg name="hall" size="1720 720"><rect width="1720" height="720" fill="#402060 #201030"/></Svg>
          <Svg name="framed" size="1720 720"><rect x="4" y="4" width="1712" height="712" fill="#402060"/></Svg>
        </Sprites>
        """;

    private readonly DrawList list = new();

    public CoverTests() => InlineContent.Mount(Art);

    [Fact]
    public void AFadeAtFullStrengthHidesTheGuiAndTheFiguresUnderItAndKeepsWhatIsOverIt()
    {
        Show("""<Panel anchor="Fill"><Sprite sprite="box" size="400 300" color="#FF0000"/><Widget name="Hero" size="200"/></Panel>""");
        new Node("Figure", Root.FindDescendant("Hero")).Add<MeshRenderer>();
        var fade = Fade("""<Sprite sprite="box" anchor="Fill" fit="Stretch" color="#0B0F22"/><Sprite sprite="box" size="112"/>""");

        Build();
        var (hidden, shown) = (list.Batches[..list.HiddenBatches], list.Batches[list.HiddenBatches..]);
        Assert.Contains(hidden, batch => batch.Sheet is null);
        Assert.All(shown, batch => Assert.Equal(fade.Depth, batch.Depth));
        Assert.Equal(0, list.ShownFigures);
        // The fade over the whole window, and the crest over it.
        Assert.Equal(Screen.Width * Screen.Height + 112 * 112, list.ShownPixels(), 0.5);

        // Fading out, it lets the scene show through, and hides nothing.
        fade.Node.GetAllInChildren<Sprite>()[0].Color = new Color(0.04f, 0.06f, 0.13f, 0.99f);
        Build();
        Assert.Equal(0, list.HiddenBatches);
        Assert.Equal(1, list.ShownFigures);
    }

    [Fact]
    public void ACoverWhoseRimsJoinTheBatchBeforeItIsDrawnWholeAndOnlyWhatIsBeforeItIsHidden()
    {
        // A small box is drawn from its sheet alone, and the screen's cover goes on in the same call.
        Show(
            """<Widget anchor="Fill"><Sprite sprite="box" size="100"/><Sprite sprite="box" anchor="Fill" fit="Stretch" color="#04060E"/></Widget>"""
        );

        Build();
        Assert.Equal(100 * 100, Covered(list.Batches[..list.HiddenBatches]), 0.5);
        Assert.Equal(Screen.Width * Screen.Height, list.ShownPixels(), 0.5);
    }

    [Theory]
    // A picture that covers the window, cut at its sides, and a plain box's rims at one pixel of the window for each of its own.
    [InlineData("""<Sprite sprite="hall" anchor="Fill" fit="Cover"/>""", 1280, 720, true)]
    [InlineData("""<Sprite sprite="box" anchor="Fill" fit="Stretch"/>""", 1000, 700, true)]
    [InlineData("""<Sprite sprite="box" anchor="Fill" fit="Stretch"/>""", 1920, 1080, true)]
    [InlineData("""<Sprite sprite="box" anchor="Fill" fit="Stretch"/>""", 1200, 935, true)]
    // A box that a tween is scaling up draws its rims at the pixels of its patch at rest, stretched over more of the window's:
    // the outermost pixels read the clear rim around its patch too, and let a little of the scene through.
    [InlineData(
        """<Widget size="1000 562.5"><add.TweenScale from="1.28" to="1" duration="10000"/><Sprite sprite="box" anchor="Fill" fit="Stretch"/></Widget>""",
        1280,
        720,
        false
    )]
    [InlineData("""<Sprite sprite="box" size="1280 716" fit="Stretch"/>""", 1280, 720, false)]
    [InlineData("""<Sprite sprite="faint" anchor="Fill" fit="Stretch"/>""", 1280, 720, false)]
    [InlineData("""<Sprite sprite="framed" anchor="Fill" fit="Cover"/>""", 1280, 720, false)]
    [InlineData("""<Sprite sprite="box" anchor="Fill" fit="Stretch" rotation="0 0 0.5"/>""", 1280, 720, false)]
    public void OnlyArtWhosePixelsAreAllOpaqueWhereTheWindowReadsThemHides(string markup, int width, int height, bool hides)
    {
        Screen.Resize(width, height);
        Show("""<Sprite sprite="box" size="400 300" color="#FF0000"/>""");
        Fade(markup);

        Build();
        Assert.Equal(hides, list.HiddenBatches > 0);
    }

    private double Covered(IEnumerable<DrawBatch> batches)
    {
        var area = 0d;
        foreach (var batch in batches)
        {
            if (batch.Sheet is null)
                continue;
            var corners = list.Vertices.Slice(batch.Start, batch.Count);
            for (var i = 0; i + 2 < corners.Length; i += 3)
            {
                var (a, b, c) = (corners[i], corners[i + 1], corners[i + 2]);
                area += Math.Abs((b.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (b.Y - a.Y)) / 2;
            }
        }
        return area;
    }

    /// <summary>A root over the GUI, as the screen's fade is.</summary>
    private GuiRoot Fade(string markup)
    {
        var root = new Node("ScreenFade").Add<GuiRoot>(root => root.Depth = 1000);
        Template.From(XElement.Parse($"<Widget anchor=\"Fill\">{markup}</Widget>")).Instantiate(root.Node);
        StepFrames();
        return root;
    }

    /// <summary>Builds the list twice: the first draws the art, which the second finds opaque or not.</summary>
    private void Build()
    {
        list.Build();
        list.Build();
    }
}
