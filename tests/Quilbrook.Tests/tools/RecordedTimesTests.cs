using Quilbrook.Tools;

namespace Quilbrook.Tests;

/// <summary>
/// Covers the file of recorded times, from reading it and dealing pieces onto shards by it to
/// writing new measurements back, each test working on a temporary file.
/// </summary>
public class RecordedTimesTests
{
    [Fact]
    public void TheLongestAreDealtFirstOntoTheLeastLoadedShardAndANewOneCountsAsTheMiddleTime()
    {
        var file = Path.GetTempFileName();
        File.WriteAllLines(file, ["# seconds", "a\t9", "b\t7", "c\t6", "d\t5", "e\t4", "f\t3", "broken line", "g\tlong"]);
        var times = RecordedTimes.Read(file);
        File.Delete(file);

        // The names go in shortest first, so the dealing has to sort them itself. a 9 goes to the
        // first shard, b 7 and c 6 to the second (13), d 5 to the first (14), e 4 to the second
        // (17) and f 3 to the first (17).
        var shards = times.Split(["f", "e", "d", "c", "b", "a"], 2);

        // By count, in turns, one shard would get a, c and e: 19 seconds against 15.
        Assert.Equal(["a", "d", "f"], shards[0]);
        Assert.Equal(["b", "c", "e"], shards[1]);
        Assert.All(shards, shard => Assert.Equal(17, shard.Sum(times.Of)));
        // Of the six times read, 3 4 5 6 7 9, the lower of the two middle ones is taken.
        Assert.Equal(5, times.Of("new"));
        Assert.Equal(5, times.Of("g"));
    }

    [Fact]
    public void ARecordingReplacesTheTimesMeasuredKeepsTheOthersAndForgetsWhatIsGone()
    {
        var folder = Directory.CreateTempSubdirectory().FullName;
        var file = Path.Combine(folder, "times.tsv");
        File.WriteAllLines(file, ["kept\t3.5", "gone\t8", "played\t2"]);

        // The list of names decides what stays: "stray" was measured but is not in it, so it is
        // dropped like "gone", while "kept" holds its old time.
        RecordedTimes
            .Read(file)
            .Record(
                new Dictionary<string, double>
                {
                    ["played"] = 12.34,
                    ["new"] = 1.06,
                    ["stray"] = 4,
                },
                ["kept", "played", "new"]
            );
        var again = RecordedTimes.Read(file);
        var lines = File.ReadAllLines(file);
        Directory.Delete(folder, recursive: true);

        Assert.Equal(["kept\t3.5", "new\t1.1", "played\t12.3"], lines.Where(line => !line.StartsWith('#')));
        Assert.Equal((12.3, 1.1), (again.Of("played"), again.Of("new")));
        // What is gone counts as any piece without a time: the middle of those recorded.
        Assert.Equal(3.5, again.Of("gone"));
    }
}
