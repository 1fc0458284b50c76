namespace Quilbrook.App;

/// <summary>Writes the text of a key into the label on its node, whenever the node is shown.</summary>
public partial class NLocalize : Component
{
    public string key = "";

    public void OnLocalize()
    {
        if (key != "")
            Node.Get<Label>()?.Text = NUtil.Localize(key);
    }

    protected override void OnStart() => OnLocalize();

    protected override void OnEnable()
    {
        if (HasStarted)
            OnLocalize();
    }
}

/// <summary>Writes the text of a key into a label once, after all start steps.</summary>
public partial class NLocalizationLabel : Component
{
    public string m_Key = "";

    /// <summary>The label on this node when empty.</summary>
    public Label? m_UILabel;

    private bool m_SetLabel;

    protected override void OnFrame()
    {
        if (!m_SetLabel && m_Key != "")
            (m_UILabel ?? Node.Get<Label>())?.Text = NUtil.Localize(m_Key);
        m_SetLabel = true;
    }
}

/// <summary>Writes the text of a key, filled with fixed values, into several labels.</summary>
public partial class NGuiLocalizeFormat : Component
{
    public Label?[] m_lbs = [];
    public string m_LocalKey = "";
    public string[] m_Values = [];

    protected override void OnStart()
    {
        foreach (var label in m_lbs)
            label?.Text = NUtil.Localize(m_LocalKey, [.. m_Values]);
    }
}

/// <summary>Shows the one node that belongs to the device's country, else to the language's, else a default.</summary>
public partial class NLocalizationObj : Component
{
    public Node? m_DefaultObj;

    /// <summary>By <see cref="CountryCode"/>, with gaps.</summary>
    public Node?[] m_LocalObjs = [];

    protected override void OnStart()
    {
        var chosen = NodeOf(NApplication.GetCountryCode()) ?? NodeOf(NApplication.ToCountryCode(NUtil.LocalizeCode()));
        foreach (var node in m_LocalObjs)
            node?.Active = node == chosen;
        m_DefaultObj?.Active = chosen is null;
    }

    private Node? NodeOf(CountryCode country) => m_LocalObjs.ElementAtOrDefault((int)country);
}
