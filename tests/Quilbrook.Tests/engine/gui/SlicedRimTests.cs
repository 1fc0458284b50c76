namespace Quilbrook.Tests;

public sealed class SlicedRimTests : GuiTest
{
    private const string Art = """
        <Sprites>
          <Svg name="box" size="8" border="2"><rect width="8" height="8" fill="#FFF"/></Svg>
          <Svg name="panel" size="40" border="14"><rect width="40" height="40" fill="#2B3560 #161C38"/></Svg>
          <Svg name="track" size="32 22" border="10"><rect width="32" height="22" fill="#0F1429"/></Svg>
        </Sprites>
        """;

    /// <summary>The window's pixels from each edge that are looked at: more than the widest rim of the art above.</summary>
    private const int Band = 20;

    private readonly DrawList list = new();

    public SlicedRimTests() => InlineContent.Mount(Art);

    [Theory]
    // At these sizes the rim's pixels at the window's density came to one more than its patch holds, which stretched it.
    [InlineData("box", 1200, 935)]
    [InlineData("panel", 1422, 800)]
    [InlineData("track", 1024, 768)]
    [InlineData("box", 1280, 720)]
    [InlineData("panel", 1920, 1080)]
    [InlineData("track", 800, 600)]
    public void ABoxStretchedOverTheWindowLetsNothingThroughAtItsRim(string art, int width, int height)
    {
        Screen.Resize(width, height);
        Show($"""<Sprite sprite="{art}" anchor="Fill" fit="Stretch"/>""");
        list.Build();

        var sheets = SheetPixels();
        var seen = new List<(int X, int Y)>();
        for (var y = 0; y < height; y++)
        for (var x = 0; x < width; x++)
            if ((x < Band || x >= width - Band || y < Band || y >= height - Band) && Alpha(sheets, x + 0.5, y + 0.5) < 254.5)
                seen.Add((x, y));
        Assert.True(seen.Count == 0, $"{seen.Count} pixels let the scene through, as {string.Join(", ", seen.Take(8))}");
    }

    /// <summary>Each sheet's pixels as its uploads give them, premultiplied RGBA from the top left.</summary>
    private Dictionary<Sheet, byte[]> SheetPixels()
    {
        var sheets = new Dictionary<Sheet, byte[]>();
        foreach (var batch in list.Batches)
        {
            if (batch.Sheet is not { } sheet || sheets.ContainsKey(sheet))
                continue;
            var pixels = sheets[sheet] = new byte[sheet.Width * sheet.Height * 4];
            foreach (var (x, y, width, rows, buffer) in sheet.Uploads)
            {
                var band = buffer.ToArray(width * rows * 4);
                for (var row = 0; row < rows; row++)
                    Array.Copy(band, row * width * 4, pixels, ((y + row) * sheet.Width + x) * 4, width * 4);
            }
        }
        return sheets;
    }

    /// <summary>
    /// The alpha that the list's triangles leave at a point over a clear window, each read from its sheet as bilinear filtering
    /// reads it, in the order in which they are drawn.
    /// </summary>
    private double Alpha(Dictionary<Sheet, byte[]> sheets, double x, double y)
    {
        var alpha = 0d;
        foreach (var batch in list.Batches)
        {
            if (batch.Sheet is not { } sheet)
                continue;
            var corners = list.Vertices.Slice(batch.Start, batch.Count);
            for (var i = 0; i + 2 < corners.Length; i += 3)
                if (Weights(corners[i], corners[i + 1], corners[i + 2], x, y) is var (a, b, c))
                {
                    var (u, v) = (
                        a * corners[i].U + b * corners[i + 1].U + c * corners[i + 2].U,
                        a * corners[i].V + b * corners[i + 1].V + c * corners[i + 2].V
                    );
                    var tint = (a * corners[i].A + b * corners[i + 1].A + c * corners[i + 2].A) / 255;
                    var drawn = Filtered(sheets[sheet], sheet, u * sheet.Width - 0.5, v * sheet.Height - 0.5) * tint;
                    alpha = drawn + alpha * (1 - drawn / 255);
                }
        }
        return alpha;
    }

    /// <summary>A point's weights for a triangle's three corners, where it lies within it.</summary>
    private static (double, double, double)? Weights(GuiVertex p, GuiVertex q, GuiVertex r, double x, double y)
    {
        var area = (q.X - p.X) * (double)(r.Y - p.Y) - (r.X - p.X) * (double)(q.Y - p.Y);
        if (area == 0)
            return null;
        var b = ((x - p.X) * (r.Y - p.Y) - (r.X - p.X) * (y - p.Y)) / area;
        var c = ((q.X - p.X) * (y - p.Y) - (x - p.X) * (q.Y - p.Y)) / area;
        return b >= 0 && c >= 0 && b + c <= 1 ? (1 - b - c, b, c) : null;
    }

    /// <summary>The alpha of a sheet's four pixels around a point, counted from the middle of its first, weighed by nearness.</summary>
    private static double Filtered(byte[] pixels, Sheet sheet, double x, double y)
    {
        var (left, top) = (Math.Floor(x), Math.Floor(y));
        var (across, down) = (x - left, y - top);
        double At(double column, double row) =>
            column < 0 || row < 0 || column >= sheet.Width || row >= sheet.Height
                ? 0
                : pixels[((int)row * sheet.Width + (int)column) * 4 + 3];
        return (1 - down) * ((1 - across) * At(left, top) + across * At(left + 1, top))
            + down * ((1 - across) * At(left, top + 1) + across * At(left + 1, top + 1));
    }
}
