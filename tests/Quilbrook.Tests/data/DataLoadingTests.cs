/*
 * Exercises how the data manager fills its tables: over frames in a start-up routine, in one call,
 * at a first lookup, or ahead of time on another core. The constructor writes a small list and
 * three table files, and a test replaces what it needs before it starts a pass, because the
 * routines take files as they stand at the start. Frames advance when a test steps them, while
 * work on another core takes real time and is waited for with StepUntil. Tests that provoke a
 * logged error name it through ExpectError. The last tests leave these files aside and run the
 * game's own tables, or inline rows, through the loader and the content check.
 */
using GameLoad;
using Quilbrook.Assets;
using Quilbrook.Battle;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Net;
using Quilbrook.Tools;

namespace Quilbrook.Tests.Data;

public sealed class DataLoadingTests : TableTest
{
    /// <summary>
    /// The list for the zone that the constructor sets: a zone name without a list of its own falls
    /// back to the one ending in ko.
    /// </summary>
    private const string ListFile = "bundle/xml/xmlLoadingList_Brask_ko.xml";

    /// <summary>The frames' seconds to wait for files parsed on other cores, which take real time, however fast frames are stepped.</summary>
    internal const float ParsingAhead = 600;

    public DataLoadingTests()
    {
        // The zone name is static and outlives a test, so it is set here before any list is
        // chosen.
        NSession.Global_SeverZone_Name = "";
        Write("strings.xml", $"<rows>{Row("id=1 string=a")}</rows>");
        Write("skills.xml", $"<rows>{Row("id=1 damage=5")}</rows>");
        Write("successors.xml", $"<rows>{Row("id=1")}</rows>");
        // skills.xml is listed twice on purpose. A repeated path is kept once, so skill 1 is read
        // once and not logged as duplicated.
        Write(
            ListFile,
            $"<list>{Element("StringPathData", "xmlPath=strings.xml")}{Element("SkillPathData", "xmlPath=skills.xml xmlPath=skills.xml")}"
                + $"{Element("SuccessorDataPaths", "xmlPath=successors.xml")}</list>"
        );
    }

    /// <summary>
    /// Without m_WriteToBin the routine reads the core tables and leaves the rest, such as the
    /// successors, to the first lookup.
    /// </summary>
    [Fact]
    public void StartUpReadsOneCoreTableAFrameAndTheOthersOnFirstUse()
    {
        Data.StartRoutine(Data.LoadDataCo());
        // StartRoutine runs the routine up to its first wait, so the strings are in before any
        // frame is stepped. The _D maps show the rows held without causing a read, whereas
        // DATA_SKILL_MAP would load the table and spoil the check.
        Assert.Single(Data.STRING_MAP_D);
        Assert.Empty(Data.DATA_SKILL_MAP_D);
        Assert.Equal(0.5f, AssetLoader.DownloadAndLoadListValue);

        StepFrames(30);
        Assert.Single(Data.DATA_SKILL_MAP_D);
        Assert.False(Data.LoadComplete);
        StepUntil(() => Data.LoadComplete, seconds: 0.05f);
        Assert.False(Data.m_SuccessorDataMap.Loaded);
        Assert.NotNull(Data.FindSuccessorData(1));
    }

    [Fact]
    public void TheFullPassReadsAllButSomeTablesInSeventyOneFrames()
    {
        // This flag turns the start-up routine into the full pass, which also reads tables that
        // would otherwise wait for a lookup.
        Data.m_WriteToBin = true;
        Data.StartRoutine(Data.LoadDataCo());
        // Besides the achievements and the tables that their rows name, which are read on another core.
        Assert.Equal(
            ["string"],
            Data.Tables.Where(table => table.Loaded).Select(table => table.Name).Except(["achieve", "achieveDetail", "reward", "chance"])
        );
        Assert.Equal((LoadAndDownloadStep.LoadCoroutines, 3), (AssetLoader.CurrentStep, AssetLoader.DownLoadMax));

        // StartRoutine has done the first frame's share. With 69 more, 70 are done and the pass is
        // still open; one more makes 71 and ends it.
        StepFrames(69);
        Assert.False(Data.LoadComplete);
        StepFrames(1);
        Assert.True(Data.LoadComplete);
        // The names are sorted, so the order of Tables does not matter. A new table that the pass
        // leaves unread will show up here and has to be added.
        Assert.Equal(
            ["offer", "priceHeroEvolve", "priceHeroTranscend", "priceItemEnhance", "quest", "referral", "slang", "summonChanceInfo"],
            Data.Tables.Where(table => !table.Loaded).Select(table => table.Name).Order()
        );
    }

