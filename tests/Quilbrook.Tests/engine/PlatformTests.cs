/*
 * Checks what the game keeps on disk and how it meets the system: start-up recordings,
 * preferences, the bundle cache, the browser and generated sound. Each test has a temporary folder
 * of its own, opened as the profile, and Reopen stands for a new start of the game on the same
 * files. Many tests damage or swap a file behind the code's back, then ask for it again to see
 * whether it was read anew, reported or replaced. The bundle tests store packed bytes under their
 * hash and ask through BundleCache or BundleRequest, whose checks and readings ahead must have
 * ended before a file is swapped.
 */
using System.Text;
using Quilbrook.Tools;

namespace Quilbrook.Tests.Engine;

public class PlatformTests : EngineTest
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("quilbrook-test-");

    public PlatformTests() => Reopen();

    /// <summary>
    /// Sorted, since the order in which a folder lists its files is not fixed.
    /// </summary>
    private string[] Records() => [.. folder.GetFiles("*.jitprofile").Select(file => file.Name).Order()];

    /// <summary>
    /// The folder goes last, so that the base class can still use the profile's files while it
    /// closes down.
    /// </summary>
    public override void Dispose()
    {
        base.Dispose();
        folder.Delete(recursive: true);
    }

    [Fact]
    public async Task EachPartOfARecordedStartIsWrittenWhenTheNextBeginsOrWhenItEndsIsRecordedOnceAndIsPlayedBackAsItLastEnded()
    {
        StartupJit.Begin(folder.FullName, "game");
        StartupJit.Then("battle");
        // Going on to "battle" wrote the game's part; the battle's own is still being recorded and
        // has no file yet.
        Assert.Equal(["game.jitprofile"], Records());

        await StartupJit.End();
        var battle = new FileInfo(Path.Combine(folder.FullName, "battle.jitprofile"));
        var written = battle.LastWriteTimeUtc;
        // A part already recorded in this run is not recorded again, so the file's time must stay
        // as it was.
        StartupJit.Then("battle");
        await StartupJit.End();
        Assert.Equal(["battle.jitprofile", "game.jitprofile"], Records());
        Assert.Equal(written, new FileInfo(battle.FullName).LastWriteTimeUtc);

        // The runtime writes what it recorded as a program stops: here a run that reached the village and never fought.
        var ended = File.ReadAllBytes(battle.FullName);
        File.WriteAllBytes(battle.FullName, [1, 2, 3]);
        StartupJit.Begin(folder.FullName, "game");
        StartupJit.Then("battle");
        // The three bytes are gone: beginning the part again put back the recording as End had
        // left it.
        Assert.Equal(ended, File.ReadAllBytes(battle.FullName));
        await StartupJit.End();
    }

    [Fact]
    public void PreferencesFlushByThemselvesAndHideProtectedEntries()
    {
        Preferences.SetFloat("volume", 0.5f);
        Preferences.SetProtected("secret", "swordfish");
        // Nothing asks for a save; stepping the frames is enough to have the file written.
        StepFrames();
        Assert.DoesNotContain("swordfish", File.ReadAllText(Profile.PathOf("preferences.json")!));

        Reopen();
        // The protected entry's stored form is copied to another name. Read from there it gives an
        // empty text, so a protected value holds only under the name it was saved for.
        Preferences.SetString("stolen", Preferences.GetString("secret"));
        Assert.Equal(
            (0.5f, "swordfish", ""),
            (Preferences.GetFloat("volume"), Preferences.GetProtected("secret"), Preferences.GetProtected("stolen"))
        );
    }

    [Fact]
    public void ATruncatedPreferencesFileIsReportedOnceAndReplaced()
    {
        // The text stops inside a value, as a write that was cut short would leave it.
        File.WriteAllText(Profile.PathOf("preferences.json")!, "{ \"volume\": \"0.");
        Reopen();
        ExpectError("is damaged and is replaced");
        Reopen();
        Assert.False(Preferences.Has("volume"));
    }

    [Fact]
    public void AGameKilledInsideAWriteLeavesTheLastGoodFileAndItsDraftIsRemoved()
    {
        Preferences.SetFloat("volume", 0.5f);
        StepFrames();
        // Closed first, so that the drafts appear while no profile is open, as between two runs.
        Profile.Close();
        // What the writes of a killed game leave: half a draft beside each file, which was not yet renamed.
        string[] drafts = ["preferences.json.4242.tmp", "preferences.key.4242.tmp", Path.Combine("cache", "t.abdf.4242.tmp")];
        foreach (var draft in drafts.Select(draft => Path.Combine(folder.FullName, draft)))
        {
            // The cache folder may not exist yet, and writing a file does not create it.
            Directory.CreateDirectory(Path.GetDirectoryName(draft)!);
            File.WriteAllText(draft, "{ \"volume\": \"0.");
        }
        // This name ends like a draft's but lacks the number before the ending, so the clearing up
        // must leave it alone.
        File.WriteAllText(Path.Combine(folder.FullName, "notes.tmp"), "");

        Reopen();
        Assert.Equal(0.5f, Preferences.GetFloat("volume"));
        Assert.All(drafts, draft => Assert.False(File.Exists(Path.Combine(folder.FullName, draft))));
        Assert.True(File.Exists(Path.Combine(folder.FullName, "notes.tmp")));
    }

    [Fact]
    public void ATruncatedCachedBundleIsReportedAndCountsAsAbsent()
    {
        // The note's bytes begin with a byte order mark, which the loaded text no longer has.
        var bytes = BundleWriter.Pack([new("bundle/t/Note", "text", [.. "\uFEFFhello"u8], "")]);
        var hash = BundleManifest.Hash(bytes);
        BundleCache.Store("t.abdf", hash, bytes);
        Assert.Equal("hello", BundleRequest.Cached("file://t.abdf", "t.abdf", hash).Bundle!.Load<TextAsset>("NOTE.txt")!.Text);

        // Single also shows that the cache holds one file for the one bundle stored.
        File.WriteAllBytes(Directory.GetFiles(Profile.PathOf("cache")!).Single(), bytes[..20]);
        var request = BundleRequest.Cached("file://t.abdf", "t.abdf", hash);
        // The failure is not waited for in the call itself: the world is stepped until the request
        // is done.
        StepUntil(() => request.IsDone);
        ExpectError("is damaged and is replaced");
        Assert.NotNull(request.Error);
        Assert.False(BundleCache.Holds("t.abdf", hash));
    }

    [Fact]
    public void ACachedBundleIsReadWholeOnceARunUntilItsFileIsWrittenAgain()
    {
        var bytes = BundleWriter.Pack([new("bundle/t/Note", "text", [.. "\uFEFFhello"u8], "")]);
        var hash = BundleManifest.Hash(bytes);
        BundleCache.Store("t.abdf", hash, bytes);
        // This first question reads the whole file and remembers its length and time, on which the
        // next answers rest.
        Assert.True(BundleCache.Holds("t.abdf", hash));

        // Bytes changed behind the cache's back, with the length and the time that it saw, are not read again...
        var file = new FileInfo(Directory.GetFiles(Profile.PathOf("cache")!).Single());
        var written = file.LastWriteTimeUtc;
        // Zeros of the same length would fail the hash if they were read, so a positive answer
        // shows that they were not.
        File.WriteAllBytes(file.FullName, new byte[bytes.Length]);
        File.SetLastWriteTimeUtc(file.FullName, written);
        Assert.True(BundleCache.Holds("t.abdf", hash));

        // ...but once the file has been written since, it is checked again.
        File.WriteAllBytes(file.FullName, new byte[bytes.Length]);
        // A whole second later, so that the change shows even where file times are coarse.
        File.SetLastWriteTimeUtc(file.FullName, written.AddSeconds(1));
        Assert.False(BundleCache.Holds("t.abdf", hash));
        ExpectError("is damaged and is replaced");
    }

    [Fact]
    public void CheckingAheadCountsTheWholeBundlesAsReadAndLeavesADamagedOneToBeFound()
    {
        var versions = new[] { "a.abdf", "b.abdf", "c.abdf" }
            .Select(name => (Name: name, Bytes: BundleWriter.Pack([new($"bundle/{name[0]}/Note", "text", [.. "\uFEFFhello"u8], "")])))
            .Select(version => (version.Name, Hash: BundleManifest.Hash(version.Bytes), version.Bytes))
            .ToArray();
        foreach (var (name, hash, bytes) in versions)
            BundleCache.Store(name, hash, bytes);
        // The files may be listed in another order than the versions, so the first can belong to
        // any of the three. Twenty bytes are too few for each of them.
        var files = Directory.GetFiles(Profile.PathOf("cache")!).Select(path => new FileInfo(path)).ToArray();
        File.WriteAllBytes(files[0].FullName, versions[0].Bytes[..20]);

        // The name that was never stored must not upset the check of the others.
        BundleCache.CheckAhead([.. versions.Select(version => (version.Name, version.Hash)), ("missing.abdf", "0")]);

        // The whole ones are not read again while their files stay as they were seen...
        foreach (var file in files.Skip(1))
        {
            var written = file.LastWriteTimeUtc;
            File.WriteAllBytes(file.FullName, new byte[file.Length]);
            File.SetLastWriteTimeUtc(file.FullName, written);
        }
        // Two of three are held though all three files now have wrong bytes: the two swapped ones
        // pass by their earlier check.
        var held = versions.Where(version => BundleCache.Holds(version.Name, version.Hash)).Select(version => version.Name).ToArray();
        // ...and the damaged one, whichever it was, is reported when it is asked for.
        Assert.Equal(2, held.Length);
        ExpectError("is damaged and is replaced");
    }

    [Fact]
    public void TheBackgroundCheckAtAStartCountsTheWholeStoredFilesAsReadAndLeavesADamagedOneToBeFound()
    {
        var whole = BundleWriter.Pack([new("bundle/w/Note", "text", [.. "\uFEFFwhole"u8], "")]);
        var damaged = BundleWriter.Pack([new("bundle/d/Note", "text", [.. "\uFEFFdamaged"u8], "")]);
        BundleCache.Store("w.abdf", BundleManifest.Hash(whole), whole);
        BundleCache.Store("d.abdf", BundleManifest.Hash(damaged), damaged);
        var files = Directory.GetFiles(Profile.PathOf("cache")!).Select(path => new FileInfo(path)).ToArray();
        // The files are told apart by length, which works because the two notes differ in length.
        var (wholeFile, damagedFile) = files[0].Length == whole.Length ? (files[0], files[1]) : (files[1], files[0]);
        // The length stays right, so only reading the content can show the damage.
        File.WriteAllBytes(damagedFile.FullName, new byte[damaged.Length]);

        BundleCache.CheckStoredInBackground();
        // Any question about the cache waits for that check to end.
        Assert.False(BundleCache.Holds("missing.abdf", "0"));

        // The whole one is not read again while its file stays as it was seen...
        var written = wholeFile.LastWriteTimeUtc;
        File.WriteAllBytes(wholeFile.FullName, new byte[whole.Length]);
        File.SetLastWriteTimeUtc(wholeFile.FullName, written);
        Assert.True(BundleCache.Holds("w.abdf", BundleManifest.Hash(whole)));
        // ...and the damaged one is reported and removed when it is asked for.
        Assert.False(BundleCache.Holds("d.abdf", BundleManifest.Hash(damaged)));
        ExpectError("is damaged and is replaced");
        // Asking for the damaged bundle deleted its file, which leaves the whole one.
        Assert.Single(Directory.GetFiles(Profile.PathOf("cache")!));
    }

    [Fact]
    public void TheStoredBundlesReadAheadOpenForTheirRequestsAndADamagedOneIsStillFound()
    {
        var whole = BundleWriter.Pack([new("bundle/w/Note", "text", [.. "\uFEFFwhole"u8], "")]);
        var damaged = BundleWriter.Pack([new("bundle/d/Note", "text", [.. "\uFEFFdamaged"u8], "")]);
        var (wholeHash, damagedHash) = (BundleManifest.Hash(whole), BundleManifest.Hash(damaged));
        BundleCache.Store("w.abdf", wholeHash, whole);
        BundleCache.Store("d.abdf", damagedHash, damaged);
        var damagedFile = Directory.GetFiles(Profile.PathOf("cache")!).Single(path => new FileInfo(path).Length == damaged.Length);
        File.WriteAllBytes(damagedFile, new byte[damaged.Length]);
        BundleCache.CheckStoredInBackground();

        // A damaged and a missing bundle are named beside the whole one, and neither may keep it
        // from opening.
        BundleRequest.ReadStoredAhead([("w.abdf", wholeHash), ("d.abdf", damagedHash), ("missing.abdf", "0")]);
        Assert.Equal("whole", BundleRequest.Cached("file://w.abdf", "w.abdf", wholeHash).Bundle!.Load<TextAsset>("NOTE.txt")!.Text);
        var request = BundleRequest.Cached("file://d.abdf", "d.abdf", damagedHash);
        // The reading ahead does not report the damage itself; it comes out as the error of the
        // request.
        StepUntil(() => request.IsDone);
        Assert.NotNull(request.Error);
        ExpectError("is damaged and is replaced");
        // Readings are kept beyond a single request, so they are dropped here lest a later test
        // meet them.
        BundleRequest.ForgetReadAhead();
    }

    /// <summary>
    /// The file of the version that a collect asks for is swapped, after the start's reading, for another of its length and time,
    /// which a reading then would find: the bundle opens as it was read before the collect named it.
    /// </summary>
    [Fact]
    public async Task TheStartReadsItsStoredBundlesBeforeACollectNamesThemAndAnUnnamedOneIsStillReadWhenAsked()
    {
        // "early" and "later" have five letters each, as the swap needs packs of equal length.
        var (early, swapped, other) = (Pack("early"), Pack("later"), Pack("other"));
        var (earlyHash, otherHash) = (BundleManifest.Hash(early), BundleManifest.Hash(other));
        var file = BundleCache.Store("e.abdf", earlyHash, early)!;
        BundleCache.Store("o.abdf", otherHash, other);
        BundleCache.CheckStoredInBackground();
        // The swap must come after the early reading, or that reading could find the new bytes
        // itself.
        await BundleRequest.EarlyReadingEnded.WaitAsync(TimeSpan.FromSeconds(30), TestContext.Current.CancellationToken);

        var written = File.GetLastWriteTimeUtc(file);
        // Written beside and then moved over the name, so that a file already open keeps its old
        // bytes; writing in place would change them under the reader.
        File.WriteAllBytes(file + ".new", swapped);
        File.SetLastWriteTimeUtc(file + ".new", written);
        File.Move(file + ".new", file, overwrite: true);
        BundleRequest.ReadStoredAhead([("e.abdf", earlyHash)]);
        // "later" would mean that the file had been read again after the swap.
        Assert.Equal("early", TextOf("e.abdf", earlyHash));
        // The first call did not name this bundle, which must not cost it its later reading.
        BundleRequest.ReadStoredAhead([("o.abdf", otherHash)]);
        Assert.Equal("other", TextOf("o.abdf", otherHash));
        BundleRequest.ForgetReadAhead();

        static byte[] Pack(string text) =>
            BundleWriter.Pack([new("bundle/n/Note", "text", [.. "\uFEFF"u8, .. Encoding.UTF8.GetBytes(text)], "")]);
        static string TextOf(string name, string hash) =>
            BundleRequest.Cached($"file://{name}", name, hash).Bundle!.Load<TextAsset>("NOTE.txt")!.Text;
    }

    [Fact]
    public void AnOpenBundleReadsItsAssetsFromItsFileEvenAfterANewVersionReplacedIt()
    {
        var first = BundleWriter.Pack([new("bundle/t/Note", "text", [.. "\uFEFFfirst"u8], "")]);
        BundleCache.Store("t.abdf", BundleManifest.Hash(first), first);
        // Opened before the second version is stored, but its note is loaded only afterwards, so
        // the text has to come from the file as it was opened.
        var open = BundleRequest.Cached("file://t.abdf", "t.abdf", BundleManifest.Hash(first)).Bundle!;

        var second = BundleWriter.Pack([new("bundle/t/Note", "text", [.. "\uFEFFsecond"u8], "")]);
        BundleCache.Store("t.abdf", BundleManifest.Hash(second), second);

        Assert.Equal("first", open.Load<TextAsset>("NOTE.txt")!.Text);
        // The new version took the old one's place: no second file is left, even with the first
        // bundle still open.
        Assert.Single(Directory.GetFiles(Profile.PathOf("cache")!));
    }

    [Fact]
    public void AnOpenBundleKeepsNoReadingBufferOfItsOwn()
    {
        // The game holds every bundle that it has read open at once, each as long as one of its assets lives.
        var path = Path.Combine(folder.FullName, "t.abdf");
        File.WriteAllBytes(path, BundleWriter.Pack([new("bundle/t/Note", "text", [.. "\uFEFFnote"u8], "")]));
        // Memory is counted as it is allocated, so a large buffer would show even if it were let
        // go at once.
        var taken = Allocations.Of(() => Assert.Equal("note", Bundle.Open(path)!.Load<TextAsset>("NOTE.txt")!.Text));
        Assert.True(taken < 48 * 1024, $"Opening and reading a bundle of one note took {taken >> 10} KB.");
    }

    /// <summary>
    /// A step upwards, a rooted path and a drive's path are all refused. The error is there as soon
    /// as the request is made, with no step of the world.
    /// </summary>
    [Theory, InlineData("../up.abdf"), InlineData("/etc/passwd"), InlineData("C:\\boot.abdf")]
    public void ABundleNameMayNotLeadOutOfTheCache(string name) =>
        Assert.Contains("not allowed", BundleRequest.Cached("http://127.0.0.1:1/", name, "0").Error);

    [Theory]
    [InlineData("https://example.org/help", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("calc.exe", false)]
    [InlineData("/bin/sh", false)]
    public void OnlyWebAddressesReachTheBrowser(string address, bool opens)
    {
        var opened = false;
        // Put in the browser's place, so the test only notes that an address got through and opens
        // nothing.
        Platform.Browser = _ => opened = true;
        Platform.OpenUrl(address);
        Assert.Equal(opens, opened);
    }

    [Fact]
    public void ATuneNeitherClipsNorClicksAtItsLoop()
    {
        InlineContent.Mount(
            "<Sound key='bundle/t/Tune' loop='1' echo='0.5'><Notes release='0.5' volume='9'>A2:0.5 C3+E3:0.5</Notes></Sound>"
        );
        var samples = AssetLibrary.Find<SoundClip>("bundle/t/Tune")!.Samples;
        // The two halves make one second, so there are as many samples as the rate; neither echo
        // nor release may lengthen a loop.
        Assert.Equal(SoundClip.SampleRate, samples.Length);
        // Even at volume 9 the peak must land between 20,000 and 23,000.
        Assert.InRange(samples.Max(sample => Math.Abs((int)sample)), 20000, 23000);
        // In a loop the first sample follows the last, and a jump between them would be heard as a
        // click; 800 is at most a twenty-fifth of the peak.
        Assert.InRange(samples[0] - samples[^1], -800, 800);
    }

    /// <summary>
    /// Opens the profile on the same folder again, so what follows sees only what had reached the
    /// disk.
    /// </summary>
    private void Reopen() => Assert.True(Profile.TryOpen(folder.FullName, out _));
}
