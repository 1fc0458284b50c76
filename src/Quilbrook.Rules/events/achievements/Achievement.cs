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
                    // Each by its own type's parser: the generic one's call through the type's interface, which code compiled
                    // ahead cannot hold, compiled on the window's thread with a new player's first progress.
                    id = uint.Parse(id, Invariant.Culture),
                    step = ushort.Parse(step, Invariant.Culture),
                    state = (NAchieveState)short.Parse(state, Invariant.Culture),
                    count = uint.Parse(count, Invariant.Culture),
                    conditionList = ParseConditionList(conditions),
                    count2 = uint.Parse(count2, Invariant.Culture),
                    conditionList2 = ParseConditionList(conditions2),
                }
                : throw new FormatException($"An achievement needs seven fields: {rawData}");

        /// <summary>
        /// In a plain loop, the first of each value kept in its place: the query's projection and its distinct filter over the
        /// numbers compiled on the window's thread with a new player's first progress.
        /// </summary>
        public static List<uint> ParseConditionList(string? conditionString)
        {
            List<uint> values = [];
            if (string.IsNullOrEmpty(conditionString))
                return values;
            foreach (var text in conditionString.Split(','))
            {
                var value = uint.Parse(text, Invariant.Culture);
                if (!Holds(values, value))
                    values.Add(value);
            }
            return values;
        }

        /// <summary>A plain search: the list's own is the framework's vectorised one, which compiles on its first use.</summary>
        private static bool Holds(List<uint> values, uint value)
        {
            foreach (var held in values)
                if (held == value)
                    return true;
            return false;
        }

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
