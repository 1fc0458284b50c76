using System.Runtime.CompilerServices;
using System.Xml.Linq;
using Quilbrook.Tools;

namespace Quilbrook.Tests;

public class DrawingTests : GuiTest
{
    private const string Art = """
        <Sprites>
          <Svg name="plain" size="10"><rect width="10" height="10" fill="#FF0000 #0000FF"/></Svg>
          <Svg name="sliced" size="12" border="4" bleed="2"><rect width="12" height="12" fill="#FFF"/></Svg>
          <Svg name="box" size="8" border="2"><rect width="8" height="8" fill="#FFF"/></Svg>
          <Svg name="faint" size="8" border="2"><rect width="8" height="8" fill="#FFF" opacity="0.9"/></Svg>
          <Svg name="disc" size="64"><circle cx="32" cy="32" r="32" fill="radial #FFFFFF #FFFFFF00"/></Svg>
          <Svg name="bulging" size="64"><circle cx="32" cy="32" r="33" fill="#FFF"/></Svg>
        </Sprites>
        """;

    private readonly DrawList list = new();

    [Theory]
    [InlineData("""<Sprite sprite="plain"/>""", 100)]
    [InlineData("""<Sprite sprite="" size="50"/>""", 0)]
    [InlineData("""<Sprite sprite="PLAIN" size="100 40"/>""", 1600)]
    [InlineData("""<Sprite sprite="plain" size="100 40" fit="Cover"/>""", 4000)]
    [InlineData("""<Sprite sprite="sliced" size="96 36"/>""", 4000)]
    [InlineData("""<Sprite sprite="plain" size="40" fillAmount="0.25" fillDirection="Up"/>""", 400)]
    [InlineData("""<Sprite sprite="plain" size="40" fillAmount="0.625" fillDirection="Clockwise"/>""", 1000)]
    [InlineData("""<Sprite sprite="plain" size="40" fillAmount="NaN"/>""", 0)]
    // A round picture is the octagon about its circle, three pixels out: the square without four corners of 112.9 pixels.
    [InlineData("""<Sprite sprite="disc" size="400"/>""", 134500.5f)]
    [InlineData("""<Sprite sprite="disc" size="100"/>""", 10000)]
    [InlineData("""<Panel size="380" clips="true"><Sprite sprite="disc" size="400"/></Panel>""", 127133.7f)]
    // Turned, the octagon loses a corner more to each side of the clip: twelve in all.
    [InlineData("""<Panel size="400" clips="true"><Sprite sprite="disc" size="400" rotation="0 0 22.5"/></Panel>""", 131336.1f)]
    [InlineData("""<Sprite sprite="bulging" size="400"/>""", 160000)]
    [InlineData("""<Panel size="20" clips="true"><Sprite sprite="plain" size="100" rotation="0 0 30"/></Panel>""", 400)]
    [InlineData("""<Polygon size="100" points="0 50; 50 0; 0 -50; -50 0"/>""", 5000)]
    [InlineData("""<Panel size="40" clips="true"><Polygon points="0 50; 50 0; 0 -50; -50 0"/></Panel>""", 1600)]
    [InlineData("""<Polygon points="0 50"/>""", 0)]
    public void CoversTheExpectedPixels(string markup, float expected)
    {
        InlineContent.Mount(Art);
        Show(markup);
        list.Build();
        Assert.Equal(expected, list.CoveredPixels(), 0.5);
    }

    [Theory]
    [InlineData("""<Sprite sprite="box" size="400 300" color="#0B0F2280"/>""", 396 * 296, 120000)]
    [InlineData("""<Polygon size="400" points="0 200; 200 0; 0 -200; -200 0"/>""", 80000, 80000)]
    [InlineData("""<Sprite sprite="box" size="100"/>""", 0, 10000)]
    [InlineData("""<Sprite sprite="faint" size="400 300"/>""", 0, 120000)]
    [InlineData("""<Sprite sprite="sliced" size="400 300"/>""", 0, 404 * 304)]
    [InlineData("""<Sprite sprite="plain" size="400 300"/>""", 0, 90000)]
    public void TheMiddleOfALargePlainWhiteFillIsDrawnFlatInTheTintOfItsRims(string markup, float flat, float all)
    {
        InlineContent.Mount(Art);
        Show(markup);
        list.Build();

        var flats = list.Batches.Where(batch => batch.IsFlat).ToList();
        Assert.Equal(flat, flats.Sum(batch => Covered(list.Vertices.Slice(batch.Start, batch.Count))), 0.5);
        Assert.Equal(all, list.CoveredPixels(), 0.5);
        // Its sheet, read at one white point, multiplies its corners' colours by one: the same colour as the rims', read
        // from the box's own picture.
        Assert.All(flats, batch => Assert.Single(list.Vertices.Slice(batch.Start, batch.Count).ToArray().DistinctBy(v => (v.U, v.V))));
        Assert.Single(list.Vertices.ToArray().DistinctBy(vertex => (vertex.R, vertex.G, vertex.B, vertex.A)));
    }

