using Quilbrook.Tools;

namespace Quilbrook.Tests.Architecture;

/// <summary>The features use one another only as the architecture's picture draws it, and it draws them as they are.</summary>
public sealed class FeatureArrowTests
{
    private const string Heading = "## Which feature uses which";

    private static readonly Lazy<(Dictionary<string, string[]> Picture, FeatureArrows Code)> Measured = new(() =>
    {
        var picture = Picture();
        return (picture, FeatureArrows.Measure(picture.Keys));
    });

    [Fact]
    public void Every_use_of_another_feature_is_an_arrow_of_the_picture()
    {
        var (picture, code) = Measured.Value;
        Assert.True(code.StrayFolders.Count == 0, $"Top folders that the picture has no row for: {string.Join(", ", code.StrayFolders)}");
        var outside = code
            .Uses.Where(arrow => !picture[arrow.Key.From].Contains(arrow.Key.To))
            .OrderBy(arrow => arrow.Key)
            .Select(arrow => $"{arrow.Key.From} → {arrow.Key.To}, as in {string.Join("; ", arrow.Value.Take(2))}")
            .ToList();
        Assert.True(outside.Count == 0, $"Not in the picture of docs/architecture.md:\n{string.Join('\n', outside)}");
    }

    /// <summary>A type split across the folders of several features under a name of no feature would drop its uses unseen.</summary>
    [Fact]
    public void Every_type_that_uses_or_is_used_across_features_counts_for_one()
    {
        var (_, code) = Measured.Value;
        Assert.True(code.Homeless.Count == 0, $"These count for no one feature: {string.Join(", ", code.Homeless)}");
    }

    [Fact]
    public void The_picture_has_no_arrow_that_the_code_does_not()
    {
        var (picture, code) = Measured.Value;
        var unused = picture
            .SelectMany(row => row.Value.Select(to => (From: row.Key, To: to)))
            .Where(arrow => !code.Uses.ContainsKey(arrow))
            .Select(arrow => $"{arrow.From} → {arrow.To}")
            .ToList();
        Assert.True(unused.Count == 0, $"No code uses these any more; take them out of docs/architecture.md:\n{string.Join('\n', unused)}");
    }

    /// <summary>No feature reaches back to itself round the arrows: taking one at a time a feature whose uses are all taken leaves none.</summary>
    [Fact]
    public void The_picture_sorts_the_features_into_one_order()
    {
        var left = Picture();
        var order = new List<string>();
        while (left.Keys.FirstOrDefault(feature => left[feature].All(order.Contains)) is { } next)
        {
            order.Add(next);
            left.Remove(next);
        }
        Assert.True(
            left.Count == 0,
            $"These features reach one another round a cycle, or use one that does: {string.Join(", ", left.Keys.Order())}"
        );
    }

    [Fact]
    public void Each_row_of_the_picture_names_every_other_feature_once()
    {
        var rows = Rows().ToList();
        var features = rows.Select(row => row.Feature).ToHashSet();
        Assert.All(rows, row => Assert.Equal(features.Except([row.Feature]).Order(), row.Uses.Concat(row.Unused).Order()));
    }

    /// <summary>The table under the heading: a row for each feature, with the features that it may use.</summary>
    private static Dictionary<string, string[]> Picture() => Rows().ToDictionary(row => row.Feature, row => row.Uses);

    private static IEnumerable<(string Feature, string[] Uses, string[] Unused)> Rows() =>
        File.ReadAllLines(Path.Combine(Repository.Root, "docs", "architecture.md"))
            .SkipWhile(line => line != Heading)
            .Skip(1)
            .TakeWhile(line => !line.StartsWith("## ", StringComparison.Ordinal))
            .Where(line => line.StartsWith("| `", StringComparison.Ordinal))
            .Select(line => line.Split('|'))
            .Select(cells => (Names(cells[1]).Single(), Names(cells[2]), Names(cells[3])));

    private static string[] Names(string cell) =>
        [.. cell.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).Select(name => name.Trim('`'))];
}
