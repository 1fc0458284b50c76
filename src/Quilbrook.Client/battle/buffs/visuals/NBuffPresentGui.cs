using Quilbrook.App;
using Quilbrook.Heroes;

namespace Quilbrook.Battle;

/// <summary>The name of a buff, floating up over the unit that got it, with the amount that has added up.</summary>
public sealed partial class NBuffPresentGui : NGuiAttachment
{
    public required Label m_BuffLabel;
    public string m_BuffString = "";

    /// <summary>Shown in brackets unless it is 0.</summary>
    public int m_BuffPresentValue;

    private NBuffData? m_BuffData;

    public NBuffData? BuffData
    {
        get => m_BuffData;
        set
        {
            m_BuffData = value;
            UpdateBuffPresentGui();
        }
    }

    public void SetTextColor(Color color) => m_BuffLabel.Color = color;

    public void UpdateBuffPresentGui()
    {
        if (m_BuffString != "")
            m_BuffLabel.Text = m_BuffPresentValue == 0 ? m_BuffString : $"{m_BuffString}({m_BuffPresentValue})";
    }
}
