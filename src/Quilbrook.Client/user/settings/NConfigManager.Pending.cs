namespace Quilbrook.User;

public partial class NConfigManager
{
    public static bool Account1stDone { get; set; }

    public static int LastDeck { get; set; }

    public static int LastGuildGate { get; set; }

    public static string Global_Last_Sever { get; set; } = "";
}
