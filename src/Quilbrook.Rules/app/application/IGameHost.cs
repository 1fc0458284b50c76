namespace Quilbrook.App;

/// <summary>
/// What the rules read of the running game and tell it: the server's clock, the screen on show, the battle under way, the
/// player's standing, the assets, and the tables as they are read. The client sets it as its code loads
/// (<see cref="GameHost.Current"/>); without the client, as in the realm, the answers are those of a game without a session.
/// </summary>
public interface IGameHost
{
    /// <summary>The server's clock.</summary>
    DateTime Now { get; }

    NSceneStage SceneStage { get; }

    /// <summary>The device's language, as the servers name it.</summary>
    string DeviceLanguage { get; }

    /// <summary>False while the patch scene's demo battle runs on rows of its own.</summary>
    bool TablesMayLoad { get; }

    /// <summary>Loads an asset from the bundles; null when there is none.</summary>
    /// <param name="useCaching">Keeps it until the next load step.</param>
    T? LoadAsset<T>(string path, bool useCaching = true)
        where T : class;

    /// <summary>
    /// Finds a text asset in the open bundles, for another core to read its bytes; null where none holds it, which
    /// <see cref="LoadAsset{T}"/> then loads.
    /// </summary>
    Func<byte[]?>? ReaderOf(string path);

    /// <summary>A reading pass of the tables begins, of so many files.</summary>
    void TablesToRead(int files);

    /// <summary>A file of the pass has been read, on any thread.</summary>
    void TableRead();

    /// <summary>The server zone that the session signed in to; empty before.</summary>
    string ZoneName { get; }

    /// <summary>Whether the player is one of the game's own staff.</summary>
    bool IsCommander { get; }

    /// <summary>Whether this build is under the store's review, which hides what is held back for it.</summary>
    bool UnderReview { get; }

    /// <summary>Whether ultimates play shortened: the player's setting, unless the policy rules them out in this battle.</summary>
    bool ShortensUltimates { get; }

    /// <summary>Whether models are shown in their battle form.</summary>
    bool ShowsBattleModels { get; }

    /// <summary>The world, chapter and difficulty of the battle under way; zeros without one.</summary>
    (float World, float Chapter, float Difficulty) BattleStage { get; }

    /// <summary>The address of the help desk, as the gateway named it.</summary>
    string HelpDesk { get; }

    /// <summary>The policy names the version of the bundles.</summary>
    void BundleVersionRead(ulong version);

    /// <summary>The chapter table has been read, with so many chapters.</summary>
    void ChaptersRead(int count);

    /// <summary>The banned words have been read.</summary>
    void SlangRead(List<string> words);

    /// <summary>Whether a session runs, whose clock <see cref="Now"/> reads.</summary>
    bool InSession { get; }

    /// <summary>An owned hero of the row has just reached the highest level, which the collection marks.</summary>
    void HeroReachedMaxLevel(uint cardIndex);
}

/// <summary>The running game's answers, which the rules ask for.</summary>
public static class GameHost
{
    public static IGameHost Current { get; set; } = new NoSession();

    /// <summary>The server's clock; the local one without a session.</summary>
    public static DateTime Now => Current.Now;

    private sealed class NoSession : IGameHost
    {
        public DateTime Now => Clock.Now;

        public NSceneStage SceneStage => NSceneStage.SceneStage_None;

        public bool TablesMayLoad => true;

        public T? LoadAsset<T>(string path, bool useCaching = true)
            where T : class => null;

        public Func<byte[]?>? ReaderOf(string path) => null;

        public void TablesToRead(int files) { }

        public void TableRead() { }

        public string ZoneName => "";

        public bool IsCommander => false;

        public bool UnderReview => false;

        public bool ShortensUltimates => false;

        public bool ShowsBattleModels => false;

        public (float World, float Chapter, float Difficulty) BattleStage => (0, 0, 0);

        public string HelpDesk => "";

        public void BundleVersionRead(ulong version) { }

        public void ChaptersRead(int count) { }

        public void SlangRead(List<string> words) { }

        public bool InSession => false;

        public void HeroReachedMaxLevel(uint cardIndex) { }

        public string DeviceLanguage => $"{(Platform.SystemLanguage == "ja" ? LanguageCode.ja : LanguageCode.en)}";
    }
}