    [Fact]
    public void NoTableIsReadWhileThePatchScenePlaysItsBattle()
    {
        // The list is loaded by itself, so the tables know their files but have read none of them.
        Data.LoadXmlList();
        var patch = new Node("Patch").Add<NPacthManager>();
        var game = new Node("Battle").Add<NGameManager>();
        (patch.m_IsPatchGamePlay, game.m_GameState) = (true, NGameState.NGameState_BattleBegin);
        // Row 9 is put in by hand and the table marked as unread, so a lookup that gives 9 read no
        // file, and one that gives 1 did.
        Data.Add(new NSkillData { m_SkillIndex = 9 }).m_SkillDataMap.Loaded = false;

        Assert.Equal([9], Data.DATA_SKILL_MAP.Keys);
        Assert.False(Data.m_SkillDataMap.Loaded);
        // Reading is held back while both conditions hold: the patch scene is playing and the
        // battle has begun. Ending the first lets the lookup read the file, whose rows replace row
        // 9; below, a game state of None has the same effect for the strings.
        patch.m_IsPatchGamePlay = false;
        Assert.Equal([1], Data.DATA_SKILL_MAP.Keys);
        (patch.m_IsPatchGamePlay, game.m_GameState) = (true, NGameState.NGameState_None);
        Assert.Equal("a", Data.FindStringDataMap(1));
    }

    /// <summary>
    /// The first two cases break the list itself, one by being empty and one by an unclosed
    /// element. The third has a sound list and a number that cannot be parsed in a table.
    /// </summary>
    [Theory]
    [InlineData(ListFile, "")]
    [InlineData(ListFile, "<list>")]
    [InlineData("skills.xml", "<rows><row><damage>1x</damage></row></rows>")]
    public void AFaultyFileFailsTheRoutineAndIsNamed(string path, string text)
    {
        Write(path, text);
        AssertThePassFailsOn(path);
    }

    [Fact]
    public void RowsBuiltAheadAreTakenInFileOrderUpToAFault()
    {
        // A precondition: the rows of a table with this rule are built ahead. If skills lost the
        // rule, the test would pass without covering that path.
        Assert.True(Data.m_SkillDataMap.Has(TableRules.SelfContained));
        // Traced in order: damage 5 is kept for id 1, the second id 1 is logged and its damage 7
        // dropped, 1x cannot be parsed, and id 3 behind it is not taken. That leaves the single
        // pair (1, 5).
        Write("skills.xml", $"<rows>{Row("id=1 damage=5")}{Row("id=1 damage=7")}{Row("id=2 damage=1x")}{Row("id=3")}</rows>");
        Data.StartRoutine(Data.LoadDataCo());
        StepFrames(40);

        Assert.Equal((false, "skills.xml"), (Data.LoadComplete, Data.FailedFile));
        Assert.Equal([(1, 5)], Data.DATA_SKILL_MAP.Values.Select(skill => (skill.m_SkillIndex, skill.m_Damage)));
        ExpectError("LoadSkillData: 1 duplicated.");
        ExpectError("skills.xml");
    }

    [Fact]
    public void AReadingAheadParsesTheTablesThatItsRowsName()
    {
        // Both files are without rows, so the tables to parse along must be found from the row
        // types and not from ids in the data.
        WriteGoals("<rows/>", "<rows/>");
        Data.LoadXmlList();
        Data.StartRoutine(Data.ReadAhead([Data.m_AchieveDataMap]));

        Assert.All(["rewards.xml", "chances.xml", "details.xml"], path => Assert.NotNull(Data.TakeParsedAhead(path)));
    }

