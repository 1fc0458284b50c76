using Quilbrook.App;

namespace Quilbrook.Heroes;

/// <summary>The story of a hero's group, as the book tells it.</summary>
public partial class NPanelBackStoryDlg : NGuiBase
{
    public NCardData? m_CardData;
    public Label? m_TxBackStory;

    public NCardData? CardData
    {
        set => m_CardData = value;
    }

    protected override void OnStart()
    {
        base.OnStart();
        if (m_TxBackStory is null)
            return;
        var key = m_CardData is { } row ? $"BackStory_{row.m_CardGroup}" : "";
        var story = NUtil.Localize(key);
        // A group without a text of its own would show its key.
        m_TxBackStory.Text = story.Length > 0 && story != key ? story : NUtil.Localize("BackStory_None");
    }
}