    [Fact]
    public void ASpriteIsDrawnAtTheScreensDensityAndTakesThePanelsAlpha()
    {
        InlineContent.Mount(Art);
        Screen.Resize(2560, 1440);
        Show("""<Panel alpha="0.5"><Sprite sprite="plain" size="50"/></Panel>""");
        list.Build();

        var (_, _, width, height, buffer) = list.Batches.Single().Sheet!.Uploads.Single();
        var pixels = buffer.ToArray(width * height * 4);
        Assert.Equal((102, 102, 127), (width, height, (int)list.Vertices[0].A));
        Assert.True(pixels[(2 * width + 50) * 4] > 240, "red at the top");
        Assert.True(pixels[(99 * width + 50) * 4 + 2] > 240, "blue at the bottom");
    }

    [Fact]
    public void ALargeSpriteIsDrawnInBandsThatJoinUp()
    {
        InlineContent.Mount(Art);
        Show("""<Sprite sprite="plain" size="300"/>""");
        list.Build();

        var bands = list.Batches.Single().Sheet!.Uploads.OrderBy(band => band.Y).ToList();
        Assert.True(bands.Count > 1);
        Assert.All(bands, band => Assert.Equal((bands[0].X, 302), (band.X, band.Width)));
        Assert.Equal(302, bands.Sum(band => band.Height));
        for (var i = 1; i < bands.Count; i++)
            Assert.Equal(bands[i - 1].Y + bands[i - 1].Height, bands[i].Y);
        // The gradient from red to blue runs on across each seam, as it would in one piece.
        var pixels = bands.ConvertAll(band => band.Pixels.ToArray(band.Width * band.Height * 4));
        byte Red(int band, int row) => pixels[band][(row * 302 + 150) * 4];
        for (var i = 1; i < bands.Count; i++)
            Assert.InRange(Red(i - 1, bands[i - 1].Height - 1) - Red(i, 0), 0, 2);
    }

    [Fact]
    public void ALargePictureThatATweenWillScaleUpIsDrawnLargerWhileItStands()
    {
        InlineContent.Mount(Art);
        Show("""<Sprite name="Cover" sprite="plain" size="300"><add.TweenScale to="2.2" duration="0.5" enabled="false"/></Sprite>""");
        list.Build();
        // Twice 300 pixels, in the steps of 32 in which large pictures come, with the rims.
        Assert.Equal(302 * 302 + 610 * 610, list.DrawnPixels);
        // The larger one is sent to the card in the frame that stands too, which shows only the smaller one.
        var prepared = Assert.Single(list.PreparedSheets);
        Assert.DoesNotContain(list.Batches, batch => batch.Sheet == prepared);
        Assert.Equal(610 * 610 * 4, prepared.Uploads.Sum(upload => upload.Width * upload.Height * 4));

        // Its motion draws nothing anew, also once it passes the scale beyond which motion draws at twice the pixels.
        Named<TweenScale>("Cover").Play(Vector3.One, new Vector3(2.2f, 2.2f, 1));
        for (var frame = 0; frame < 30 && Named<Widget>("Cover").Node.LocalScale.X < 2; frame++)
        {
            World.Step(FrameTime);
            list.Build();
            Assert.Equal(0, list.DrawnPixels);
        }
        Assert.True(Named<Widget>("Cover").Node.LocalScale.X >= 2, "the tween has scaled the picture past the doubling");
    }

