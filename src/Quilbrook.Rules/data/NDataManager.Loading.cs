using System.Xml.Linq;
using Quilbrook.App;

namespace Quilbrook.Data;

// The data list, and the routines that read the tables at start-up.
public partial class NDataManager
{
    public const string XML_SEVER_GLOBAL = "global";
    public const string XML_SEVER_KOREA = "ko";
    public const string XML_SEVER_JAPAN = "ja";

    /// <summary>The publisher whose files these are, which their names carry.</summary>
    public const string Publisher = "Brask";

    public const string ChinaBuild = "com.tavro.quilbrook.china";

    public static bool sm_LoadedComplete => sm_Instance is { LoadComplete: true };

    public bool LoadComplete { get; private set; }

    /// <summary>The file at which the last loading routine gave up; null unless it did.</summary>
    public string? FailedFile { get; private set; }

    /// <summary>
    /// The files of the current reading pass that are parsed on other cores while the tables before them are read. Locked
    /// by itself: a table may be read on any thread.
    /// </summary>
    private readonly Dictionary<string, DataFileAhead> parsedAhead = [];

    /// <summary>The last pass's reading of the tables whose rows name others, which a reset waits for.</summary>
    private LinkedReading? linkedReading;

    /// <summary>What both passes read first, in this order: the texts, and the rows that a hero's unit is made of.</summary>
    private DataTable[] FirstTables =>
        [
            m_StringDataMap,
            m_CardFactorDataMap,
            m_AbilityDataMap,
            m_ProjectileDataMap,
            m_ExplosionDataMap,
            m_BuffTypeDataMap,
            m_BuffDataMap,
            m_OnHitDataMap,
            m_SkillDataMap,
            m_ItemSetDataMap,
            m_ItemDataMap,
            m_CardDataMap,
        ];

    /// <summary>What the title needs, in reading order. Every other table is read on first use.</summary>
    private DataTable[] CoreTables =>
        [
            .. FirstTables,
            m_CardEmotionDataMap,
            m_TroopEquipSetMap,
            m_TroopDevilSetMap,
            m_TroopDataMap,
            m_ChapterDataMap,
            m_WorldDataMap,
            m_StageDataMap,
            m_AchieveDetailDataMap,
            m_AchieveDataMap,
            m_AttendanceDataMap,
            m_PvpRankPointDataMap,
            m_TowerDataMap,
            m_TutoDataMap,
            m_RaidInfoData,
            m_PostSenderData,
            m_DailyDungeonDataList,
            SecurityTable,
            m_InAppDataMap,
            m_PluginAchievementDataMap,
        ];

    /// <summary>Every table in the order of the full pass; the banned words follow the first. The rest are read on first use.</summary>
    private DataTable[] FullPassTables =>
        [
            .. FirstTables,
            m_CardHotList,
            m_ChanceTableDataMap,
            m_ChanceTableMap,
            m_BookInfoDataMap,
            m_SpecialBookInfoDataMap,
            m_CardEmotionDataMap,
            m_TrapDataMap,
            m_TroopEquipSetMap,
            m_TroopDevilSetMap,
            m_TroopDataMap,
            m_CutSceneDataMap,
            m_RewardDataMap,
            m_RewardSubsDataMap,
            m_RewardPvpDataMap,
            m_RewardArenaDataMap,
            m_PvpRankPointDataMap,
            m_ChapterDataMap,
            m_WorldDataMap,
            m_StageDataMap,
            m_GuildDungeonMap,
            m_GuildSkillMap,
            m_GuildRewardDataMap,
            m_GuildWarRewardDataMap,
            m_GuildWarRankPointDataMap,
            m_StoryDataMap,
            m_ProductDataMap,
            m_InAppDataMap,
            m_PluginAchievementDataMap,
            m_ItemCombineDataMap,
            m_ItemSetUnLockDataMap,
            m_ItemRecommandDataMap,
            m_AchieveDetailDataMap,
            m_AchieveDataMap,
            m_AttendanceDataMap,
            m_TowerDataMap,
            m_TutoDataMap,
            m_RaidInfoData,
            m_RaidRewardData,
            m_InvadeDefenceToolDataMap,
            m_InvadeRankPointDataMap,
            m_AccountSkillDataMap,
            m_CostumeDataMap,
            m_SuccessorDataMap,
            m_PostSenderData,
            m_NItemAmplifyData,
            m_DailyDungeonDataList,
            m_EpicDungeonDataMap,
            m_DiceEventDataMap,
            m_CardSpecialRebirthDataMap,
            m_RewardDeathTempleDataMap,
            m_RewardBabelDataMap,
            m_CollectDataMap,
            m_PriceItemUnEquipDataMap,
            PolicyTable,
            m_ItemDeCombineDataList,
            m_EventRankRewardMap,
            SecurityTable,
        ];

