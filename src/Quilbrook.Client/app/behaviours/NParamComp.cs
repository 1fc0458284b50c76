namespace Quilbrook.App;

/// <summary>Attaches a number, a flag or a text to a piece of GUI, such as a tab's index.</summary>
public partial class NParamComp : Component
{
    public int m_ParamA;
    public bool m_ParamBool;
    public string m_ParamString = "";
}

/// <summary>Names a toggle that is made by code and gives it its number.</summary>
public partial class NToggle : Component
{
    public Label?[] m_txToogleNameList = [];
    public NParamComp? m_Param;

    public void SetName(string name, int param)
    {
        foreach (var label in m_txToogleNameList)
            label?.Text = name;
        m_Param?.m_ParamA = param;
    }
}

/// <summary>Shows and hides several nodes together.</summary>
public partial class NObjectVisibleToggle : Component
{
    public Node?[] m_Targets = [];

    public void SetVisible(bool visible)
    {
        foreach (var target in m_Targets)
            target?.Active = visible;
    }
}

/// <summary>Holds a list of nodes for another script to pick from.</summary>
public partial class NGameObjList : Component
{
    public Node?[] m_GameObjs = [];
}

/// <summary>Names the key that stands for a button.</summary>
public partial class NUIHotKeyInterface : Component
{
    public Label? m_lbKeyAlpabet;
    public Key m_eventKey;
    public Signal onKeyEvent = new();

    public bool GetValidKeyCode() => m_eventKey is Key.Space or (>= Key.A and <= Key.Z);
}
