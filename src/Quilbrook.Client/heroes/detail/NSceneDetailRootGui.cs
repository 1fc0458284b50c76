/*
 * Fills the detail screen from the selected hero and moves its panels. UpdateGui starts
 * UpdateGuiCo, which sets the card first and then the gear, skills, stats, buttons and troop
 * marks. The detail mode itself is kept by NDetailManager: OnToggle_DetailMode asks the manager to
 * change it, while SetDetailMode here only animates the panels to match. InitWidgetPos puts the
 * panels in place at the start without animation.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Net;
using static Quilbrook.Heroes.NDetailManager.DetailMode;

namespace Quilbrook.Heroes;

/// <summary>The detail scene's screen: the hero's card, stats, gear and troops, and the buttons to its growth.</summary>
public partial class NSceneDetailRootGui : NSceneRootGuiBase, IHeroDetailRoot
{
    /// <summary>
    /// The dialog that OnClick_Leader pushes for a hero that is not the leader.
    /// </summary>
    public string m_TitleHeroDlgPath = "";
    public NUpdateCardInstInfo? m_CardGui;
    public NItemInvenGui? m_ItemInvenGui;
    public NUpdateAbilityInfo? m_AbilityGui;
    public NSkillInvenGui? m_SkillInvenGui;
    public NAbilityGraph? m_AbilityGraph;
    public NHeroAbilityGui? m_HeroAbilityGui;
    public NUpdateAbilityInfo? m_HeroDetailAbilityGui;
    public Grid? m_RightBottomSort;
    public Node? m_isLeader;
    public Node? m_TroopInObj;
    public Node? m_TroopOutObj;
    public Node? m_TroopMoveObj;
    public Node? m_AbilityDetail;
    /// <summary>
    /// Parts hidden while the inventory is open and shown again when it closes.
    /// </summary>
    public Node?[] m_InvenOpenHideGroup = [];
    public Node? m_LocalSideBtnContainer;
    public TweenAlpha? m_ItemInvenTwAlpha;
    public TweenPosition? m_ItemInvenTwPos;
    public Vector3 m_ItemInvenInPos;
    public Vector3 m_ItemInvenOutPos;
    /// <summary>
    /// Only the positions of these markers are read: they are the ends between which the panels
    /// slide.
    /// </summary>
    public Node? m_TransInvenIn;
    public Node? m_TransInvenOut;
    public Node? m_TransDetailIn;
    public Node? m_TransDetailOut;
    public TweenPosition? m_DetailTwPos;
    public TweenPosition? m_TitleTwPos;
    public Node? m_TransTitleIn;
    public Node? m_TransTitleOut;
    public TweenAlpha? m_MenuTwAlpha;
    public Toggle? m_MenuToggle;

    /// <summary>The sounds of opening and of closing a panel.</summary>
    public SoundClip?[] m_MenuSounds = [];
    public Toggle? m_DetailToggle;
    public Template? m_RecommandItemPreFab;
    public Node? m_RandLevelBtn;
    public Node? m_TranscendenceBtn;

    /// <summary>Membership of the base, invasion, duel, guild gate and raid troops; the sixth is not used.</summary>
    public Sprite?[] m_spTroopIcons = [];
    public Grid? m_TroopGrid;

    public static NSceneDetailRootGui? sm_Instance => Current<NSceneDetailRootGui>.Instance;

    private static NDetailManager? Manager => NDetailManager.sm_Instance;

    public void UpdateGui() => StartRoutine(UpdateGuiCo());

    public IEnumerator UpdateGuiCo()
    {
        if (Manager is not { } manager || NCardTroopInven.SelectedHero is not { } hero)
            yield break;
        // The card comes first because UpdateLocalButton below takes the hero from it, not from
        // the selection.
        m_CardGui?.Card_Inst = hero;
        if (m_ItemInvenGui is { } items)
        {
            items.CardInst = hero;
            items.ReflashItemInven();
        }
        m_SkillInvenGui?.Player = manager.m_DetailPlayer;
        m_AbilityGui?.Node.Active = m_DetailToggle?.Value == true;
        StartRoutine(UpdateAbilityDetailCo());
        UpdateLocalButton();
        ShowTroops(hero);
        ShowTroopButtons(hero);
        if (m_RightBottomSort is { } sort)
        {
            // The mark is switched before the grid is laid out, so that the layout works with its
            // new state.
            m_isLeader?.Active = hero.IsMasterCard;
            sort.Reposition();
        }
    }

    public void OnToggle_DetailMode()
    {
        if (Manager is not { } manager)
            return;
        // Read before SetDetailMode changes the mode, as the hidden parts below still need the old
        // answer. Any mode other than DetailMode_Def leads back to DetailMode_Def.
        var opening = manager.m_DetailMode == DetailMode_Def;
        manager.SetDetailMode(opening ? DetailMode_Item : DetailMode_Def);
        foreach (var part in m_InvenOpenHideGroup)
            part?.Active = !opening;
    }

    public virtual void SetDetailMode(NDetailManager.DetailMode mode)
    {
        // Other modes leave the panels where they are.
        if (mode is not (DetailMode_Item or DetailMode_Def))
            return;
        var opening = mode == DetailMode_Item;
        Fade(m_ItemInvenTwAlpha, opening);
        Slide(m_ItemInvenTwPos, m_TransInvenOut, m_TransInvenIn, opening);
        // The title moves against the inventory: it slides out as the inventory comes in, hence
        // the negated flag.
        Slide(m_TitleTwPos, m_TransTitleOut, m_TransTitleIn, !opening);
        m_MenuToggle?.SetSilently(opening);
        PlayMenuSound(opening ? 0 : 1);
    }

    public void ToggleAbilityDetail()
    {
        if (m_DetailToggle is not { } toggle)
            return;
        toggle.SetSilently(!toggle.Value);
        // From here on toggle.Value is the new state: the stats are switched on or off, their
        // panel slides, and the menu fades the opposite way.
        m_AbilityGui?.Node.Active = toggle.Value;
        Slide(m_DetailTwPos, m_TransDetailOut, m_TransDetailIn, toggle.Value);
        Fade(m_MenuTwAlpha, !toggle.Value);
        if (toggle.Value)
        {
            StartRoutine(UpdateAbilityDetailCo());
            PlayMenuSound(0);
        }
        PlayMenuSound(1);
    }

    /// <summary>Below level 30 the lucky level is offered, from there on transcendence.</summary>
    public void UpdateLocalButton()
    {
        if (m_CardGui?.mCardInst is not { } hero || m_RandLevelBtn is null || m_TranscendenceBtn is null)
            return;
        // The cap itself counts as reached: with a cap of 30, level 29 shows the lucky level and
        // level 30 transcendence, so exactly one of the two buttons is on.
        var below = hero.Level < NConstantsCS.Restriction.MaxCardLevel;
        (m_RandLevelBtn.Active, m_TranscendenceBtn.Active) = (below, !below);
    }

    public IEnumerator InitWidgetPos()
    {
        // The panels are placed only after the first frame has ended, so positions set during that
        // frame do not override these.
        yield return Wait.EndOfFrame;
        // A missing marker sends the inventory to zero, while the stats panel below stays where it
        // is.
        if (m_ItemInvenTwPos is { } items)
            items.Node.LocalPosition =
                (Manager?.m_DetailMode == DetailMode_Item ? m_TransInvenIn : m_TransInvenOut)?.LocalPosition ?? Vector3.Zero;
        if (m_DetailTwPos is { } detail && (m_DetailToggle?.Value == true ? m_TransDetailIn : m_TransDetailOut) is { } place)
            detail.Node.LocalPosition = place.LocalPosition;
    }

    protected override void OnStart()
    {
        base.OnStart();
        StartRoutine(InitWidgetPos());
    }

    /// <summary>The start of every root screen, without placing this one's panels.</summary>
    protected void StartAsRootScreen() => base.OnStart();

    protected static void Fade(TweenAlpha? tween, bool show)
    {
        // Rewinds first, so a fade that is still running starts over from its proper end.
        tween?.ResetToBeginning();
        tween?.Play(show ? 0 : 1, show ? 1 : 0);
    }

    /// <summary>
    /// A missing marker becomes a null position, which makes the overload below do nothing.
    /// </summary>
    protected static void Slide(TweenPosition? tween, Node? outside, Node? inside, bool coming) =>
        Slide(tween, outside?.LocalPosition, inside?.LocalPosition, coming);

    protected static void Slide(TweenPosition? tween, Vector3? outside, Vector3? inside, bool coming)
    {
        if (tween is null || outside is not { } away || inside is not { } there)
            return;
        tween.ResetToBeginning();
        // Coming runs from outside to inside, leaving the other way round.
        tween.Play(coming ? away : there, coming ? there : away);
    }

    protected void PlayMenuSound(int index)
    {
        // A short list or an empty slot means silence. The index must not be negative, as only the
        // upper end is tested.
        if (m_MenuSounds.Length > index && m_MenuSounds[index] is { } sound)
            NAudioManager.sm_Instance?.Play(sound, Vector3.Zero, 1, null);
    }

    private void ShowTroops(NCardInstance hero)
    {
        // Row i belongs to icon i in m_spTroopIcons, so the two orders must agree. The duel icon
        // lights for either of two troop types, and the empty last row matches nothing, which
        // keeps the sixth icon off.
        TroopType[][] kinds =
        [
            [TroopType.Troop_Base],
            [TroopType.Troop_Invade],
            [TroopType.Troop_Pvp, TroopType.Troop_PvpManual],
            [TroopType.Troop_GuildGate],
            [TroopType.Troop_Raid],
            [],
        ];
        // Stops at the shorter list: with four icons, the guild gate is the last one set.
        for (var i = 0; i < Math.Min(kinds.Length, m_spTroopIcons.Length); i++)
            m_spTroopIcons[i]?.Node.Active = Array.Exists(kinds[i], type => hero.GetTroopNo(type) > 0);
        m_TroopGrid?.Reposition();
    }

    /// <summary>In to a troop for a hero outside it; out or moved for a member of it.</summary>
    private void ShowTroopButtons(NCardInstance hero)
    {
        m_LocalSideBtnContainer?.Active = true;
        var session = NSession.sm_Session;
        bool member;
        // Deck editing for a challenge looks for a troop entry of the manual or the ordinary duel
        // type; otherwise a troop number above 0 decides.
        if (session?.m_SessionAction == NSessionAction.SessionAction_ChallengeDeckEdit)
        {
            var type = ChallengeIsManual() ? TroopType.Troop_PvpManual : TroopType.Troop_Pvp;
            member = hero.BaseInfo.FindCardTroopInfo(type) is not null;
        }
        else
        {
            // Uses the troop type of the stage before this one; no session or TroopType.None falls
            // back to the base troop.
            var type = session?.GetPreStageTroopType(1) is { } found and not TroopType.None ? found : TroopType.Troop_Base;
            member = hero.GetTroopNo(type) > 0;
        }
        m_TroopInObj?.Active = !member;
        m_TroopOutObj?.Active = member;
        m_TroopMoveObj?.Active = member;
    }

    /// <summary>Whether the challenge's deck being edited is the manual one.</summary>
    private static partial bool ChallengeIsManual();
}
