namespace Quilbrook.Tools;

/// <summary>What lies beyond a landscape's ground: the sky with its clouds, and rings of far hills.</summary>
internal static class Horizon
{
    private const float SkyRadius = 100;
    private const int HillRows = 7;
    private const int HillSides = 18;

    private static readonly float[] Latitudes = [-90, -8, -3, 0, 3, 7, 12, 20, 35, 60, 90];

    /// <summary>A dome from "haze" up to "sky", with clouds from "cloudShade" up to "cloud". Later triangles cover earlier ones.</summary>
    public static Solid Sky(Palette palette, int clouds, Dice dice)
    {
        const int Sides = 24;

        var sky = Solid
            .Grid(Latitudes.Length, Sides, (row, side) => Towards(-360f * side / Sides, Latitudes[row]), wraps: true)
            .Change(vertex =>
                vertex with
                {
                    Color = Color.Lerp(palette["haze"], palette["sky"], MathF.Pow(Maths.InverseLerp(-4, 20, vertex.Position.Y), 0.75f)),
                }
            );
        for (var i = 0; i < clouds; i++)
        {
            // Most clouds hang low, where a camera that looks down on a fight still sees them.
            var height = i % 3 == 2 ? dice.In(new(7, 24)) : dice.In(new(-1.5f, 4));
            sky.Add(Cloud(360f * (i + dice.Value * 0.6f) / clouds, height, dice.In(new(1.1f, 2)) * (1 + height / 22), palette, dice));
        }
        return sky;
    }

    /// <summary>
    /// Rings of round hills all around the ground, at a distance from its field and up to a height above it, without the
    /// triangles that other hills or the ground hide.
    /// </summary>
    public static IEnumerable<Solid> Hills(IEnumerable<XElement> rings, Terrain terrain, Palette palette, Func<XElement, Dice> diceFor) =>
        HiddenHills.LeaveOut([.. rings.SelectMany(ring => Domes(ring, terrain, palette, diceFor(ring)))], HillSides, terrain);

    /// <summary>One ring of whole hills.</summary>
    internal static IEnumerable<Solid> Domes(XElement hills, Terrain terrain, Palette palette, Dice dice)
    {
        const float Foot = -34;

        var (distance, girth) = (hills.Optional("distance", 80f), hills.Optional("girth", new Vector2(22, 40)));
        var reach = new Vector2(terrain.Field.Width * 0.7f + distance, terrain.Width / 2 + distance);
        var count = Maths.CeilToInt(MathF.PI * (reach.X + reach.Y) / girth.X / 1.1f);
        var peak = hills.Optional("peak", 0f);
        for (var i = 0; i < count; i++)
        {
            var (sin, cos) = float.SinCosPi(2 * (i + dice.Value * 0.7f) / count);
            var center = new Vector3(terrain.Field.Center.X + sin * reach.X, Foot, cos * reach.Y + dice.Signed * girth.X * 0.3f);
            var (radius, top) = (dice.In(girth), dice.In(hills.Optional("height", new Vector2(-4, 2))));
            yield return Solid
                .Grid(HillRows, HillSides, PointAt, wraps: true)
                .Smooth()
                .Change(vertex =>
                    vertex with
                    {
                        Color = Color.Lerp(
                            palette[hills.Optional("low", "haze")],
                            palette[hills.Required("color")],
                            (vertex.Position.Y - top + 16) / 14
                        ),
                    }
                );

            Vector3 PointAt(int row, int side)
            {
                var (outwards, way) = (MathF.Pow(1 - row / (HillRows - 1f), 1.4f), Towards(360f / HillSides * side, 0) / SkyRadius);
                var crags = 1 + peak * 0.3f * Noise.At(way * 2 + new Vector3(i * 3, row * 0.4f, 0));
                var rise = 1 - Maths.Lerp(outwards * outwards, outwards, peak);
                return center + way * (outwards * radius * 2 * crags) + Vector3.Up * (rise * (top - Foot));
            }
        }
    }

    private static Vector3 Towards(float yaw, float latitude) => Quaternion.Euler(-latitude, -yaw, 0) * Vector3.Forward * SkyRadius;

    /// <summary>Overlapping puffs on a flat base; all measures are degrees.</summary>
    private static Solid Cloud(float yaw, float latitude, float size, Palette palette, Dice dice)
    {
        const int Corners = 18;

        var (cloud, puffs) = (new Solid(), 4 + (int)(dice.Value * 3));
        for (var i = 0; i < puffs; i++)
        {
            var along = i / (puffs - 1f) * 2 - 1;
            var radius = size * (1.05f - 0.62f * along * along) * dice.In(new(0.75f, 1.1f));
            var middle = new Vector2(along * size * puffs * 0.42f, radius * 0.3f);
            cloud.Add(Solid.Grid(2, Corners, (ring, corner) => middle + Around(corner) * (radius * (1 - ring)), wraps: true));
        }
        return cloud
            .Warp(point => new(point.X, Math.Max(point.Y, point.Y * 0.2f), 0))
            .Change(vertex =>
                new(
                    Towards(yaw - vertex.Position.X, latitude + vertex.Position.Y),
                    default,
                    Color.Lerp(palette["cloudShade"], palette["cloud"], vertex.Position.Y / size * 1.4f)
                )
            );

        static Vector2 Around(int corner) => float.SinCosPi(2f * corner / Corners) is var (sin, cos) ? new(cos * 1.25f, sin) : default;
    }
}
