/*
 * Draws a hero's portrait and stars through Load, which runs each time the component is enabled
 * and when a hero is assigned while it is visible. The selection cover is switched separately by
 * SELECT.
 */
using Quilbrook.Heroes;

namespace Quilbrook.Guild;

/// <summary>A hero's icon with its grade in stars, and a cover while it is chosen.</summary>
public partial class NGuildCardObjectGui : Component
{
    public required Widget mGrid;
    public required Sprite mIconSprite;
    public Node? mSelectCorver;
    public bool mSelect;
    public NCardInstance? mCardInst;

    public bool SELECT
    {
        get => mSelect;
        set
        {
            mSelect = value;
            mSelectCorver?.Active = value;
        }
    }

    public NCardInstance? CHARD_INST
    {
        get => mCardInst;
        set
        {
            mCardInst = value;
            // While the node is inactive only the hero is stored; OnEnable draws it later.
            if (Node.ActiveInHierarchy)
                StartRoutine(Load());
        }
    }

    protected override void OnEnable() => StartRoutine(Load());

    private IEnumerator Load()
    {
        if (mCardInst?.CardData is { } row)
            row.ShowPortrait(mIconSprite);
        else
            mIconSprite.SpriteName = "";
        var grade = mCardInst?.GetCardGrade() ?? 0;
        // Grade 3 lights the children at 0, 1 and 2 and hides the rest; no hero counts as grade 0
        // and lights none.
        foreach (var (index, star) in mGrid.Node.Children.Index())
            star.Active = index < grade;
        mGrid.Reposition();
        yield break;
    }

    public void OnClick_RemoveDefenceLine() { }

    public void OnClick_AddDefenceLine() { }

    public void OnClick_BuildSelectToggle() { }

    public void OnClick_SelectSendTroop() { }
}
