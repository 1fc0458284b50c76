/*
 * Builds the animation state machine of one figure as a template: interrupting transitions first,
 * then states. Declare drives the work and must run once per instance, since the Add methods
 * append to shared lists. AddInterrupt makes a transition and its state together, AddState a state
 * alone, and AddSkills expands Skill elements through SkillTimeline and declares their timelines.
 * The order of the AddInterrupt calls becomes the order of the transitions, which matters where
 * two conditions hold at once.
 */
using static Quilbrook.Tools.Tree;

namespace Quilbrook.Tools;

/// <summary>Writes a figure's controller. Every state that an index calls for puts that index back, or the unit would hang.</summary>
internal sealed class ControllerWriter(XElement model, Skeleton skeleton, Bakery bakery)
{
    /// <summary>An ultimate's short form has the number of the full one plus this.</summary>
    private const int ShortFormOffset = 100;

    private const string Walking = "speed > 0.05";

    private readonly string key = model.Required("key");
    private readonly List<XElement> interrupts = [];
    private readonly List<XElement> states = [];
    private readonly List<XElement> timelines = [];

    /// <summary>The timelines of the figure's skills, once declared.</summary>
    public IReadOnlyList<XElement> Timelines => timelines;

    /// <summary>Declares the controller and its timelines, and gives its key.</summary>
    public string Declare()
    {
        AddRestingStates();

        // In order of urgency.
        AddInterrupt("death", "death = 1", skeleton.Clip("death"), null, Sync(DeathTimeline()), Exit("idle", "death = 0"));
        // Claims the value 2 ahead of the flinch below, whose condition matches it too. It has no
        // Reset: the state lasts until damage_Idx is changed from elsewhere.
        AddInterrupt("stun", "damage_Idx = 2", skeleton.Clip("stun"), null, Exit("idle", "damage_Idx != 2"));
        AddSkills();
        AddInterrupt("damage", "damage_Idx != 0", skeleton.Clip("flinch"), null, Ending("damage_Idx"));
        // Must precede greet, whose condition also matches 2.
        AddInterrupt("cheer", "social_Idx = 2", skeleton.Clip("cheer"), TwoPassesOf("cheer"), Ending("social_Idx"));
        AddInterrupt("greet", "social_Idx != 0", skeleton.Clip("greet", "cheer"), null, Ending("social_Idx"));
        AddGestures();

        bakery.DeclareTemplate(key + "_controller", new XElement("Node", interrupts, states), model);
        return key + "_controller";
    }

    private static XElement Exit(string to, string when) => Element("add.Transition", new { to, when });

    private static XElement ExitAtEnd(string to, string? when = null) =>
        Element(
            "add.Transition",
            new
            {
                to,
                when,
                atEnd = true,
                blend = 0.2f,
            }
        );

    private static XElement Sync(string timeline) => Element("add.NMecanimSyncBehaviour", new { m_Cine = timeline });

    /// <summary>
    /// Puts the index back to 0 as the state is left, so that the same transition does not fire
    /// again.
    /// </summary>
    private static XElement Reset(string index) =>
        Element(
            "add.NMecanimIntegerBehaviour",
            new
            {
                m_MecanimState = "OnExit",
                m_ParamName = index,
                m_Value = 0,
            }
        );

    /// <summary>
    /// The exit without a condition comes last, or it would hide the one for a figure whose stand
    /// is not 0.
    /// </summary>
    private static XElement[] Ending(string index) => [Reset(index), ExitAtEnd("idlestand", "stand != 0"), ExitAtEnd("idle")];

    private float TwoPassesOf(string clip) => skeleton.Clip(clip).Optional("length", 1f) * 2;