    [Fact]
    public void ABannerThatPopsInLargeIsDrawnOnceAtTheDoubledSizeAndComesToRestOnArtThatOtherCoresDrewMeanwhile()
    {
        InlineContent.Mount(Art);
        Show(
            """<Widget name="Banner" size="300"><add.TweenScale from="2.2" duration="0.35" ease="Back"/><Sprite sprite="plain" anchor="Fill"/></Widget>"""
        );
        World.Step(FrameTime);
        list.Build();
        // Twice 300 pixels, in the steps of 32 in which large pictures come, with the rims: not 2.2 times, as a still picture.
        Assert.Equal(610 * 610, list.DrawnPixels);

        var drawn = 0L;
        for (var frame = 0; frame < 60 && Named<Widget>("Banner").Node.LocalScale.X != 1; frame++)
        {
            World.Step(FrameTime);
            list.Build();
            drawn += list.DrawnPixels;
        }
        Assert.Equal(1, Named<Widget>("Banner").Node.LocalScale.X);
        Assert.Equal(0, drawn);
        Assert.True(list.Batches.Single().Sheet!.Uploads.Sum(band => band.Width * band.Height) >= 302 * 302, "its resting art is shown");
    }

    [Theory]
    // A summon's portal: its rays grow from a fifth of their size to rest at 1.3 times it.
    [InlineData(0.2f, 1.3f, 400)]
    // Its ring shrinks from twice its size to rest at 0.6 of it.
    [InlineData(2f, 0.6f, 800)]
    public void ArtThatATweenBringsToRestAtAnotherSizeIsDrawnThereByOtherCoresWhileItMoves(float from, float to, int size)
    {
        InlineContent.Mount(Art);
        Show(
            $"""<Widget name="Portal" size="{size}"><add.TweenScale from="{from}" to="{to}" duration="0.4"/><Sprite sprite="plain" anchor="Fill"/></Widget>"""
        );
        World.Step(FrameTime);
        list.Build();
        Assert.True(list.DrawnPixels > 0, "its art is drawn as it first shows");

        // On its way and at rest, a few frames on, the window's thread draws nothing anew.
        var (drawn, still) = (0L, 0);
        for (var frame = 0; frame < 60 && still < 3; frame++)
        {
            World.Step(FrameTime);
            list.Build();
            drawn += list.DrawnPixels;
            still += Named<Widget>("Portal").Node.LocalScale.X == to ? 1 : 0;
        }
        Assert.Equal(3, still);
        Assert.Equal(0, drawn);
        Assert.True(list.Batches.Single().Sheet!.Width >= size * to, "its resting art is shown");
    }

    [Theory]
    // The map's cover grows to 2.2 times its size as it fades out, and is gone once it would stand at that size.
    [InlineData(true, 0)]
    [InlineData(false, 1)]
    public async Task ArtThatFadesOutAsATweenScalesItIsNotDrawnAheadAtTheSizeAtWhichItWouldRest(bool fades, int drawnAtRest)
    {
        InlineContent.Mount(Art);
        var fade = fades ? """<add.TweenAlpha from="1" to="0" duration="0.4"/>""" : "";
        Show(
            $"""<Widget name="Cover" size="500">{fade}<Sprite name="Art" sprite="plain" anchor="Fill"><add.TweenScale from="1" to="2.2" duration="0.4"/></Sprite></Widget>"""
        );
        var sent = new HashSet<Sheet>();
        for (var frame = 0; frame < 40; frame++)
        {
            World.Step(FrameTime);
            list.Build();
            await list.DrawingAhead.WaitAsync(TimeSpan.FromSeconds(10), TestContext.Current.CancellationToken);
            sent.UnionWith(list.PreparedSheets);
        }
        Assert.Equal(2.2f, Named<Widget>("Art").Node.LocalScale.X);
        Assert.Equal(drawnAtRest, sent.Count(sheet => sheet.Width >= 500 * 2.2f));
    }

    [Fact]
    public void APanelThatEasesInPastItsSizeAndBackDrawsItsArtAndTextOnlyAsItFirstShows()
    {
        InlineContent.Mount(Art);
        // As a battle's result comes in: its scale turns at 1.01, where two frames in a row stand at the same scale.
        Show(
            """<Widget name="Panel" size="300"><add.TweenScale from="0.9" duration="0.3" ease="Back"/><Sprite sprite="plain" size="100"/><Label text="x10"/></Widget>"""
        );
        World.Step(FrameTime);
        list.Build();
        Assert.True(list.DrawnPixels > 100 * 100, "its art and text are drawn as it first shows");

        // Past its size and back; at rest its text is drawn again in the phases of the pixels that it stands on.
        var (drawn, scales) = (0L, new List<float>());
        for (var frame = 0; frame < 60; frame++)
        {
            World.Step(FrameTime);
            var scale = MathF.Round(Named<Widget>("Panel").Node.LocalScale.X, 3);
            if (scale <= 1 && scales is [.., > 1])
                break;
            scales.Add(scale);
            list.Build();
            drawn += list.DrawnPixels;
        }
        Assert.Contains(scales.Zip(scales.Skip(1)), pair => pair.First == pair.Second && pair.First > 1);
        Assert.Equal(0, drawn);
    }

