using Quilbrook.App;

namespace NCheat;

/// <summary>
/// The console's vocabulary: the commands that the client answers itself, then those that go to the server. A typed line
/// is read for the first of them that follows a slash anywhere in it.
/// </summary>
public static class NCheatCommander
{
    public static readonly IReadOnlyList<string> CheatCommand_Local = ["?", "showcard", "showitem", "god", "devil", "gspeed"];

    public static readonly IReadOnlyList<string> CheatCommand_Net =
    [
        "setlevel",
        "addexp",
        "setgold",
        "setcash",
        "sett",
        "setd",
        "openallmap",
        "compallmap",
        "gostageclear",
        "resetmap",
        "epicd",
        "inittuto",
        "nextday",
        "resetmission",
        "addq",
        "compq",
        "nextq",
        "heroexp",
        "getallh",
        "upallcard",
        "inclr",
        "additem",
        "getalli",
        "resetMail",
        "posttime",
        "warp",
        "csrr",
        "copen",
        "creset",
        "mreset",
        "sreset",
        "sd",
        "swarp",
        "epicchance",
        "setguildgold",
        "glc",
        "gsc",
        "guildmembercontrib",
        "guildtax",
        "gitemrecv",
        "setallgrank",
        "setlastgrank",
        "allitemenhance",
    ];

    /// <summary>
    /// The command of a typed line, or null when it names none. The local names are looked for first; text before the slash
    /// is ignored, and the rest of the line, split at blanks and at commas, gives the parameters.
    /// </summary>
    public static NCheatCommand? TransformationCommand(string? line)
    {
        if (string.IsNullOrEmpty(line))
            return null;
        foreach (var name in CheatCommand_Local.Concat(CheatCommand_Net))
        {
            var slash = line.IndexOf("/" + name, StringComparison.Ordinal);
            if (slash < 0)
                continue;
            var rest = line[(slash + 1 + name.Length)..].Split(' ', StringSplitOptions.RemoveEmptyEntries);
            return new NCheatCommand(string.Join(",", [name, .. rest]));
        }
        return null;
    }

    /// <summary>One command: its name and its parameters, none of them empty.</summary>
    public sealed class NCheatCommand
    {
        private readonly List<string> m_Param = [];

        /// <summary>Reads "name,p1,p2…"; empty pieces are dropped.</summary>
        public NCheatCommand(string rawData)
        {
            var pieces = rawData.Split(',');
            command = pieces[0];
            foreach (var piece in pieces.Skip(1))
                SetParam(piece);
        }

        public string command { get; }

        public IReadOnlyList<string> param => m_Param;

        public string Command => command;

        public int param_count => m_Param.Count;

        /// <summary>The line that goes to the server: the name and each parameter after a comma.</summary>
        public string transformation => string.Join(",", [command, .. m_Param]);

        /// <summary>The name of the handler that runs the command.</summary>
        public string eval => command == "?" ? "command_list" : $"command_{command}";

        /// <summary>The name of the handler that runs a held command again.</summary>
        public string eval_toggle => command == "?" ? "toggle_list" : $"toggle_{command}";

        public bool IsNetCheat => !CheatCommand_Local.Contains(command);

        public static NCheatCommand? Parse(string? rawData) => string.IsNullOrEmpty(rawData) ? null : new NCheatCommand(rawData);

        public void SetParam(string? value)
        {
            if (!string.IsNullOrEmpty(value))
                m_Param.Add(value);
        }

        public void ClearParam() => m_Param.Clear();

        /// <summary>Replaces the parameters by these values, written as plain decimal numbers.</summary>
        public void SetParams(params ReadOnlySpan<object> values)
        {
            ClearParam();
            foreach (var value in values)
                SetParam(Invariant.Format("{0}", value));
        }

        public string GetParam(int index) => index >= 0 && index < m_Param.Count ? m_Param[index] : "";

        public short ParamToInt16(int index) => Read<short>(index);

        public ushort ParamToUInt16(int index) => Read<ushort>(index);

        public int ParamToInt32(int index) => Read<int>(index);

        public uint ParamToUInt32(int index) => Read<uint>(index);

        public long ParamToInt64(int index) => Read<long>(index);

        public ulong ParamToUInt64(int index) => Read<ulong>(index);

        public float ParamToSingle(int index) => NEncoder.StrToSingle(GetParam(index));

        /// <summary>A decimal number of the type's width; 0 when it is missing, unreadable or out of range.</summary>
        private T Read<T>(int index)
            where T : struct, IParsable<T> => Invariant.TryParse<T>(GetParam(index), out var value) ? value : default;
    }
}
