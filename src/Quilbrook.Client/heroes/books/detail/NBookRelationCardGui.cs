using Quilbrook.Data;

namespace Quilbrook.Heroes;

/// <summary>A hero placed in a book's template, with marks of how it stands to its neighbours.</summary>
public partial class NBookRelationCardGui : Component
{
    private static readonly Color Family = new(0.6f, 0.73f, 0.34f, 1);
    private static readonly Color Good = new(0.3f, 0.5f, 0.74f, 1);
    private static readonly Color Enemy = new(0.75f, 0, 0, 1);
    private static readonly Color Love = new(0.94f, 0.77f, 0.77f, 1);

    public int m_CardIndex;
    public NUpdateCardInstInfo? m_UpdateCardInstInfo;
    public Sprite?[] m_FamilyList = [];
    public Sprite?[] m_GoodList = [];
    public Sprite?[] m_EnemyList = [];
    public Sprite?[] m_LoveList = [];

    protected override void OnStart() => UpdateBookRelationCardGui();

    public void UpdateBookRelationCardGui()
    {
        if (NDataManager.sm_Instance is not { } data || m_UpdateCardInstInfo is not { } card)
            return;
        if (data.FindCardData(m_CardIndex) is { } row)
            card.Card_Data = row;
        foreach (
            var (marks, color) in (ValueTuple<Sprite?[], Color>[])
                [(m_FamilyList, Family), (m_GoodList, Good), (m_EnemyList, Enemy), (m_LoveList, Love)]
        )
        foreach (var mark in marks)
            SetColor(mark, color);
    }

    /// <summary>Colours the sprite and every sprite below it.</summary>
    public static void SetColor(Sprite? sprite, Color color)
    {
        if (sprite is null)
            return;
        foreach (var each in sprite.Node.GetAllInChildren<Sprite>())
            each.Color = color;
    }
}

/// <summary>A title of the category book, with the page it belongs to.</summary>
[TemplateData]
public sealed class NBookTitleIndexValue
{
    public int m_PopupIndex;
    public int m_TitleID;
    public string m_TitleNSKey = "";
}
