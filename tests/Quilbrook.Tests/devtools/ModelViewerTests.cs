/*
 * Checks the model viewer's card list, speed and distance sliders, skill animation lookup and
 * toggles. Most tests use a bare viewer and attach just the parts that the called method needs;
 * the switch test loads the real screen template, because it needs the wired buttons and panels.
 */
using Quilbrook.Assets;
using Quilbrook.Battle;
using Quilbrook.Data;
using Quilbrook.DevTools;

namespace Quilbrook.Tests.DevTools;

public sealed class ModelViewerTests : ClientTest
{
    private readonly NSceneDebugSyncGui viewer = new Node("Viewer").Add<NSceneDebugSyncGui>();

    private static Slider NewSlider() => new Node("Slider").Add<Slider>();

    [Fact]
    public void The_list_holds_each_hero_once_by_name_and_grade_and_says_which_it_left_out()
    {
        List<string> log = [];
        void Note(LogLevel level, string line) => log.Add(line);
        Log.Written += Note;
        try
        {
            viewer.TestInit();
        }
        finally
        {
            Log.Written -= Note;
        }

        var names = NDataManager.sm_Instance!.DATA_CARD_MAP.Values.Select(row => $"{row.GetCardNameNS()}Lv{row.m_InitGrade}").ToList();
        Assert.Equal(names.Distinct(), viewer.m_TestCardList.Keys);
        // Cards sharing both name and grade share one key, so each row beyond the first must leave
        // one duplicate line: the number of rows less the number of distinct names.
        Assert.Equal(
            names.Count - names.Distinct().Count(),
            log.Count(line => line.StartsWith("NSceneDebugSyncGui::duplicate ", StringComparison.Ordinal))
        );
    }

    [Theory]
    [InlineData(0, 0.5f)]
    [InlineData(1, 1.0f)]
    [InlineData(2, 1.3f)]
    [InlineData(3, 1.6f)]
    [InlineData(4, 2.0f)]
    public void A_speed_preset_gives_its_share_of_the_top_speed(int preset, float speed)
    {
        // The preset works through the slider, which the bare viewer lacks, so one is attached
        // first.
        viewer.uiTimeScaleSlider = NewSlider();

        viewer.OnChange_Speed(preset);

        Assert.Equal(speed, viewer.fTimeScale, 0.001f);
    }

    [Fact]
    public void The_enemy_stands_back_by_the_whole_distance_after_a_reset()
    {
        var (user, enemy) = (NewUnit(), NewUnit());
        (viewer.objUser, viewer.objEnemy, viewer.uiDistSlider) = (user, enemy, NewSlider());
        viewer.spawnList = [new Node("UserSpawn") { Position = new(15, 0, 1.5f) }, new Node("EnemySpawn") { Position = new(15, 0, -1.5f) }];
        viewer.uiDistSlider.Value = 0.5f;

        viewer.OnChange_Distance();
        // The enemy is moved by the whole part of the distance: 3.5 counts as 3, taking z from
        // -1.5 to -4.5. The user returns to its own spawn point unchanged.
        viewer.OnClick_Reset();

        Assert.Equal(3.5f, viewer.fDistance);
        Assert.Equal(new Vector3(15, 0, -4.5f), enemy.Node.Position);
        Assert.Equal(new Vector3(15, 0, 1.5f), user.Node.Position);
    }

    [Fact]
    public void A_skill_button_beyond_the_skill_s_animations_plays_nothing()
    {
        var skills = new NSceneDebugSyncGui.SkillMecanim();
        skills.Skill01.AddRange([2, 12]);

        // The arguments are the skill and then the button, both counted from 0. Skill 0 has two
        // animations, so button 2 gives -1, as does any button of the two skills whose lists are
        // empty.
        Assert.Equal(
            (2, 12, -1, -1, -1),
            (
                NSceneDebugSyncGui.GetMacanimNumber(skills, 0, 0),
                NSceneDebugSyncGui.GetMacanimNumber(skills, 0, 1),
                NSceneDebugSyncGui.GetMacanimNumber(skills, 0, 2),
                NSceneDebugSyncGui.GetMacanimNumber(skills, 1, 0),
                NSceneDebugSyncGui.GetMacanimNumber(skills, 2, 0)
            )
        );
    }

    [Fact]
    public void The_switches_flip_the_toggles_inside_them_and_a_skill_s_switch_swaps_its_button_for_its_panel()
    {
        AssetLoader.LoadAsset<Template>("bundle/gui/devtools/NSceneDebugSyncGui")!.Instantiate(Node.Find("UI Camera"));
        // Frames must run before the screen is fetched through its static instance and updated.
        StepFrames();
        var screen = NSceneDebugSyncGui.sm_Instance!;
        screen.UpdateGui();

        screen.OnClick_PlayerCheck(1);
        screen.OnChange_SelectEnemy();
        // Index 1 is the second skill: its single button disappears and its panel opens, while the
        // first skill keeps its button.
        screen.OnClick_SkillOpen(1);

        Assert.Equal([false, true], screen.uiCheckToggle.Select(toggle => toggle.Value));
        Assert.Equal((false, true), (screen.uiUserSeletToggle!.Value, screen.uiEnemySelectToggle!.Value));
        Assert.Equal([false, true], screen.uiSkillToggle.Select(toggle => toggle.Value));
        Assert.Equal((true, false, false, true), Shown(screen));

        // The same click again undoes the swap, so the button is back and the panel closed.
        screen.OnClick_SkillOpen(1);

        Assert.Equal((true, true, false, false), Shown(screen));
        Assert.Equal((2, 2, 2), (screen.btnSkill_01.Length, screen.btnSkill_02.Length, screen.btnSkill_03.Length));
    }

    /// <summary>The two skills' single buttons, then their panels.</summary>
    private static (bool, bool, bool, bool) Shown(NSceneDebugSyncGui screen) =>
        (screen.aniBtnList[6].Node.Active, screen.aniBtnList[7].Node.Active, screen.skillGrid[0].Active, screen.skillGrid[1].Active);

    /// <summary>
    /// The viewer's user and enemy are real units made from the player prefab, each call giving a
    /// separate one.
    /// </summary>
    private static NPlayer NewUnit() => AssetLoader.LoadAsset<Template>("Resources/Prefabs/NPlayer")!.Instantiate().Get<NPlayer>()!;
}