    [Fact]
    public void ABannerDrawnAheadFromItsTemplateLongBeforeItShowsPopsInAndComesToRestWithoutDrawingItsArtAnew()
    {
        InlineContent.Mount(Art);
        var banner = Template.From(
            XElement.Parse(
                """<Widget anchor="Fill"><Widget name="Banner" size="500"><add.TweenScale from="2.2" duration="0.35" ease="Back"/><Sprite sprite="plain" anchor="Fill"/></Widget></Widget>"""
            )
        );
        Graphic.DrawAhead(banner);
        // Other cores copy it, and draw its art at the doubled size at which it pops in and at the size at which it rests,
        // which goes to the card a megabyte a frame, of one picture at a time, and stays however long the banner is in coming.
        var (sent, watch) = (new HashSet<Sheet>(), System.Diagnostics.Stopwatch.StartNew());
        for (var after = 0; after < 400; after += sent.Count == 2 ? 1 : 0)
        {
            Assert.True(watch.Elapsed < TimeSpan.FromSeconds(10), "the art drawn beside is done");
            World.Step(FrameTime);
            list.Build();
            Assert.Equal(0, list.DrawnPixels);
            Assert.InRange(list.PreparedSheets.Count, 0, 1);
            sent.UnionWith(list.PreparedSheets);
            list.PreparedSheets.Clear();
        }
        Assert.Equal(2, sent.Count);

        banner.Instantiate(Root);
        var (drawn, frames) = (0L, 0);
        do
        {
            World.Step(FrameTime);
            list.Build();
            drawn += list.DrawnPixels;
        } while (++frames < 60 && Named<Widget>("Banner").Node.LocalScale.X != 1);
        Assert.InRange(frames, 10, 59);
        Assert.Equal(1, Named<Widget>("Banner").Node.LocalScale.X);
        Assert.Equal(0, drawn);
        Assert.Contains(list.Batches, batch => sent.Contains(batch.Sheet!));
    }

    [Fact]
    public async Task ATitleWhoseGlyphsAreLaidUpAsTheSceneLoadsPopsInAndComesToRestWithoutDrawingAGlyphAnew()
    {
        InlineContent.Mount(Art + "<Scene key='bundle/t/Next'><Node name='new'/></Scene>");
        Root.Persist();
        var banner = Template.From(
            XElement.Parse(
                """<Widget anchor="Fill"><Widget name="Banner" size="500 110" anchor="Top" offset="0 -100"><add.TweenScale from="2.2" duration="0.35" ease="Back"/><Label text="Victory!" fontSize="44" outline="3" anchor="Center" offset="0 17"/></Widget></Widget>"""
            )
        );
        World.TakeOverEnding += LayUp;
        try
        {
            Scenes.Load("next");
            World.Step(FrameTime, list.Build);
        }
        finally
        {
            World.TakeOverEnding -= LayUp;
        }
        Assert.Equal(0, list.DrawnPixels);
        await list.DrawingAhead.WaitAsync(TimeSpan.FromSeconds(10), TestContext.Current.CancellationToken);
        World.Step(FrameTime, list.Build);

        banner.Instantiate(Root);
        var (drawn, frames) = (0L, 0);
        do
        {
            World.Step(FrameTime);
            list.Build();
            drawn += list.DrawnPixels;
        } while (++frames < 60 && Named<Widget>("Banner").Node.LocalScale.X != 1);
        // And a few frames at rest, where the text stands on its pixels.
        for (var frame = 0; frame < 3; frame++)
        {
            World.Step(FrameTime);
            list.Build();
            drawn += list.DrawnPixels;
        }
        Assert.InRange(frames, 10, 59);
        Assert.Equal(0, drawn);

        void LayUp()
        {
            UnseenPanels.LayUpText(banner);
            list.BuildAgain();
        }
    }

