using Quilbrook.App;
using Quilbrook.Net;

namespace Quilbrook.Guild;

/// <summary>
/// What the develop dialogs of a laboratory and of a skill share: the next level's price in the guild's gold and its time,
/// and the button that begins it once the guild can pay.
/// </summary>
public abstract partial class NGuildResearchDevelopDlg : NGuiBase
{
    public required Label m_TxDevelopHelp;
    public required Label m_TxDevelopTime;
    public required Label m_TxGuildGold;

    /// <summary>The next level's picture, price, minutes and words; null without a record to show.</summary>
    protected abstract (string Sprite, uint Gold, int Minutes, string Help)? NextLevel { get; }

    protected abstract void ShowPicture(string sprite);

    protected abstract void SendResearch();

    protected override void OnStart()
    {
        base.OnStart();
        Draw();
    }

    protected void Draw()
    {
        if (NextLevel is not { } next)
            return;
        ShowPicture(next.Sprite);
        m_TxGuildGold.Text = NUtil.Grouped(next.Gold);
        m_TxDevelopTime.Text = NUtil.GetTimeString(TimeSpan.FromMinutes(next.Minutes));
        m_TxDevelopHelp.Text = next.Help;
    }

    /// <summary>Begins the research; a guild short of gold is told how much it lacks, and the dialog stays.</summary>
    protected void Develop()
    {
        if (NextLevel is not { } next)
            return;
        NGuildInven.SpendGuildGold(
            next.Gold,
            () =>
            {
                if (NSession.sm_Session is not null)
                    SendResearch();
                OnClick_Close();
            }
        );
    }
}