    private void AddRestingStates()
    {
        // In idle, stand = 1 is listed before stand != 0, which it also satisfies; the other way
        // round, idlestand would take victory's place.
        AddState("idle", skeleton.Clip("idle"), null, Exit("run", Walking), Exit("victory", "stand = 1"), Exit("idlestand", "stand != 0"));
        AddState("run", skeleton.Clip("run"), null, Exit("idle", "speed < 0.05"));
        AddState("victory", skeleton.Clip("cheer"), TwoPassesOf("cheer"), Exit("idle", "stand != 1"), ExitAtEnd("idlestand"));
        AddState("idlestand", skeleton.Clip("idlestand", "idle"), null, Exit("run", Walking), Exit("idle", "stand = 0"));
    }

    /// <summary>A gesture is a state that code plays by name, once, before the figure rests again.</summary>
    private void AddGestures()
    {
        foreach (var gesture in model.Elements("Gesture"))
            AddState(
                gesture.Required("name"),
                skeleton.Clip(gesture.Required("clip")),
                null,
                ExitAtEnd("idlestand", "stand != 0"),
                ExitAtEnd("idle")
            );
    }

    private void AddSkills()
    {
        var numbers = new HashSet<int>();
        foreach (var (index, skill) in model.Elements("Skill").Index())
        {
            // Without a number, a skill takes its place among the Skill elements, counted from 1:
            // the third gets 3.
            var (number, timeline) = skill.Blame(() => (skill.Optional("number", index + 1), new SkillTimeline(skill, model, skeleton)));
            var isUltimate = timeline.Pattern == SkillPattern.Ultimate;
            AddSkill(isUltimate ? "ultimate" : $"skill{number}", number, timeline);
            // An ultimate with number 3 also gets a state skill103, whose timeline keeps the same
            // skill id.
            if (isUltimate)
                AddSkill($"skill{number + ShortFormOffset}", number + ShortFormOffset, timeline.ShortForm());
        }

        void AddSkill(string name, int number, SkillTimeline timeline)
        {
            // numbers.Add both tests and records the number. The search by name catches a second
            // ultimate, whose number may be free but whose state name is taken.
            if (number <= 0 || !numbers.Add(number) || states.Exists(state => state.Required("name") == name))
                throw new FormatException($"the skill number {number} must be above 0 and used once, and a figure has one ultimate");
            var written = timeline.Write();
            timelines.Add(written);
            bakery.DeclareTemplate($"{key}_skill{number}", written, model);
            // A looping skill is not left at the end of its clip, but once skill_Idx no longer
            // holds its number.
            XElement[] ending = timeline.Loops ? [Reset("skill_Idx"), Exit("idle", $"skill_Idx != {number}")] : Ending("skill_Idx");
            AddInterrupt(name, $"skill_Idx = {number}", timeline.Clip, timeline.Length, Sync($"{key}_skill{number}"), ending);
        }
    }

    /// <summary>A unit that dies is told to skip one timeline; this one is there to be skipped, or it would be the next skill's.</summary>
    private string DeathTimeline()
    {
        bakery.DeclareTemplate(
            key + "_death",
            Element(
                "Timeline",
                new
                {
                    duration = 0.1f,
                    isChild = true,
                    skippable = true,
                }
            ),
            model
        );
        return key + "_death";
    }

    /// <summary>
    /// The transition goes to the controller's root, beside the states and not inside one, so it is
    /// not tied to a single state.
    /// </summary>
    private void AddInterrupt(string name, string when, XElement clip, float? duration, params object[] content)
    {
        interrupts.Add(
            Element(
                "add.Transition",
                new
                {
                    to = name,
                    when,
                    blend = 0.08f,
                }
            )
        );
        AddState(name, clip, duration, content);
    }

    /// <summary>
    /// A null duration is left out of the markup by Element. The clip must still sit inside its
    /// Skeleton, because KeyOf reads the parent's name to give the key it was baked under.
    /// </summary>
    private void AddState(string name, XElement clip, float? duration, params object[] content) =>
        states.Add(
            Element(
                "AnimatorState",
                new
                {
                    name,
                    clip = SkeletonRecipe.KeyOf(clip),
                    duration,
                },
                content
            )
        );
}
