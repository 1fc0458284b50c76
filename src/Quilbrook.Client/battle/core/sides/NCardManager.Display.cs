/*
 * Applies visual changes to the side's units: visibility, timelines, colliders, emotions, shaders,
 * tints and fades. Each command picks its targets when called and passes the change on to them, so
 * a unit that joins later is not touched. Commands that take a player to spare mostly work on the
 * state records through RecordsBut; those that take a list of nodes go through UnitsBut, and
 * shader changes also through ShadableUnits.
 */
namespace Quilbrook.Battle;

// Showing, hiding and shading the side's units.
public partial class NCardManager
{
    private const string AdditiveShader = "Particles/Additive";
    protected const int EveryModel = -1;

    public virtual void ShowDeck(bool show) => Units.ForEach(unit => unit.SetRenderModel(show, false, EveryModel));

    public void SetObjActivePlayer(bool active, NPlayer? exceptPlayer = null) =>
        RecordsBut(exceptPlayer).ForEach(record => record.SetObjActivePlayer(active));

    public void ShowPlayerModel(bool active, NPlayer? exceptPlayer = null) =>
        RecordsBut(exceptPlayer).ForEach(record => record.ShowPlayerModel(active));

    /// <summary>
    /// Reaches the one player's record, and does nothing when none is found.
    /// </summary>
    public void RenderPlayerModel(bool active, NPlayer nPlayer) => FindPlayerStateInfoByPlayer(nPlayer)?.ShowPlayerModel(active);

    /// <summary>Resumes or freezes the units' timelines. An ultimate is never frozen.</summary>
    public void SetCineShow(bool show, NPlayer? exceptPlayer = null)
    {
        // Resuming reaches a unit in its ultimate too; only freezing passes it over.
        foreach (var unit in Units.Where(unit => unit != exceptPlayer && (show || !unit.m_Ai.IsUltimateSkillSync())))
            unit.m_CineHandle.ShowCine(show);
    }

    /// <summary>The fallen keep their colliders off.</summary>
    public void SetCollider(bool collide)
    {
        // Switching off reaches the fallen as well; only switching on is limited to enabled units.
        foreach (var unit in Units.Where(unit => !collide || IsEnabled(unit)))
            unit.SetCollider(collide);
    }

    public void OnEmotion_GameState(NGameState gameState) => Units.ForEach(unit => unit.OnEmotion_GameState(gameState));

    public void SetDeckEmotion(bool withVoice) => Units.ForEach(unit => NCardEmotionManager.sm_Instance?.SetFeelEmotion(unit, withVoice));

    public void SetRimColor(Color rimColor, List<Node>? exceptList = null) =>
        UnitsBut(exceptList).ForEach(unit => unit.SetRimColor(rimColor, false));

    /// <summary>
    /// Adds to the caller's list without clearing it, so the lists of two sides can be gathered in
    /// one.
    /// </summary>
    public void SetPlayerObjectList(List<NPlayer> playerList, bool exceptDeath, List<Node>? exceptObjList = null) =>
        playerList.AddRange(UnitsBut(exceptObjList, exceptDeath));

    public void SetPlayerObjectList(List<Node> objList, bool exceptDeath, List<Node>? exceptObjList = null) =>
        objList.AddRange(UnitsBut(exceptObjList, exceptDeath).Select(unit => unit.Node));

    public void SetShader(string shaderName, List<Node>? exceptList = null) =>
        ShadableUnits(exceptList).ForEach(unit => unit.SetShader(shaderName, ""));

    /// <summary>With <paramref name="exceptTrAdd"/>, glowing effects on the units keep their shader.</summary>
    public void SetShader(Shader shader, List<Node>? exceptList, bool exceptTrAdd) =>
        ShadableUnits(exceptList).ForEach(unit => unit.SetShader(shader, exceptTrAdd ? [AdditiveShader] : []));

    public void RecoverShader(List<Node>? exceptList = null) => ShadableUnits(exceptList).ForEach(unit => unit.RecoverShader());

    public void RecoverColor(List<Node>? exceptList = null) => UnitsBut(exceptList).ForEach(unit => unit.RecoverColor());

    public void ClearFade(List<Node>? exceptList = null) => UnitsBut(exceptList).ForEach(unit => unit.ClearFade());

    /// <summary>Undoes every fade, shader swap and tint.</summary>
    internal void RestoreLooks(List<Node>? exceptList)
    {
        // Only the shader step honours the shader lock: a locked unit still loses its fade and its
        // tint.
        ClearFade(exceptList);
        RecoverShader(exceptList);
        RecoverColor(exceptList);
    }

    /// <summary>
    /// With no player to spare, each record whose player is alive is taken.
    /// </summary>
    private List<NPlayerStateInfo> RecordsBut(NPlayer? except) =>
        m_PlayerList.FindAll(record => record.m_Player.IsAlive && record.m_Player != except);

    /// <summary>
    /// A null list spares nobody, since null is not true. The answer is a new list, so callers may
    /// filter it further without touching the side's own.
    /// </summary>
    private List<NPlayer> UnitsBut(List<Node>? except, bool onlyStanding = false) =>
        (onlyStanding ? StandingUnits : Units).FindAll(unit => except?.Contains(unit.Node) != true);

    /// <summary>
    /// The lock holds for recovering as well as for setting, so a locked unit keeps the shader it
    /// has through both.
    /// </summary>
    private List<NPlayer> ShadableUnits(List<Node>? except) => UnitsBut(except).FindAll(unit => !unit.m_LockShader);
}