    /// <summary>The key of the data list for one of the three language parts.</summary>
    public string ListPath(string language) => WithSuffix(m_XmlLoadingPath, $"_{Publisher}_{language}");

    /// <summary>False while the patch scene's demo battle runs on rows of its own.</summary>
    public bool CheckLoaing() => GameHost.Current.TablesMayLoad;

    /// <summary>Reads the start-up tables, one in each frame. It ends with <see cref="LoadComplete"/> or <see cref="FailedFile"/> set.</summary>
    public IEnumerator LoadDataCo() => m_WriteToBin ? LoadPass(FullPassTables, isFull: true) : LoadDataSimpleCo();

    public IEnumerator LoadDataSimpleCo() => LoadPass(CoreTables, isFull: false);

    /// <summary>Reads the data list and every table at once.</summary>
    /// <exception cref="DataFileException">The list is missing, or a file is malformed.</exception>
    public void LoadAll()
    {
        ReadList();
        foreach (var table in Tables)
            table.Load();
        LoadComplete = true;
    }

    /// <summary>Adds the files that the zone's data list names to their tables. False when there is no list.</summary>
    public bool LoadXmlList()
    {
        var path = ZoneListPath();
        Log.Info($"LoadXmlList::{path} Full Path.");
        if (ReadFile(path) is not { Length: > 0 } bytes)
        {
            Log.Error($"LoadXmlList::{path} cant loading.");
            return false;
        }

        DataFile.Guard(path, () => DataFile.Parse(bytes).Elements().ToList().ForEach(ReadListEntry));
        return true;
    }

    public void SetDataLoadingProgress(int maxCnt) => GameHost.Current.TablesToRead(maxCnt);

    public void AddLoadingProgress() => GameHost.Current.TableRead();

    private string ZoneListPath() =>
        ListPath(
            GameHost.Current.ZoneName switch
            {
                "Global" => XML_SEVER_GLOBAL,
                "Japan" => XML_SEVER_JAPAN,
                _ => XML_SEVER_KOREA,
            }
        );

    private void ReadList()
    {
        if (!LoadXmlList())
            throw new DataFileException(ZoneListPath(), "the data list is missing or empty.");
    }

    private void ReadListEntry(XElement entry)
    {
        if (entry.Name == SlangListEntry)
            AddSlangPath(entry);
        if (Tables.FirstOrDefault(table => entry.Name == table.ListEntry) is not { } table)
            return;

        var isChinese = table == m_InAppDataMap && NConstants.GetBundleIdentifier() == ChinaBuild;
        var paths = entry
            .Elements("xmlPath")
            .Select(path => isChinese ? Path.ChangeExtension(WithSuffix(path.Value, "_CHINA"), ".xml") : path.Value);
        table.Paths.AddRange([.. paths.Except(table.Paths)]);
    }

    private IEnumerator LoadPass(DataTable[] tables, bool isFull)
    {
        // The list and the first table are read in the starting frame: a lookup in between would find its table without files.
        FailedFile = null;
        if (!Attempt(ReadList))
            yield break;
        if (tables.Sum(table => table.Paths.Count) is var files && (files > 0 || isFull))
            SetDataLoadingProgress(files);

        // The tables are then read one in each frame, their files parsed ahead on the other cores, and so are those of the
        // tables that their rows name, which a row reads on first use. Those whose rows name others, and the tables that
        // they name, are read on another core as soon as what they name is read.
        lock (parsedAhead)
        {
            parsedAhead.Clear();
            foreach (var (path, file) in tables.Union(LinkedFrom(tables)).SelectMany(table => table.ParseAhead()))
                parsedAhead.TryAdd(path, file);
        }
        var linked = linkedReading = new LinkedReading(tables.Where(table => table.Has(TableRules.BuiltWithLinks)));
        List<Action> steps = [.. tables.Select(table => (Action)(() => ReadInPass(table, linked)))];
        if (isFull)
            steps.Insert(1, LoadSlangData_ML);
        try
        {
            foreach (var step in steps)
            {
                if (!Attempt(step))
                    yield break;
                yield return null;
            }
            // What is read on another core is taken last, while the tables after it are read, and fails the pass as its
            // reading here would have.
            foreach (var table in tables)
                if (linked.Reads(table) && !Attempt(() => TakeLinked(table, linked)))
                    yield break;
            linked.Running.Wait();
        }
        finally
        {
            // What a blocked table or a fault left is read afresh when it is next asked for.
            lock (parsedAhead)
                parsedAhead.Clear();
        }
        LoadComplete = true;
    }

