/*
 * Plays a scripted duel in stages: Attack walks the attacker to the victim and starts the swing,
 * OnHit tints the victim, OnFall starts its death and dissolves it, and OnGone destroys it. Each
 * stage adds its name and the clock time to Record.
 */
namespace Quilbrook.Tools;

/// <summary>Directs the demonstration scene, which shows the engine's 3D half without the game: a knight runs up and fells a goblin.</summary>
public sealed class DemoDuel : Component
{
    public const string SceneName = "DemoDuel";

    private const float FlashTime = 0.1f;
    private const float DissolveTime = 0.9f;

    public required NavAgent Attacker;
    public required Node Victim;
    public required Timeline Swing;

    /// <summary>What has happened so far, with its game time.</summary>
    public List<(string What, float Time)> Record { get; } = [];

    private Material VictimSkin => Victim.GetInChildren<MeshRenderer>()!.Material;

    protected override void OnStart() => StartRoutine(Attack());

    private IEnumerator Attack()
    {
        var animator = Attacker.Node.GetInChildren<Animator>()!;
        animator.SetFloat("speed", 1);
        Attacker.SetDestination(Victim.Position);
        // Waits a frame at a time while the agent has a path, so the destination must be set
        // first.
        while (Attacker.HasPath)
            yield return null;

        Note("arrived");
        animator.SetFloat("speed", 0);
        animator.SetInt("skill_Idx", 1);
        Swing.Play();
    }

    private void OnHit()
    {
        Note("hit");
        Victim.GetInChildren<Animator>()!.SetInt("damage_Idx", 1);
        // Held in a local so that the delayed reset need not search the victim again.
        var skin = VictimSkin;
        skin.Color = new(5, 2.5f, 2.5f);
        CallLater(FlashTime, () => skin.Color = Color.White);
    }

    private IEnumerator OnFall()
    {
        Note("fell");
        Victim.GetInChildren<Animator>()!.SetBool("death", true);
        Attacker.Node.GetInChildren<Animator>()!.SetInt("stand", 1);
        VictimSkin.Shader = Shader.Dissolve;
        // Ends once the victim is destroyed. The slice amount grows with time: 0.45 gives 0.5, and
        // it passes 1 if the victim outlives DissolveTime.
        for (var time = 0f; Victim.IsAlive; time += Clock.Delta)
        {
            VictimSkin.SetFloat(Material.SliceAmount, time / DissolveTime);
            yield return null;
        }
    }

    private void OnGone()
    {
        Note("gone");
        Victim.Destroy();
    }

    private void Note(string what) => Record.Add((what, Clock.Time));
}
