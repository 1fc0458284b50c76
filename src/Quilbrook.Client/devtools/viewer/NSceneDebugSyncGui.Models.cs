using GameLoad;
using Quilbrook.App;
using Quilbrook.Assets;
using Quilbrook.Battle;
using Quilbrook.Data;
using Quilbrook.Heroes;

namespace Quilbrook.DevTools;

// The model list: every hero of the card table by name and grade, searchable, and put on the sides chosen.
public partial class NSceneDebugSyncGui
{
    /// <summary>Display name to model path, in the card table's order.</summary>
    public readonly OrderedDictionary<string, string> m_TestCardList = [];

    public Template? btnCharacter;
    public ScrollView? scrollview;
    public Grid? gridCharacter;
    public TextInput? m_uiSearchInput;
    public Toggle? uiUserSeletToggle;
    public Toggle? uiEnemySelectToggle;
    public Node? characterBg;
    public Label? lbListOpen;
    public bool isListOpen;

    public readonly List<Button> btnCharacterList = [];
    public readonly List<string> btnNameList = [];

    public void TestInit()
    {
        if (NDataManager.sm_Instance is not { } tables)
            return;
        m_TestCardList.Clear();
        foreach (var row in tables.DATA_CARD_MAP.Values)
        {
            var name = $"{row.GetCardNameNS()}Lv{NEncoder.Int32ToStr(row.m_InitGrade)}";
            if (!m_TestCardList.TryAdd(name, row.GetModelPath(true, false)))
                Log.Info("NSceneDebugSyncGui::duplicate " + name);
        }
        Log.Info("TestInit()");
    }

    /// <summary>Keeps the last model that the unit shows, or else the one shown before, and the skills that it has.</summary>
    public void LoadModelList(NPlayer unit, selectCharacter shown, SkillMecanim skills)
    {
        if (unit.Node.Children.LastOrDefault(child => child.Active) is { } last)
            shown.obj = last;
        foreach (var child in unit.Node.Children)
            child.Active = false;
        if (shown.obj.Live is not { } model)
            return;
        model.Active = true;
        unit.m_Ai.InitAi();
        SetMacanimIndex(model.Name, skills);
    }

    /// <summary>Lays out one entry for each model of the list.</summary>
    public void SetModelSort()
    {
        btnCharacterList.Clear();
        btnNameList.Clear();
        if (btnCharacter is null || gridCharacter is null)
            return;
        foreach (var child in gridCharacter.Node.Children.ToList())
            child.Destroy();
        foreach (var name in m_TestCardList.Keys)
        {
            var entry = AddItem(gridCharacter, btnCharacter);
            (entry.Node.LocalPosition, entry.Node.LocalRotation, entry.Node.LocalScale) = (Vector3.Zero, Quaternion.Identity, Vector3.One);
            entry.Node.GetInChildren<Label>()?.Text = name;
            entry.OnClick.Add(() => OnClick_CharacterChange(name));
            btnCharacterList.Add(entry);
            btnNameList.Add(name);
        }
        gridCharacter.Reposition();
        scrollview?.ResetPosition();
    }

    /// <summary>An entry under the grid, on its layer. A drag on it scrolls the list, as on anything inside a scroll view.</summary>
    public static Button AddItem(Grid grid, Template entry)
    {
        var node = entry.Instantiate(grid.Node);
        node.Layer = grid.Node.Layer;
        return node.Get<Button>() ?? node.Add<Button>();
    }

    /// <summary>The animation numbers of the first two active skills of the first hero drawn by that model.</summary>
    public void SetMacanimIndex(string name, SkillMecanim skills)
    {
        skills.Skill01.Clear();
        skills.Skill02.Clear();
        var path = m_TestCardList.GetValueOrDefault(name) ?? ModelPathNamed(name);
        if (path is null || NDataManager.sm_Instance is not { } tables)
            return;
        if (tables.DATA_CARD_MAP.Values.FirstOrDefault(row => row.GetModelPath(true, false) == path) is not { } card)
            return;
        skills.Skill01.AddRange(AnimationsOf(card.m_ActiveSkillDatas.ElementAtOrDefault(0)));
        skills.Skill02.AddRange(AnimationsOf(card.m_ActiveSkillDatas.ElementAtOrDefault(1)));
    }

    /// <summary>Puts the chosen hero's model on each side whose selection is on, the player's side first.</summary>
    public void OnClick_CharacterChange(string name)
    {
        if (m_TestCardList.Count == 0)
            return;
        var path = m_TestCardList.GetValueOrDefault(name) ?? "";
        var model = path == "" ? null : AssetLoader.LoadAsset<Template>(path, true, CachingType.UseKeep);
        foreach (var (side, selection) in new[] { (0, uiUserSeletToggle), (1, uiEnemySelectToggle) })
        {
            if (selection?.Value != true)
                continue;
            var shown = SelectOf(side);
            shown.obj.Live?.Destroy();
            shown.obj = null;
            if (model is null || UnitOf(side) is not { } unit)
                continue;
            var copy = model.Instantiate(unit.Node);
            (copy.LocalPosition, copy.LocalRotation, copy.LocalScale) = (Vector3.Zero, Quaternion.Identity, Vector3.One);
            copy.Name = name;
            shown.obj = copy;
            unit.m_Ai.InitAi();
            SetMacanimIndex(name, MecanimOf(side));
        }
    }

    /// <summary>Shows the entries whose name holds the search text; an empty search shows them all.</summary>
    public void OnClick_Search()
    {
        if (m_uiSearchInput is null)
            return;
        var text = m_uiSearchInput.Value.Trim();
        m_uiSearchInput.Value = text;
        for (var i = 0; i < Math.Min(btnCharacterList.Count, btnNameList.Count); i++)
            btnCharacterList[i].Node.Active = text == "" || btnNameList[i].Contains(text, StringComparison.Ordinal);
        gridCharacter?.Reposition();
        scrollview?.ResetPosition();
    }

    public void OnClick_Open()
    {
        isListOpen = !isListOpen;
        characterBg?.Active = isListOpen;
        lbListOpen?.Text = isListOpen ? "닫기" : "모델 보기";
    }

    /// <summary>A model placed in the scene is named after its key's last part; this finds the key again.</summary>
    private string? ModelPathNamed(string name) =>
        m_TestCardList.Values.FirstOrDefault(path => path.EndsWith("/" + name, StringComparison.Ordinal));

    private static IEnumerable<int> AnimationsOf(NSkillData? skill) => skill?.m_MecanimList.Where(number => number != 0) ?? [];
}