    private static void TakeLinked(DataTable table, LinkedReading linked)
    {
        linked.Await(table);
        table.Load();
    }

    /// <summary>Reads a table of the pass, unless it is read on another core, once the tables that are read there that it names are.</summary>
    private void ReadInPass(DataTable table, LinkedReading linked)
    {
        linked.TryStart(this);
        if (linked.Reads(table))
            return;
        foreach (var named in table.Named)
            if (linked.Reads(named))
                linked.Await(named);
        table.Load();
    }

    /// <summary>
    /// Reads tables that a scene about to show looks up, so that none is first read in a frame that shows it: their files,
    /// and those of the tables that their rows name, are parsed on the other cores from now, and the tables are then read
    /// one in each frame once they are parsed. A table that a lookup reads in the meantime takes what was parsed of it, and
    /// one that was read before is passed over. A malformed file is logged, and its table keeps the rows before the fault,
    /// as after a lookup that met it.
    /// </summary>
    public IEnumerator ReadAhead(IReadOnlyCollection<DataTable> tables)
    {
        var unread = new List<DataTable>(tables.Count);
        foreach (var table in tables)
            if (!table.Loaded)
                unread.Add(table);
        if (unread is [])
            yield break;
        var ours = new List<(string Path, DataFileAhead File)>();
        lock (parsedAhead)
            foreach (var (path, file) in unread.Union(LinkedFrom(unread)).SelectMany(table => table.ParseAhead()))
                if (parsedAhead.TryAdd(path, file))
                    ours.Add((path, file));
        try
        {
            foreach (var table in unread)
            {
                yield return null;
                while (!ours.TrueForAll(each => Beside.HasEnded(each.File.Parsed)))
                    yield return null;
                try
                {
                    table.Load();
                }
                catch (DataFileException error)
                {
                    Log.Error(error.Message);
                }
            }
        }
        finally
        {
            // What no table took, a later reading reads afresh.
            lock (parsedAhead)
                foreach (var (path, file) in ours)
                    if (parsedAhead.GetValueOrDefault(path) == file)
                        parsedAhead.Remove(path);
        }
    }

    /// <summary>Has the live manager, where there is one, read the tables that it is given ahead, as <see cref="ReadAhead"/> does.</summary>
    public static void StartReadAhead(Func<NDataManager, DataTable[]> tables)
    {
        if (sm_Instance is { } data)
            data.StartRoutine(data.ReadAhead(tables(data)));
    }

    /// <summary>The tables that the rows of these name, and those that theirs name in turn.</summary>
    private List<DataTable> LinkedFrom(IEnumerable<DataTable> tables)
    {
        var linked = new List<DataTable>();
        var next = new Queue<DataTable>(tables);
        while (next.TryDequeue(out var table))
            foreach (var target in table.Named)
                if (!linked.Contains(target))
                {
                    linked.Add(target);
                    next.Enqueue(target);
                }
        return linked;
    }

    /// <summary>The file as this pass read it ahead, once; null when it was not.</summary>
    internal DataFileAhead? TakeParsedAhead(string path)
    {
        lock (parsedAhead)
            return parsedAhead.Remove(path, out var file) ? file : null;
    }

    /// <summary>The file as this pass read it ahead, left for a reading to take; null when it was not.</summary>
    internal DataFileAhead? PeekParsedAhead(string path)
    {
        lock (parsedAhead)
            return parsedAhead.GetValueOrDefault(path);
    }

    private bool Attempt(Action step)
    {
        try
        {
            step();
            return true;
        }
        catch (DataFileException error)
        {
            FailedFile = error.Path;
            Log.Error(error.Message);
            return false;
        }
    }

    internal void RememberBundleVersion(ulong version)
    {
        if (ownFiles != null)
            return;

        GameHost.Current.BundleVersionRead(version);
    }
}