    [Fact]
    public void ThePassBuildsTheAchievementsAndTheRowsThatTheyNameOnAnotherCore()
    {
        // A row logs a kind that it does not know on the thread that builds it.
        WriteGoals(
            $"<rows>{Goal(1, "type=Unknown")}{Goal(2, "type=Unknown")}</rows>",
            $"<rows>{Reward(5, "<representative><representativeInfo><reposit>Unknown</reposit></representativeInfo></representative>")}</rows>"
        );
        // Log.Written calls its handlers on the thread that logs, so the ids gathered here are
        // those of the threads that built rows. The filter keeps out messages from elsewhere.
        var builtOn = new HashSet<int>();
        void Built(LogLevel level, string message)
        {
            if (message.Contains("Can not find Unknown"))
                builtOn.Add(Environment.CurrentManagedThreadId);
        }
        Log.Written += Built;
        try
        {
            Data.StartRoutine(Data.LoadDataCo());
            StepUntil(() => Data.LoadComplete, ParsingAhead);
        }
        finally
        {
            // The event is static. A handler left on it after a failed wait would go on receiving
            // the messages of later tests.
            Log.Written -= Built;
        }

        Assert.NotEmpty(builtOn);
        Assert.DoesNotContain(Environment.CurrentManagedThreadId, builtOn);
        // The links must lead to the same rows that the lookups give: detail Hero_Get, reward 5,
        // and odds table 7 inside that reward.
        var step = Data.FindAchieveDataMap(2)!.GetDetail(0)!;
        Assert.Equal(
            (Data.FindAchieveDetailDataMap((int)NAchieveDetailType.Hero_Get), Data.FindRewardData(5), Data.FindChanceTable(7)),
            (step.m_DetailData, step.m_RewardData, step.m_RewardData!.m_Rewards.OfType<NRewardData.NRewardChance>().Single().m_ChanceTable)
        );
        // The comparison above would also hold if both details were null, which this rules out.
        Assert.NotNull(step.m_DetailData);
        ExpectError("Can not find Unknown");
    }

    /// <summary>
    /// One case for each of three linked tables. The rewards case shows that a repeated id, and not
    /// just an unreadable number, fails the pass there.
    /// </summary>
    [Theory]
    [InlineData("achieve.xml", "<rows><row><id>1x</id></row></rows>")]
    [InlineData("rewards.xml", "<rows><row><id>5</id></row><row><id>5</id></row></rows>")]
    [InlineData("chances.xml", "<rows><row><id>7x</id></row></rows>")]
    public void AFaultInTheTablesBuiltOnAnotherCoreFailsTheRoutineAndIsNamed(string path, string text)
    {
        // Sound files come first, then one is overwritten, so the fault can lie in that file
        // alone.
        WriteGoals($"<rows>{Goal(1)}</rows>", $"<rows>{Reward(5)}</rows>");
        Write(path, text);
        AssertThePassFailsOn(path);
    }

    /// <summary>
    /// Runs a whole pass over files that the caller has already written, and expects it to stop
    /// unfinished, with the path both in FailedFile and in the log.
    /// </summary>
    private void AssertThePassFailsOn(string path)
    {
        Data.StartRoutine(Data.LoadDataCo());
        StepFrames(40);

        Assert.Equal((false, path), (Data.LoadComplete, Data.FailedFile));
        ExpectError(path);
    }

    [Fact]
    public async Task AResetWaitsForTheTablesBeingReadOnAnotherCore()
    {
        WriteGoals($"<rows>{Goal(1)}</rows>", $"<rows>{Reward(5)}</rows>");
        using var held = new ManualResetEventSlim();
        // The gate is held elsewhere while the pass begins, so that its reading on another core cannot end before the reset.
        var holder = Task.Run(
            () =>
            {
                // The event is set inside the lock, so the test goes on once the gate is surely
                // taken. The thread sleeps while holding it because a lock must be released by the
                // thread that took it.
                lock (Data.ReadingGate)
                {
                    held.Set();
                    Thread.Sleep(200);
                }
            },
            TestContext.Current.CancellationToken
        );
        held.Wait(TestContext.Current.CancellationToken);
        Data.StartRoutine(Data.LoadDataCo());
        // Called while the gate is most likely still held for its 200 milliseconds, so the reset
        // meets a reading that has begun but cannot finish.
        Data.ClearData();
        await holder;

        // A reading that went on past the reset would have filled the table by now.
        Assert.False(SpinWait.SpinUntil(() => Data.m_AchieveDataMap.Loaded, TimeSpan.FromMilliseconds(500)));
        Assert.Empty(Data.m_AchieveDataMap.Held);
    }

