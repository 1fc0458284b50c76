using Quilbrook.App;
using Quilbrook.Data;

namespace Quilbrook.Heroes;

/// <summary>Another look for the heroes of one group, with the buffs that it gives.</summary>
public partial class NCostumeData
{
    [Cell("id")]
    public int m_CostumeIndex;

    [Cell("costumeName", Refers = typeof(TextTable))]
    public string m_CostumeName = "";

    /// <summary>From 1 up, only heroes of a higher grade can wear the costume.</summary>
    public short m_CardGrade;

    [Cell("cardGroup")]
    public int m_CardGroup;

    [Cell("modelPath", Refers = typeof(string))]
    public int m_ModelPath;

    [Cell("spriteName", Refers = typeof(Texture))]
    public string m_IconSpriteName = "";

    [Cell("atlas", Refers = typeof(string))]
    public int m_IconAtlasPath;

    [Cell("buffList/buffData/buffIndex", Refers = typeof(NBuffData))]
    public List<int> m_Buffs = [];

    /// <summary>The rows of the costume's buffs, in order, with an empty entry where one is missing.</summary>
    public List<NBuffData?> BuffList => m_Buffs.ConvertAll(index => NDataManager.sm_Instance?.FindBuffData(index));

    public string GetNameNs() => NUtil.Localize(m_CostumeName);

    /// <summary>The costume's model in the form the moment shows: see <see cref="NCardData.ShowsBattleModels"/>. Empty when the row has none.</summary>
    public string GetModelPath() => GetModelPath(NCardData.ShowsBattleModels);

    /// <summary>The battle model, or the finer lobby model beside it.</summary>
    public string GetModelPath(bool isGame)
    {
        var path = NDataManager.StringOf(m_ModelPath);
        return isGame || path.Length == 0 ? path : NDataManager.LobbyModelPath(path);
    }

    public string GetSpriteName() => m_IconSpriteName;

    public Atlas? GetAtlas() => NDataManager.LoadAtlas(NDataManager.StringOf(m_IconAtlasPath));

    [Cell("cardGrade")]
    private void SetCardGrade(int grade) => m_CardGrade = (short)grade;
}