    [Fact]
    public async Task AToastWhoseGlyphsAreLaidUpAsTheSceneLoadsSlidesInAndComesToRestWithoutDrawingAGlyphAnew()
    {
        InlineContent.Mount(Art + "<Scene key='bundle/t/Next'><Node name='new'/></Scene>");
        Root.Persist();
        var toast = Template.From(
            XElement.Parse(
                """<Widget anchor="Fill"><Row name="Toast" x="540" y="-250" width="360" height="64"><add.TweenPosition duration="0.25" ease="Out" enabled="false"/><Label name="Text" text="" grow="1"/></Row></Widget>"""
            )
        );
        const string Text = "You have reached level 3!";
        World.TakeOverEnding += LayUp;
        try
        {
            Scenes.Load("next");
            World.Step(FrameTime, list.Build);
        }
        finally
        {
            World.TakeOverEnding -= LayUp;
        }
        await list.DrawingAhead.WaitAsync(TimeSpan.FromSeconds(10), TestContext.Current.CancellationToken);
        World.Step(FrameTime, list.Build);

        toast.Instantiate(Root);
        Named<Label>("Text").Text = Text;
        var slide = Named<Widget>("Toast").Node.Get<TweenPosition>()!;
        var start = slide.Node.LocalPosition;
        (slide.From, slide.To) = (start, start with { X = start.X - 90.25f });
        slide.Restart();
        slide.Enabled = true;
        var (drawn, frames) = (0L, 0);
        do
        {
            World.Step(FrameTime);
            list.Build();
            drawn += list.DrawnPixels;
        } while (++frames < 60 && slide.Enabled);
        Assert.InRange(frames, 5, 59);
        Assert.Equal(0, drawn);

        void LayUp()
        {
            UnseenPanels.LayUpText(toast, copy => copy.GetInChildren<Label>(includeInactive: true)!.Text = Text);
            list.BuildAgain();
        }
    }

    [Fact]
    public void WhatIsDrawnAheadForAPanelIsLetGoOfOnceTheSceneIsLoadedAgainAndWhatItLeavesOutIsNotDrawn()
    {
        InlineContent.Mount(Art + "<Scene key='bundle/t/Next'><Node name='new'/></Scene>");
        Root.Persist();
        var panel = Template.From(
            XElement.Parse(
                """<Widget anchor="Fill"><Sprite name="Hall" sprite="plain" size="500"/><Sprite name="Hero" sprite="disc" size="600"/></Widget>"""
            )
        );

        // Copies asked for while no frame is drawn, as in repeat play whose battles follow one another unseen, are dropped as
        // the scene is loaded again: no frame after draws anything ahead.
        Graphic.DrawAhead(panel);
        Graphic.DrawAhead(panel);
        Scenes.Load("next");
        World.Step(FrameTime);
        Assert.Empty(SentAhead(until: _ => false));

        // The copy laid out draws the hall alone, which stays until a scene takes over, the same one loaded again among them.
        Graphic.DrawAhead(panel, leavesOut: node => node.Name == "Hero");
        var sent = SentAhead(until: sheets => sheets.Count > 0);
        var drawing = list.DrawingAhead;
        Assert.True(SpinWait.SpinUntil(() => drawing.IsCompleted, TimeSpan.FromSeconds(10)), "the art drawn beside is done");
        sent.UnionWith(SentAhead(until: _ => false));
        var hall = Assert.Single(sent);
        Assert.DoesNotContain(hall, list.RetiredSheets);
        Scenes.Load("next");
        World.Step(FrameTime);
        list.Build();
        Assert.Contains(hall, list.RetiredSheets);
    }

    /// <summary>
    /// The sheets that frames sent for pictures drawn ahead, until the condition holds or half a second has passed, which
    /// leaves the copies on other cores time to be made however busy the machine.
    /// </summary>
    private HashSet<Sheet> SentAhead(Func<HashSet<Sheet>, bool> until)
    {
        var (sent, watch) = (new HashSet<Sheet>(), System.Diagnostics.Stopwatch.StartNew());
        while (watch.Elapsed < TimeSpan.FromSeconds(0.5) && !until(sent))
        {
            World.Step(FrameTime);
            list.Build();
            sent.UnionWith(list.PreparedSheets);
            list.PreparedSheets.Clear();
            Thread.Sleep(1);
        }
        return sent;
    }