    [Fact]
    public void TablesReadAheadTakeTheirFilesAsTheyStoodWhenAskedOneAFramePastAFault()
    {
        Data.LoadXmlList();
        Write("successors.xml", "<rows><row><id>1x</id></row></rows>");
        // Files are taken at this call: skills.xml is rewritten just afterwards with id 2, yet the
        // table ends up with id 1.
        Data.StartRoutine(Data.ReadAhead([Data.m_StringDataMap, Data.m_SuccessorDataMap, Data.m_SkillDataMap]));
        Write("skills.xml", $"<rows>{Row("id=2 damage=5")}</rows>");
        // Starting the reading parses files but fills no table; that happens in later frames.
        Assert.DoesNotContain(Data.Tables, table => table.Loaded);

        StepUntil(() => Data.m_StringDataMap.Loaded, ParsingAhead);
        Assert.False(Data.m_SuccessorDataMap.Loaded);
        StepUntil(() => Data.m_SkillDataMap.Loaded, ParsingAhead);
        // The faulty successors are logged and passed over, and the skills behind them still load.
        // Unlike the start-up routine, this one leaves FailedFile null.
        ExpectError("successors.xml");
        Assert.Equal([1], Data.DATA_SKILL_MAP_D.Keys);
        Assert.Null(Data.FailedFile);
    }

    [Fact]
    public void ALookupBeforeItsTablesTurnTakesWhatWasParsedAndATableReadBeforeStaysAsItWas()
    {
        Data.LoadXmlList();
        // Read before the reading ahead begins, so the later text b must not replace a.
        Data.m_StringDataMap.Load();
        Write("strings.xml", $"<rows>{Row("id=1 string=b")}</rows>");
        var reading = Data.StartRoutine(Data.ReadAhead([Data.m_StringDataMap, Data.m_SuccessorDataMap, Data.m_SkillDataMap]));
        Write("skills.xml", $"<rows>{Row("id=2 damage=5")}</rows>");

        // The lookup comes before the skills' turn and gives id 1, from the text parsed earlier,
        // although the file now says id 2.
        Assert.Equal([1], Data.DATA_SKILL_MAP.Keys);
        StepUntil(() => reading.IsDone, ParsingAhead);
        Assert.Equal(("a", true), (Data.FindStringDataMap(1), Data.m_SuccessorDataMap.Loaded));
        // Taking a parsed file uses it up. The lookup had it, so nothing stays behind to be
        // applied a second time.
        Assert.Null(Data.TakeParsedAhead("skills.xml"));
    }

    /// <summary>
    /// Guards the rule behind building rows ahead: such a row must not need a row of another table.
    /// Adding a link to a row type whose table is marked SelfContained fails here.
    /// </summary>
    [Fact]
    public void NoTableWhoseRowsAreBuiltAheadNamesAnotherTable() =>
        Assert.All(
            Data.Tables.Where(table => table.Has(TableRules.SelfContained)),
            table => Assert.Empty(RowFormat.Of(table.RowType).Links)
        );

    [Fact]
    public void TheFilesAfterAFaultAreReadAfreshByTheNextRoutine()
    {
        Write("strings.xml", "<rows><row><id>1x</id></row></rows>");
        Data.StartRoutine(Data.LoadDataCo());
        StepFrames(40);
        ExpectError("strings.xml");

        Write("strings.xml", $"<rows>{Row("id=1 string=a")}</rows>");
        // The failed pass may have parsed the old skills.xml with id 1 already. ClearData must
        // drop that, so the second pass has to show id 2.
        Write("skills.xml", $"<rows>{Row("id=2 damage=5")}</rows>");
        Data.ClearData();
        Data.StartRoutine(Data.LoadDataCo());
        StepUntil(() => Data.LoadComplete);
        Assert.Equal([2], Data.DATA_SKILL_MAP.Keys);
    }

    /// <summary>
    /// A list element with nothing in it is valid, in contrast to an empty list file, which fails
    /// the pass.
    /// </summary>
    [Fact]
    public void AListWithoutFilesSucceeds()
    {
        Write(ListFile, "<list/>");
        Data.StartRoutine(Data.LoadDataCo());
        StepUntil(() => Data.LoadComplete);
    }

