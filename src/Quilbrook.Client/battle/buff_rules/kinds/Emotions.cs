namespace Quilbrook.Battle;

public partial class NRealTurnBuffInstance
{
    /// <summary>An emotion shows no icon, only its word over the unit, and adds to a stat as its row says.</summary>
    internal static readonly BuffRule EmotionRule = new()
    {
        Begin = static (buff, _) =>
        {
            buff.m_HideBuffIcon = true;
            ShowText("Label_InGame_Emotion", buff.Owner);
        },
    };
}
