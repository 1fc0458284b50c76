using Quilbrook.App;
using Quilbrook.Heroes;

namespace Quilbrook.Data;

// What an item's buff reads and amounts to, as its enhancement and amplification raise it.
public partial class NDataManager
{
    /// <param name="textColor">Empty for the colour of the enhance type.</param>
    public string GetItemBuffText(
        NBuffData? buff,
        float randAmp,
        int Enhance,
        int Amplification,
        int skillLevel,
        int EnhanceType,
        string textColor = ""
    )
    {
        var color =
            textColor.Length > 0
                ? textColor
                : EnhanceType switch
                {
                    0 => NUtil.Localize("Color_LightGreen"),
                    1 => NUtil.Localize("Color_Purple"),
                    3 => NUtil.Localize("Color_DarkGreen"),
                    4 or 5 => NUtil.Localize("Color_Cyan"),
                    _ => "",
                };
        return color + (buff?.BuffTypeData == null ? "NotExistBuff" : buff.GetBuffTypeDesc(randAmp, Enhance, Amplification, skillLevel));
    }

    /// <summary>What the item's enhancement and amplification add to a buff's value.</summary>
    public double GetItemBuffValue(NBuffData? buff, float randAmp, int Enhance, int Amplification) =>
        buff?.BuffTypeData is { m_BuffType: not NBuffType.None } type
            ? MathF.Floor(buff.m_BuffValue * NBuffData.GetItemAmp(randAmp, Enhance, Amplification, type.m_LevelFactor < 0 ? -1 : 1))
            : 0;
}