    /// <summary>
    /// Zone names are matched by case, so global in lower case falls back to ko, as do an unknown
    /// zone and null.
    /// </summary>
    [Theory]
    [InlineData("Global", "global")]
    [InlineData("Japan", "ja")]
    [InlineData("Korea", "ko")]
    [InlineData("global", "ko")]
    [InlineData("Europe", "ko")]
    [InlineData(null, "ko")]
    public void TheZoneChoosesTheDataList(string? zone, string language)
    {
        NSession.Global_SeverZone_Name = zone!;
        // With the other files gone, LoadXmlList can succeed just by asking for the one list
        // written next.
        Files.Clear();
        Write($"bundle/xml/xmlLoadingList_Brask_{language}.xml", "<list/>");

        Assert.True(Data.LoadXmlList());
    }

    /// <summary>
    /// Paths are compared exactly: A.xml and the a.xml with spaces around it count as different
    /// from a.xml, while the second plain a.xml is dropped. The commented-out b.xml adds nothing,
    /// and an unknown element is passed over without failing the list.
    /// </summary>
    [Fact]
    public void ListedPathsAreTakenAsWrittenAndOnceEach()
    {
        Write(
            ListFile,
            $"<list>{Element("SkillPathData", "xmlPath=a.xml xmlPath=A.xml")}<!-- b.xml -->{Element("SkillPathData", "xmlPath=a.xml xmlPath=b.xml")}"
                + "<SkillPathData><xmlPath> a.xml </xmlPath></SkillPathData><Unknown><xmlPath>c.xml</xmlPath></Unknown>"
                + $"{Element("InAppPathData", "xmlPath=shop\\inapp.xml")}</list>"
        );
        Data.LoadXmlList();
        Assert.Equal(["a.xml", "A.xml", "b.xml", " a.xml "], Data.m_SkillDataMap.Paths);
        Assert.Equal(["shop\\inapp.xml"], Data.m_InAppDataMap.Paths);

        Data.ClearData();
        // With this application id the in-app path gains _CHINA before its extension and its
        // backslash becomes a slash. The setting takes effect when the list is loaded again.
        Settings.Set("ApplicationId", "com.tavro.quilbrook.china");
        Data.LoadXmlList();
        Assert.Equal(["shop/inapp_CHINA.xml"], Data.m_InAppDataMap.Paths);
    }

    [Fact]
    public void AnotherZoneReplacesTheRowsAfterAReset()
    {
        Data.LoadAll();
        Write("other.xml", $"<rows>{Row("id=2")}</rows>");
        // This list names successors alone, so after the reset the skills have no file and their
        // map is empty, not left over from the first zone.
        Write("bundle/xml/xmlLoadingList_Brask_global.xml", $"<list>{Element("SuccessorDataPaths", "xmlPath=other.xml")}</list>");
        NSession.Global_SeverZone_Name = "Global";
        Data.ClearData();
        Data.LoadAll();
        // Putting the zone back does not bring back the old rows: tables keep what they read until
        // the next reset.
        NSession.Global_SeverZone_Name = "";

        Assert.Equal([2], Data.DATA_SUCCESSOR_MAP.Keys);
        Assert.Empty(Data.DATA_SKILL_MAP);
    }

    [Fact]
    public void TheCheckListGivesTheDigestsOfTheFilesThatExist()
    {
        Write("a.xml", "abc");
        // gone.xml was not written and is left out of the result without an error. The one digest
        // expected is that of the text abc.
        Write(Data.CheckListPath, Element("files", "f=gone.xml f=a.xml"));

        Assert.Equal(["900150983cd24fb0d6963f7d28e17f72"], Data.GetXmlMd5List());
    }

    [Fact]
    public void TheGamesOwnTablesHoldWhatStartUpNeeds()
    {
        Bake.MountAll();
        // A separate manager that reads mounted assets instead of this test's files. A key without
        // an asset gives null bytes.
        var data = NDataManager.Standalone(key => AssetLibrary.Find<TextAsset>(key)?.Bytes);
        data.LoadAll();

        Assert.Equal((32, 16), (data.SecurityData!.key.Length, data.SecurityData.iv.Length));
        Assert.InRange(data.PolicyData!.m_MaxUserLevel, 2, 302);
        // Kinds of wealth whose index is zero or less are left out, since they have no row to
        // find.
        Assert.All(
            Enum.GetValues<WealthType>().Where(wealth => NConstants.GetWealthDataIndex(wealth) > 0),
            wealth => Assert.NotNull(NConstants.GetWealthData(wealth))
        );
        Assert.NotEmpty(data.GetXmlMd5List());
    }