    [Fact]
    public void ALargePictureOfASwitchedOffWidgetThatIsToShowIsDrawnBesideAndTheFrameThatShowsItDrawsNothing()
    {
        InlineContent.Mount(Art);
        Show("""<Widget anchor="Fill"><Sprite name="Rays" sprite="plain" size="300" active="false"/></Widget>""");
        Named<Sprite>("Rays").DrawArtAhead();
        list.Build();
        // Other cores draw it.
        Assert.Equal(0, list.DrawnPixels);
        var drawing = list.DrawingAhead;
        Assert.True(SpinWait.SpinUntil(() => drawing.IsCompleted, TimeSpan.FromSeconds(10)), "the art drawn beside is done");
        // The frame that takes its pixels sends them to the card, though it shows nothing of it yet.
        World.Step(FrameTime);
        list.Build();
        var sent = Assert.Single(list.PreparedSheets);
        Assert.True(sent.Uploads.Sum(band => band.Width * band.Height) >= 302 * 302, "its art goes to the card");
        Assert.DoesNotContain(list.Batches, batch => batch.Sheet == sent);
        list.PreparedSheets.Clear();

        Named<Sprite>("Rays").Node.Active = true;
        World.Step(FrameTime);
        list.Build();
        Assert.Equal(0, list.DrawnPixels);
        Assert.Empty(list.PreparedSheets);
        Assert.Contains(list.Batches, batch => batch.Sheet == sent);
    }

    [Fact]
    public void ASmallPictureOfASwitchedOffWidgetThatAsksIsDrawnOntoTheSheetAfterTheFramesOwnAndTheFrameThatShowsItDrawsNothing()
    {
        InlineContent.Mount(Art);
        Show(
            """<Widget anchor="Fill"><Sprite name="Seen" sprite="plain" size="30"/><Widget size="92"><Sprite name="Glow" sprite="plain" anchor="Fill" margin="-26"/></Widget></Widget>"""
        );
        // Laid out, and switched off before a frame is drawn, as a screen that hides it as it starts.
        Gui.LayOut();
        var glow = Named<Sprite>("Glow");
        glow.DrawArtUnseen();
        glow.Node.Active = false;
        list.Build();
        Assert.InRange(list.DrawnPixels, 30 * 30 + 144 * 144, 34 * 34 + 148 * 148);
        // It shows nothing of it.
        Assert.Equal(30 * 30, list.CoveredPixels(), 1);

        glow.Node.Active = true;
        World.Step(FrameTime);
        list.Build();
        Assert.Equal(0, list.DrawnPixels);
        Assert.Equal(30 * 30 + 144 * 144, list.CoveredPixels(), 1);
    }

    [Fact]
    public void TheSmallPicturesOfASwitchedOffBranchThatAsksAreDrawnUnseenAndTheFrameThatShowsItDrawsNothing()
    {
        InlineContent.Mount(Art);
        Show(
            """<Widget anchor="Fill"><Sprite sprite="plain" size="30"/><Widget name="Controls" anchor="Fill"><Widget size="92"><Sprite sprite="plain" size="40"/><Sprite sprite="plain" size="50"/></Widget></Widget></Widget>"""
        );
        // Laid out, and switched off before a frame is drawn, as a fight's opening hides the battle's controls as it loads.
        Gui.LayOut();
        var controls = Named<Widget>("Controls").Node;
        controls.Active = false;
        Graphic.DrawArtUnseenWithin(controls);
        list.Build();
        Assert.InRange(list.DrawnPixels, 30 * 30 + 40 * 40 + 50 * 50, 34 * 34 + 44 * 44 + 54 * 54);
        Assert.Equal(30 * 30, list.CoveredPixels(), 1);

        controls.Active = true;
        World.Step(FrameTime);
        list.Build();
        Assert.Equal(0, list.DrawnPixels);
        Assert.Equal(30 * 30 + 40 * 40 + 50 * 50, list.CoveredPixels(), 1);
    }

    [Fact]
    public void AWidgetThatAsksForItsArtUnseenAndIsDestroyedBeforeAnyPaintingIsLetGo()
    {
        InlineContent.Mount(Art);
        var asked = AskedUnseenAndDestroyed();
        // Frames that paint nothing, as fights played one after another without a window.
        World.Step(FrameTime);
        World.Step(FrameTime);
        GC.Collect();
        Assert.False(asked.IsAlive, "the request to draw its art unseen still holds the widget");
    }

