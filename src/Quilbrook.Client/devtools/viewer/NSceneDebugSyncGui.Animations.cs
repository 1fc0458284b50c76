using Quilbrook.App;
using Quilbrook.Battle;

namespace Quilbrook.DevTools;

// The animations: each row of the table plays its routine with its number on the units switched on.
public partial class NSceneDebugSyncGui
{
    /// <summary>One animation button: its name and the number handed to its play routine.</summary>
    public readonly record struct tButtonInfo(string name, int index);

    /// <summary>The simple ultimate's animations are numbered this much above the full ones.</summary>
    private const int SimpleUltimate = 100;

    /// <summary>The row of the first skill's button; the second skill's follows it.</summary>
    private const int FirstSkillRow = 6;

    public readonly tButtonInfo[] buttonInfo =
    [
        new("Idle", 0),
        new("Run", 0),
        new("Attatck_1", 1),
        new("Attatck_2", 2),
        new("Attatck_3", 3),
        new("Critical", 4),
        new("Skill_1", 5),
        new("Skill_2", 6),
        new("Skill_3", 8),
        new("Skill_4", 9),
        new("Skill_U", 7),
        new("Damage", 1),
        new("Sturn", 2),
        new("Death", 3),
        new("Victory", 1),
        new("Intro", 2),
        new("LevelUp", 3),
    ];

    /// <summary>Which routine plays each row.</summary>
    private static readonly Dictionary<string, Action<NSceneDebugSyncGui, NPlayer, int>> PlayRoutines = new()
    {
        ["Idle"] = (_, unit, _) => IdlePlay(unit),
        ["Run"] = (_, unit, _) => RunPlay(unit),
        ["Attatck_1"] = Attack,
        ["Attatck_2"] = Attack,
        ["Attatck_3"] = Attack,
        ["Critical"] = Attack,
        ["Skill_1"] = Attack,
        ["Skill_2"] = Attack,
        ["Skill_3"] = Attack,
        ["Skill_4"] = Attack,
        ["Skill_U"] = (_, unit, number) => AttackPlay(unit, number + (NConfigManager.OnSimpleUltimate ? SimpleUltimate : 0)),
        ["Damage"] = (_, unit, number) => DamagePlay(unit, number),
        ["Sturn"] = (_, unit, number) => DamagePlay(unit, number),
        ["Death"] = (_, unit, _) => DeathPlay(unit),
        ["Victory"] = (_, unit, number) => SocialPlay(unit, number),
        ["Intro"] = (_, unit, number) => SocialPlay(unit, number),
        ["LevelUp"] = (_, unit, number) => SocialPlay(unit, number),
    };

    /// <summary>The animation buttons, one for each row of the table.</summary>
    public Button[] aniBtnList = [];

    public readonly Dictionary<string, Button> objButtonList = [];

    /// <summary>The skill switches, the first skill's first.</summary>
    public Button[] skillCheck = [];

    /// <summary>The toggles inside the skill switches.</summary>
    public Toggle[] uiSkillToggle = [];

    /// <summary>The first, second and third animation buttons of each skill: in each, the first skill's, then the second's.</summary>
    public Button[] btnSkill_01 = [];
    public Button[] btnSkill_02 = [];
    public Button[] btnSkill_03 = [];

    /// <summary>For each skill, the panel of its single animations.</summary>
    public Node[] skillGrid = [];

    public Node? animationBox;
    public Label? lbAniOpen;
    public bool isAniOpen;

    public void OnClick_Event(int row)
    {
        for (var side = 0; side < 2; side++)
            if (IsSideOn(side) && UnitOf(side) is { } unit)
                AnimationPlay(unit, row);
    }

    /// <summary>Plays the animation of a row; a unit that has fallen is put back on its feet first.</summary>
    public void AnimationPlay(NPlayer unit, int row)
    {
        if (!unit.IsEnabled)
            ResetState(unit);
        if (buttonInfo.ElementAtOrDefault(row) is { name: { } name } info && PlayRoutines.TryGetValue(name, out var play))
            play(this, unit, info.index);
    }