    [Fact]
    public void TheContentCheckPutsEachFaultDownToItsRow()
    {
        // Faults carry line numbers counted from the first line of this text, so adding or moving
        // a line changes the expected messages. The tarBuff of the first row names buff 1, which
        // exists, and so must give no fault.
        InlineContent.Mount(
            """
            <Rows table="skill">
              <row id="2" selfBuff="9" tarBuff="1" damgae="1"/>
              <row id="2"/>
              <row id="3" damage="x"/>
              <row id="4" NameNs="NoSuchText" iconAtlasPathIndex="bundle/none"/>
            </Rows>
            <Rows table="buff"><row id="1"/></Rows>
            <Rows table="achieveDetail">
              <row detailType="Hero_Get"/>
              <row detailType="Hero_Get"/>
            </Rows>
            """
        );
        var faults = new Faults();
        new TablesRule().Check(faults);

        // Lines are in text order, which puts t.xml:10 before t.xml:2. Detail rows have no id
        // here; their key is the number of the detail type, so Hero_Get is reported as 1.
        Assert.Equal(
            [
                "t.xml:10: achieveDetail 1 is already declared at t.xml:9",
                "t.xml:2: <selfBuff> names buff 9, which does not exist",
                "t.xml:2: unknown element <damgae>",
                "t.xml:3: skill 2 is already declared at t.xml:2",
                "t.xml:4: The input string 'x' was not in a correct format.",
                "t.xml:5: <NameNs> names 'NoSuchText', which does not exist",
                "t.xml:5: unknown asset 'bundle/none'",
            ],
            faults.Lines
        );
    }

    /// <summary>The list with achievements and the tables that their rows name: a detail kind, and odds table 7.</summary>
    private void WriteGoals(string achievements, string rewards)
    {
        // Call this before the list is loaded. It replaces the constructor's list, so strings,
        // skills and successors are no longer named, and it fixes the ids that Goal and Reward
        // refer to.
        Write("achieve.xml", achievements);
        Write("rewards.xml", rewards);
        Write("chances.xml", $"<rows>{Row("id=7 invenType=CardInven")}</rows>");
        Write("details.xml", $"<rows>{Row("detailType=Hero_Get")}</rows>");
        Write(
            ListFile,
            $"<list>{Element("AchievementPathData", "xmlPath=achieve.xml")}{Element("RewardDataPaths", "xmlPath=rewards.xml")}"
                + $"{Element("ChanceTablePathData", "xmlPath=chances.xml")}{Element("AchievementDetailPathData", "xmlPath=details.xml")}</list>"
        );
    }

    /// <summary>An achievement of one step, which reward 5 rewards.</summary>
    private static string Goal(int id, string values = "") =>
        Row($"id={id} {values}", Element("detailStep", "detailType=Hero_Get rewardId=5"));

    /// <summary>A reward of a draw from odds table 7.</summary>
    private static string Reward(int id, string markup = "") =>
        Row($"id={id}", $"<rewardChanceList>{Element("rewardChance", "obtainPath=Clear chanceId=7")}</rewardChanceList>{markup}");

    [Fact]
    public void AMaterialIsNamedByTheMaterialKeyOfItsItems()
    {
        InlineContent.Mount(
            """
            <Rows table="item"><row id="1" materialKey="501"/></Rows>
            <Rows table="itemCombine">
              <row id="1"><ItemCombineMaterialList><ItemCombineMaterialData MaterialItemIndex="501"/></ItemCombineMaterialList></row>
              <row id="2"><ItemCombineMaterialList><ItemCombineMaterialData MaterialItemIndex="1"/></ItemCombineMaterialList></row>
            </Rows>
            """
        );
        var faults = new Faults();
        new TablesRule().Check(faults);

        Assert.Equal(["t.xml:4: <MaterialItemIndex> names material 1, which does not exist"], faults.Lines);
    }

    [Fact]
    public void ARowThatCannotBeReadIsAFaultOfItsRowForTheRulesThatReadAllTables()
    {
        InlineContent.Mount("""<Rows table="skill"><row id="3" damage="x"/></Rows>""");

        var faults = new ContentCheck().CheckWhole().Faults;

        // Looks for this one line among the faults, because the whole check runs further rules
        // that may report others for the same content.
        Assert.Contains("t.xml:1: The input string 'x' was not in a correct format.", faults.Lines);
    }
}