    /// <summary>A switched-off branch that asked for its pictures, destroyed as the fight that it belonged to ends.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private WeakReference AskedUnseenAndDestroyed()
    {
        var controls = Show("""<Widget name="Controls" anchor="Fill"><Sprite name="Glow" sprite="plain" size="40"/></Widget>""");
        controls.Active = false;
        Graphic.DrawArtUnseenWithin(controls);
        var glow = Named<Sprite>("Glow");
        controls.Destroy();
        return new(glow);
    }

    [Fact]
    public void AFadedOutWidgetThatAsksHasItsArtDrawnUnseenUntilAllIsDrawnSoThatTheFrameThatShowsItDrawsNothingAnew()
    {
        InlineContent.Mount(Art);
        Show("""<Widget anchor="Fill"><Widget name="Info" size="100"><Sprite sprite="plain" size="40"/></Widget></Widget>""");
        var info = Named<Widget>("Info");
        info.Alpha = 0;
        list.Build();
        Assert.Equal(0, list.DrawnPixels);

        info.DrawsArtFadedOut = true;
        list.Build();
        Assert.InRange(list.DrawnPixels, 40 * 40, 44 * 44);
        Assert.Equal(0, list.CoveredPixels());
        // What it holds fills itself once the frame is drawn, as a floor's list of foes: the next painting draws that too.
        Template.From(XElement.Parse("""<Sprite sprite="plain" size="30"/>""")).Instantiate(info.Node);
        list.Build();
        Assert.InRange(list.DrawnPixels, 30 * 30, 34 * 34);
        Assert.True(info.DrawsArtFadedOut);
        list.Build();
        Assert.Equal(0, list.DrawnPixels);
        Assert.False(info.DrawsArtFadedOut);
        // Faded out, it lets the pointer through all the same.
        Assert.Null(Gui.HitTest(Screen.ToPixels(Vector2.Zero)));

        info.Alpha = 1;
        list.Build();
        Assert.Equal(0, list.DrawnPixels);
        Assert.Equal(40 * 40 + 30 * 30, list.CoveredPixels(), 1);
    }

    [Fact]
    public void ArtBuiltAsTheFrameInWhichASceneTakesOverEndsIsDrawnThereSoThatTheFirstFrameThatShowsItDrawsNothingAnew()
    {
        InlineContent.Mount(Art + "<Scene key='bundle/t/Next'><Node name='new'/></Scene>");
        Root.Persist();
        var rewards = Show("""<Widget anchor="Fill"/>""");
        var readied = 0;
        World.TakeOverEnding += Ready;
        try
        {
            Scenes.Load("next");
            // As a screen that fills itself once the frame is drawn.
            rewards.Add<Host>().StartRoutine(FillAtTheEnd(rewards));
            World.Step(FrameTime, list.Build);
            Assert.Equal((1, "Next"), (readied, Scenes.ActiveName));
            Assert.InRange(list.DrawnPixels, 40 * 40, 44 * 44);

            World.Step(FrameTime, list.Build);
            Assert.Equal((1, 0L), (readied, list.DrawnPixels));
            Assert.Equal(40 * 40, list.CoveredPixels(), 1);
        }
        finally
        {
            World.TakeOverEnding -= Ready;
        }

        void Ready()
        {
            readied++;
            list.BuildAgain();
        }
    }

    private static IEnumerator FillAtTheEnd(Node rewards)
    {
        yield return Wait.EndOfFrame;
        Template.From(XElement.Parse("""<Sprite sprite="plain" size="40"/>""")).Instantiate(rewards);
    }

    private sealed class Host : Component;

