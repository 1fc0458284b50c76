using Quilbrook.Events;
using Quilbrook.Heroes;

namespace Quilbrook.Tutorial;

/// <summary>What the lessons on the hero screens share: the hero list, its scene's presentation, and a card shown on the Next button.</summary>
public abstract partial class HeroLesson : NTutoElementGui
{
    protected static NHeroDeckInvenGui? HeroList => NHeroDeckInvenGui.sm_Instance;

    /// <summary>The scene's opening is still playing, and a tap on a card would be lost in it.</summary>
    protected static bool Presenting => NHeroManager.sm_Instance?.m_PresentCutScene is { IsPlaying: true };

    /// <summary>The Next button's own card, when it carries one, shows the hero of the card it covers.</summary>
    protected void CopyOntoNext(NUpdateCardInstInfo? card)
    {
        if (card.Live is { Card_Inst: { } hero } && OnNextButton<NUpdateCardInstInfo>() is { } copy)
            copy.Card_Inst = hero;
    }

    /// <summary>
    /// Presses a card's picture as the player's tap would; refused while there is none and, unless told not to wait, while the
    /// scene presents.
    /// </summary>
    protected static bool PressCard(NUpdateCardInstInfo? card, bool waitsForPresentation = true)
    {
        if (waitsForPresentation && Presenting || card.Live is not { } found)
            return false;
        found.OnClick_Pic();
        return true;
    }
}

/// <summary>
/// Puts a hero into a place of the first deck from the hero screen: its card in the list, the detail's button to place it,
/// the deck's place, then a wait until the hero stands in a deck. A hero already in the first deck skips to the end.
/// </summary>
public partial class NTutoEle_DeckIn20 : HeroLesson
{
    private const int CardPage = 0;
    private const int DetailPage = 1;
    private const int PlacePage = 2;
    private const int WaitPage = 3;
    private const int ClearingPage = 4;

    public int m_DeckSlot;
    public int m_CardGroup;

    public NHeroTroopInGui? m_HeroTroopInGui;
    public NUpdateCardInstInfo? m_CardInstInfo;

    public override void BeginTutoElement(NTutoStepGui tutoStepGui)
    {
        base.BeginTutoElement(tutoStepGui);
        if (ElementIndex == PlacePage)
            m_HeroTroopInGui.Live?.OnClick_TroopIn();
        else if (ElementIndex == ClearingPage)
            NAdventureSchoolDlgGui.sm_Instance?.OnClick_Close();
    }

    public override bool DoNextTutoElement()
    {
        switch (ElementIndex)
        {
            case CardPage:
                return PressCard(m_CardInstInfo);
            case DetailPage:
                NHeroDetailInfoGui.sm_Instance?.OnClick_TroopIn();
                return true;
            case PlacePage when m_HeroTroopInGui.Live is not { } place:
                return false;
            case PlacePage:
                m_HeroTroopInGui.Live?.OnClick_TroopIn();
                return true;
            case ClearingPage:
                NSceneHeroRootGui.sm_Instance?.Node.Active = false;
                ClearTutorial();
                return true;
            default:
                return true;
        }
    }

    public override void OnFinishTutorial() => NHeroManager.sm_Instance?.ChangeToPreStage();

    protected override void OnFrame()
    {
        switch (ElementIndex)
        {
            // A player without the hero could never place it, so the lesson goes to its end as when the hero stands there already.
            case CardPage when InFirstDeck(m_CardGroup) || Troops is not null && HeroOfGroup(m_CardGroup) is null:
                JumpToLast();
                break;
            case CardPage:
                if (m_CardInstInfo.Live is null && HeroList?.FindCharCardGuiByGroup(m_CardGroup) is { } card)
                    CopyOntoNext(m_CardInstInfo = card);
                KeepNextOn(m_CardInstInfo);
                break;
            case DetailPage:
                KeepNextOn(NHeroDetailInfoGui.sm_Instance?.m_btnTroopIn);
                break;
            case PlacePage:
                m_HeroTroopInGui = m_HeroTroopInGui.Live ?? NHeroDeckInfoGui.sm_Instance?.FindHeroTroopInGui(m_DeckSlot);
                KeepNextOn(m_HeroTroopInGui);
                break;
            case WaitPage when InAnyBaseDeck(m_CardGroup):
                TutoStepGui?.OnClick_NextTutoElement();
                break;
        }
    }
}
