using Quilbrook.Events;

namespace AchievementParser;

/// <summary>The progress of some achievements, which travels as units joined by "|". Malformed text throws.</summary>
public sealed class Achievement
{
    public readonly OrderedDictionary<uint, Unit> datas = [];

    public static Achievement Parse(string? rawData)
    {
        var achievement = new Achievement();
        foreach (var unit in (rawData ?? "").Split('|', StringSplitOptions.RemoveEmptyEntries).Select(Unit.Parse))
            achievement.datas.Add(unit.id, unit);
        return achievement;
    }

    public void Add(uint id, ushort step, byte state, uint count, string? condition, uint count2, string? condition2) =>
        datas.Add(id, Unit.Parse($"{id}:{step}:{state}:{count}:{condition}:{count2}:{condition2}"));

    public bool IsUpdated() => datas.Values.Any(unit => unit.isUpdated);

    public bool NeedUpdate() => IsUpdated();

    public List<Unit> GetUpdatedList() => [.. datas.Values.Where(unit => unit.isUpdated)];

    public string ToString(bool onlyUpdated) => string.Join('|', datas.Values.Where(unit => unit.isUpdated || !onlyUpdated));

    /// <summary>One achievement: "id:step:state:count:conditions:count2:conditions2".</summary>
    public sealed class Unit
    {
        public uint id;
        public ushort step;
        public NAchieveState state;
        public uint count;

        /// <summary>The values of the current step that are still open, each once.</summary>
        public List<uint> conditionList = [];
        public uint count2;
        public List<uint> conditionList2 = [];
        public bool isUpdated;

        public static Unit Parse(string rawData) =>
            rawData.Split(':') is [var id, var step, var state, var count, var conditions, var count2, var conditions2, ..]
                ? new Unit
                {
                    id = Invariant.Parse<uint>(id),
                    step = Invariant.Parse<ushort>(step),
                    state = (NAchieveState)Invariant.Parse<short>(state),
                    count = Invariant.Parse<uint>(count),
                    conditionList = ParseConditionList(conditions),
                    count2 = Invariant.Parse<uint>(count2),
                    conditionList2 = ParseConditionList(conditions2),
                }
                : throw new FormatException($"An achievement needs seven fields: {rawData}");

        public static List<uint> ParseConditionList(string? conditionString) =>
            string.IsNullOrEmpty(conditionString)
                ? []
                : [.. conditionString.Split(',').Select(value => Invariant.Parse<uint>(value)).Distinct()];

        public bool checkConditionEmpty() => conditionList.Count == 0;

        public bool checkConditionEmpty2() => conditionList2.Count == 0;

        public bool isComplete() => checkConditionEmpty();

        public bool isComplete(uint targetCount) => count >= targetCount;

        public bool isComplete2(uint targetCount) => count2 >= targetCount;

        public void SetUpdated() => isUpdated = true;

        public override string ToString() =>
            $"{id}:{step}:{(short)state}:{count}:{string.Join(',', conditionList)}:{count2}:{string.Join(',', conditionList2)}";
    }
}
