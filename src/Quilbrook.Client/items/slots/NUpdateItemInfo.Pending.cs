namespace Quilbrook.Items;

public partial class NUpdateItemInfo : Component
{
    public enum NamePrintType
    {
        NameOnly,
        NameCount,
        Count,
        GradeName,
        GradeNameCount,
        NameCountMultiLine,
        EnhanceName,
        GradeColorName,
    }

    public NamePrintType m_NameType;

    public NItemInstance? Item_Inst { get; set; }

    public void SetSelected(bool selected, bool record) { }

    public void ReflashItem() { }

    public enum CountPrintType
    {
        MoreOne,
        Prefix,
        Always,
    }

    public CountPrintType m_CountType;

    public bool m_bTextValue;
}
