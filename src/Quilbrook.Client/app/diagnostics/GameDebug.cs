/*
 * Log, LogWarning and LogError all append to one static list through AddLog, which works without
 * any instance. An instance joins that list into its label at its start step. PrintMessage is a
 * separate path, which shows and forwards a single line without storing it.
 */
namespace Quilbrook.App;

/// <summary>Collects log lines for the whole run, and shows them in scenes that carry it.</summary>
public partial class GameDebug : Component
{
    public static readonly List<GameLog> m_Logs = [];

    /// <summary>Also show each printed line on screen and pass it to the game's log.</summary>
    public bool m_PrintMessage;
    public Label? m_PrintLabel;
    public Template? m_ChildLogLabel;
    public Grid? m_Grid;

    public static GameDebug? sm_Instance => Current<GameDebug>.Instance;

    public static void Log(string message) => AddLog(GameLog.Type.Log, message);

    public static void LogWarning(string message) => AddLog(GameLog.Type.Warring, message);

    public static void LogError(string message) => AddLog(GameLog.Type.Error, message);

    /// <summary>
    /// Only stores the line; a label already filled shows it after the next PrintAll.
    /// </summary>
    public static void AddLog(GameLog.Type eType, string message) => m_Logs.Add(new GameLog(eType, message));

    protected override void OnStart() => PrintAll();

    /// <summary>
    /// Rewrites the whole label from the list, leaving out empty messages.
    /// </summary>
    public void PrintAll() => m_PrintLabel?.Text = string.Join('\n', m_Logs.Select(log => log.m_Message).Where(message => message != ""));

    public void PrintMessage(GameLog? log)
    {
        if (log is null || !m_PrintMessage)
            return;
        // The on-screen row needs both the template and the grid, but the line reaches the
        // engine's log without them.
        if (m_ChildLogLabel is not null && m_Grid is not null)
            NGuiBase.AddChild(m_Grid.Node, m_ChildLogLabel).Get<Label>()?.Text = log.m_Message;
        // None and Max have no writer, so such a line can appear on screen only.
        Action<string>? write = log.m_Type switch
        {
            GameLog.Type.Log => Engine.Log.Info,
            GameLog.Type.Warring => Engine.Log.Warning,
            GameLog.Type.Error => Engine.Log.Error,
            _ => null,
        };
        write?.Invoke(log.m_Message);
    }

    public sealed record GameLog(GameLog.Type m_Type, string m_Message)
    {
        public enum Type
        {
            None,
            Log,
            Warring,
            Error,
            Max,
        }
    }
}