    [Fact]
    public void ArtThatCoversTheScreenIsDrawnAsTheFirstSceneIsShownAndKeptSoThatNoDialogOverItDrawsItAnew()
    {
        InlineContent.Mount(Art + "<Scene key='bundle/t/Next'><Node name='new'/></Scene>");
        Sprites.DrawnAheadCovering.Add("plain");
        try
        {
            // The scene's first frame has other cores draw the art at the screen's size, and does not wait for them.
            list.Build();
            Assert.Equal(0, list.DrawnPixels);

            Show("""<Panel anchor="Fill"><Sprite sprite="plain" anchor="Fill" fit="Stretch"/></Panel>""");
            list.Build();
            Assert.Equal(0, list.DrawnPixels);
            var sheet = list.Batches.Select(batch => batch.Sheet).OfType<Sheet>().Single(sheet => sheet.Width > Screen.Width);
            Assert.True(sheet.Uploads.Sum(band => band.Width * band.Height) > Screen.Width * Screen.Height, "it is drawn");

            // The next scene keeps it: its first frame, and its first dialog, draw nothing of it anew.
            Root.Persist();
            Scenes.Load("next");
            World.Step(FrameTime);
            list.Build();
            Assert.Equal("Next", Scenes.ActiveName);
            Assert.Equal(0, list.DrawnPixels);
            Show("""<Panel anchor="Fill"><Sprite sprite="plain" anchor="Fill" fit="Stretch"/></Panel>""");
            list.Build();
            Assert.Equal(0, list.DrawnPixels);
            Assert.True(list.CoveredPixels() >= Screen.Width * Screen.Height, "the dialog's backdrop is shown");
        }
        finally
        {
            Sprites.DrawnAheadCovering.Remove("plain");
        }
    }

    [Fact]
    public void AKeptPictureThatAPersistentOverlayShowsIsDrawnOnceForEveryScene()
    {
        InlineContent.Mount(
            Art + "<Scene key='bundle/t/Next'><Node name='new'/></Scene><Scene key='bundle/t/Last'><Node name='last'/></Scene>"
        );
        Root.Persist();
        Show("""<Sprite sprite="plain" size="500" kept="true"/>""");
        list.Build();
        Assert.Equal(500 * 500, list.CoveredPixels(), 0.5);

        foreach (var scene in (string[])["next", "last"])
        {
            Scenes.Load(scene);
            World.Step(FrameTime);
            list.Build();
            Assert.Equal(0, list.DrawnPixels);
            Assert.Equal(500 * 500, list.CoveredPixels(), 0.5);
        }
    }

    [Fact]
    public void TheGalleryTakesAFewDrawCallsAndAllocatesNothingAtRest()
    {
        Bake.MountAll();
        ComponentTypes.Register(typeof(KitGallery).Assembly);
        Scenes.Load("KitGallery");
        Input.MoveTo(new Vector2(300, 300));
        Frames(10);
        // The scene is at rest once the large art that other cores draw beside its first frames has come to its sheet, which
        // on a busy machine may be many frames later: that frame hands over its pixels. The frames stay on this thread, whose
        // own caches the runtime has filled, where an await would go on on another.
        var drawing = list.DrawingAhead;
        Assert.True(SpinWait.SpinUntil(() => drawing.IsCompleted, TimeSpan.FromSeconds(10)), "the art drawn beside is done");
        Frames(1);

        Assert.Equal(0, Allocations.Of(() => Frames(10)));
        Assert.InRange(list.Batches.Count, 1, 5);
    }

    [Theory]
    [InlineData("""<Sprite sprite="nothing"/>""", "unknown sprite 'nothing'")]
    [InlineData("""<Row background="nothing"/>""", "unknown sprite 'nothing'")]
    [InlineData("""<Label text="No_Such_Key"/>""", "unknown text key 'No_Such_Key'")]
    [InlineData("""<Label text="x10" script="Sprite"/>""", "a node can carry only one widget")]
    public void TheCheckNamesWhatCannotBeDrawn(string markup, string fault)
    {
        InlineContent.Mount($"<Template key='Resources/T'>\n{markup}</Template>");
        Assert.Equal([$"t.xml:2: {fault}"], new ContentCheck().CheckTrees().Faults.Lines);
    }

    private static double Covered(ReadOnlySpan<GuiVertex> corners)
    {
        var area = 0d;
        for (var i = 0; i + 2 < corners.Length; i += 3)
            area +=
                Math.Abs(
                    (corners[i + 1].X - corners[i].X) * (corners[i + 2].Y - corners[i].Y)
                        - (corners[i + 2].X - corners[i].X) * (corners[i + 1].Y - corners[i].Y)
                ) / 2;
        return area;
    }

    private void Frames(int count)
    {
        for (var frame = 0; frame < count; frame++)
        {
            World.Step(FrameTime);
            list.Build();
        }
    }
}