    /// <summary>While a skill's switch is on, its own animations replace its single button.</summary>
    public void OnClick_SkillOpen(int skill)
    {
        Flip(uiSkillToggle.ElementAtOrDefault(skill));
        ShowSkillPanel(skill);
    }

    /// <summary>Plays one of a skill's animations, by its place, on the units switched on.</summary>
    public void OnClick_Skill(int skill, int position)
    {
        for (var side = 0; side < 2; side++)
            if (IsSideOn(side) && UnitOf(side) is { } unit && GetMacanimNumber(MecanimOf(side), skill, position) is >= 0 and var number)
                SkillPlay(unit, number);
    }

    /// <summary>A toggle clicked on its own, not through its switch, shows its panel all the same.</summary>
    private void ShowSkillPanel(int skill)
    {
        if (skillGrid.ElementAtOrDefault(skill) is not { } panel)
            return;
        var open = uiSkillToggle.ElementAtOrDefault(skill)?.Value == true;
        aniBtnList.ElementAtOrDefault(skill + FirstSkillRow)?.Node.Active = !open;
        panel.Active = open;
    }

    /// <summary>Button k of each position's list plays skill k's animation in that position.</summary>
    private void BindSkillButtons()
    {
        Button[][] byPosition = [btnSkill_01, btnSkill_02, btnSkill_03];
        for (var position = 0; position < byPosition.Length; position++)
        for (var skill = 0; skill < byPosition[position].Length; skill++)
        {
            var (k, p) = (skill, position);
            byPosition[position][skill].OnClick.Set(() => OnClick_Skill(k, p));
        }
    }

    public static int GetMacanimNumber(SkillMecanim skills, int skill, int position)
    {
        List<int> numbers = skill switch
        {
            0 => skills.Skill01,
            1 => skills.Skill02,
            _ => [],
        };
        return position >= 0 && position < numbers.Count ? numbers[position] : -1;
    }

    public void OnClick_AniOpen()
    {
        isAniOpen = !isAniOpen;
        animationBox?.Active = isAniOpen;
        lbAniOpen?.Text = isAniOpen ? "닫기" : "애니메이션\n보기";
    }

    public static void IdlePlay(NPlayer unit) => Play(unit, death: false, stand: 0, damage: 0, skill: 0, social: 0, speed: 0);

    public static void RunPlay(NPlayer unit) => Play(unit, death: false, stand: 0, damage: 0, skill: 0, social: 0, speed: 1);

    public static void AttackPlay(NPlayer unit, int number) =>
        Play(unit, death: false, stand: 0, damage: 0, skill: number, social: 0, speed: 0);

    public static void SkillPlay(NPlayer unit, int number) => AttackPlay(unit, number);

    public static void DamagePlay(NPlayer unit, int number) =>
        Play(unit, death: false, stand: 0, damage: number, skill: 0, social: 0, speed: 0);

    public static void DeathPlay(NPlayer unit) => Play(unit, death: true, stand: 0, damage: 0, skill: 0, social: 0, speed: 0);

    public static void SocialPlay(NPlayer unit, int number) =>
        Play(unit, death: false, stand: 1, damage: 0, skill: 0, social: number, speed: 0);

    private static void Attack(NSceneDebugSyncGui _, NPlayer unit, int number) => AttackPlay(unit, number);

    /// <summary>Sets the unit's six animation parameters, always in this order.</summary>
    private static void Play(NPlayer unit, bool death, int stand, int damage, int skill, int social, float speed)
    {
        var ai = unit.m_Ai;
        ai.AniState_Death(death);
        ai.AniState_Stand(stand);
        ai.AniState_Damage(damage);
        ai.AniState_Skill(skill);
        ai.AniState_Social(social);
        ai.AniState_Speed(speed);
    }
}
