namespace Quilbrook.Social;

public partial class NGameChatGui : NGuiBase
{
    /// <summary>Shows the battle's chat window, or the live duel's own.</summary>
    public static void Open(bool isLiveDuel) => ComingSoon.Show();
}
