namespace Quilbrook.Battle;

public partial class NRealTurnBuffInstance
{
    /// <summary>An emotion shows no icon, only its word over the unit, and adds to a stat as its row says.</summary>
    internal static class Emotion
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = static (buff, _) =>
            {
                buff.m_HideBuffIcon = true;
                ShowText("Label_InGame_Emotion", buff.Owner);
            },
        };
    }
}
