/*
 * Expands a short Skill element into a full timeline of hits, sounds, effects and, for an
 * ultimate, camera work. The constructor settles pattern, clip and length, and Write builds a new
 * element from them. Blow, the moment of impact, anchors the rest: HitTimes counts on from it, and
 * Sounds and Show place events around those times. ControllerWriter makes an instance per Skill
 * and, for an ultimate, a second through ShortForm.
 */
using static Quilbrook.Tools.Tree;

namespace Quilbrook.Tools;

/// <summary>The ways a skill can be performed. Each names its usual clip.</summary>
internal enum SkillPattern
{
    /// <summary>
    /// The order matters: Write makes the patterns up to Shot skippable. The names matter too,
    /// since UsualClip looks for most of them in lower case.
    /// </summary>
    Melee,
    Shot,
    Cast,
    Area,
    Channel,
    Ultimate,
}

/// <summary>A &lt;Skill&gt; of a model, expanded into a timeline whose hits fall on the blow of its clip.</summary>
internal sealed class SkillTimeline
{
    private const string Effects = "bundle/shape/effect/common/";
    private const float HitInterval = 0.12f;

    private static readonly string[] Settings =
    [
        "id",
        "number",
        "pattern",
        "clip",
        "length",
        "hits",
        "buff",
        "from",
        "element",
        "sound",
        "loop",
    ];

    private readonly XElement skill;
    private readonly XElement model;
    private readonly Skeleton skeleton;

    public SkillTimeline(XElement skill, XElement model, Skeleton skeleton)
    {
        skill.AllowOnly(Settings);
        (this.skill, this.model, this.skeleton) = (skill, model, skeleton);
        // Pattern comes first, then Clip, then Length, because the later defaults are drawn from
        // the earlier values.
        Pattern = skill.Required<SkillPattern>("pattern");
        Clip = skill.Attribute("clip") is { Value: var name } ? skeleton.Clip(name) : UsualClip();
        Length = skill.Optional(
            "length",
            Pattern switch
            {
                SkillPattern.Channel => 2.4f,
                SkillPattern.Ultimate => 2.8f,
                _ => Clip.Optional("length", 1f),
            }
        );
    }

    public SkillPattern Pattern { get; }
    public XElement Clip { get; }
    public float Length { get; }

    /// <summary>A looping skill lasts until the game stops it.</summary>
    public bool Loops => skill.Optional("loop", false);

    /// <summary>
    /// The skill's own element, else the model's, else light. It ends the effect names and is the
    /// usual release sound of patterns that gather power.
    /// </summary>
    private string SkillElement => skill.Optional("element", model.Optional("element", "light"));

    /// <summary>
    /// The clip's hit is a fraction of the length, so a longer skill strikes later in step. A
    /// channel ignores it: at its usual 2.4 the blow falls at 0.6.
    /// </summary>
    private float Blow => Length * (Pattern == SkillPattern.Channel ? 0.25f : Clip.Optional("hit", 0.5f));

    /// <summary>An ultimate without its show.</summary>
    public SkillTimeline ShortForm()
    {
        // Clip and length are dropped so that the area pattern supplies its own. Only attributes
        // are copied, which leaves the ultimate's child elements out.
        var plain = new XElement(skill.Name, skill.Attributes().Where(attribute => attribute.Name != "clip" && attribute.Name != "length"));
        plain.SetAttributeValue("pattern", SkillPattern.Area);
        return new(plain, model, skeleton);
    }

    /// <summary>
    /// The hits sit outside the show node, so its scale does not reach them; UsualSource multiplies
    /// by the size itself, while a "from" setting is used as written. The skill's child elements
    /// are copied, not moved, because they already have a parent.
    /// </summary>
    public XElement Write() =>
        Element(
            "Timeline",
            new
            {
                duration = Length,
                skillIndex = skill.Required<int>("id"),
                isChild = true,
                looping = Loops,
                skippable = Pattern <= SkillPattern.Shot,
            },
            Pattern == SkillPattern.Ultimate ? Element("SetUnLockAttEvent", new { time = Blow, m_LockAtt = false }) : null,
            skill.Optional("buff", false) ? Element("SetBuffEvent", new { time = Blow }) : null,
            HitTimes()
                .Select(time =>
                    Element(
                        "SetAttackEvent",
                        new
                        {
                            time,
                            position = skill.Optional("from", UsualSource()),
                            m_AimRotation = true,
                        }
                    )
                ),
            Sounds(),
            Element("Node", new { name = "show", scale = model.Optional("size", 1f) }, Show()),
            skill.Elements()
        );

    /// <summary>
    /// Names are tried from left to right, so a skeleton with just a cast clip can still perform
    /// each pattern.
    /// </summary>
    private XElement UsualClip() =>
        Pattern switch
        {
            SkillPattern.Ultimate => skeleton.Clip("ultimate", "area", "cast"),
            _ => skeleton.Clip(Pattern.ToString().ToLowerInvariant(), "cast"),
        };

    /// <summary>Where projectiles and explosions start. The client adds it to a target's place for skills that land on the target.</summary>
    private Vector3 UsualSource() => Pattern == SkillPattern.Shot ? new Vector3(0, 0.9f, 0.6f) * model.Optional("size", 1f) : Vector3.Zero;

    private IEnumerable<float> HitTimes()
    {
        var hits = skill.Optional("hits", Pattern == SkillPattern.Channel ? 4 : 1);
        if (hits == 0 && !skill.Optional("buff", false))
            throw new FormatException("a skill without hits does nothing unless it has buff=\"true\"");
        // Shares the time after the blow among the hits, so that the last one starts before the
        // end. Max avoids a division by 0 for a skill that only casts a buff.
        var room = (Length - Blow) / Math.Max(hits, 1);
        // With length 1, blow 0.5 and 3 hits, room is 0.167 and HitInterval wins: 0.5, 0.62, 0.74.
        // A channel uses the whole room: 4 hits in 2.4 fall at 0.6, 1.05, 1.5 and 1.95.
        return Enumerable.Range(0, hits).Select(hit => Blow + hit * (Pattern == SkillPattern.Channel ? room : Math.Min(room, HitInterval)));
    }

    /// <summary>Each hit is heard as it sets off, after the sound of gathering power if the pattern has one.</summary>
    private IEnumerable<XElement> Sounds()
    {
        var (gathering, release) = Pattern switch
        {
            SkillPattern.Melee => (null, "swing"),
            SkillPattern.Shot => (null, "shot"),
            SkillPattern.Ultimate => ("ultimate", SkillElement),
            _ => ((string?)"cast", SkillElement),
        };
        // A skill without hits still sounds once, for the blow. The sound setting replaces the
        // release but not the gathering.
        var hits = HitTimes().DefaultIfEmpty(Blow).Select(time => Sound(skill.Optional("sound", release), time - 0.08f));
        return gathering is null ? hits : hits.Prepend(Sound(gathering, 0));

        static XElement Sound(string name, float time) =>
            Element("SoundEvent", new { time = Math.Max(time, 0), sound = $"Resources/Sound/{name}" });
    }

    /// <summary>
    /// Melee slashes lead their hits by 0.08, as the sounds do. At an ultimate's usual 2.8 the
    /// close-up ends at 1.344, just before a blow at 1.4.
    /// </summary>
    private XElement[] Show() =>
        Pattern switch
        {
            SkillPattern.Melee => [.. HitTimes().Select(time => Spawn("slash", time - 0.08f, "0 0.95 0.55"))],
            SkillPattern.Shot => [Spawn("muzzle", Blow, "0 0.9 0.8")],
            SkillPattern.Cast => [Spawn("charge", 0, "0 0 0", until: Blow), Spawn("muzzle", Blow, "0.3 1.9 0.1")],
            SkillPattern.Area =>
            [
                Spawn("charge", 0, "0 0 0", until: Blow),
                Spawn("slash", Blow - 0.1f, "0 1.1 0.6"),
                Spawn("shock", Blow, "0 0 1.2"),
            ],
            SkillPattern.Channel =>
            [
                Spawn("charge", 0, "0 0 0", until: Length),
                .. HitTimes().Select(time => Spawn("muzzle", time, "0.3 1.9 0.1")),
            ],
            _ => UltimateShow(closeUp: Length * 0.48f),
        };

    /// <summary>The scene darkens, the camera closes in on the gathering power, and it cuts back for the blow.</summary>
    private XElement[] UltimateShow(float closeUp) =>
        [
            Element(
                "SetFadeEvent",
                new
                {
                    duration = Length,
                    m_FadeInRatio = 0.08f,
                    m_FadeOutRatio = 0.15f,
                    m_LightFactor = 0.45f,
                    m_ExceptTarget = true,
                }
            ),
            // Nobody may stand between the camera and the performer.
            Element(
                "SetHideEvent",
                new
                {
                    duration = closeUp,
                    m_ShowFlag = "HideAllWithOutSelf",
                    m_ApplyPlayer = true,
                    m_Restore = true,
                }
            ),
            Element(
                "ShotEvent",
                new
                {
                    duration = closeUp,
                    position = "3.9 2.3 3.6",
                    dolly = "-1.3 -0.3 0.2",
                    lookAt = "0 1.35 0",
                }
            ),
            Spawn("charge", 0, "0 0 0", until: Blow),
            Spawn("surge", Length * 0.22f, "0 0 0"),
            .. Clip == UsualClip() ? LeapingBlow() : [],
        ];

    /// <summary>
    /// Used only if the skill has the usual clip of an ultimate, whether by default or by name.
    /// With the blow at 1.4, the slash starts at 1.28.
    /// </summary>
    private XElement[] LeapingBlow() =>
        [Spawn("slash", Blow - 0.12f, "0 1.4 0.7", scale: 1.8f), Spawn("shock", Blow, "0 0 1.5", scale: 1.7f)];

    /// <summary>
    /// Without until, the duration becomes null and Element leaves it out. The effect key joins
    /// name and element, as in charge_light, so an element needs its own version of each effect
    /// used with it.
    /// </summary>
    private XElement Spawn(string effect, float time, string position, float? until = null, float? scale = null) =>
        Element(
            "SpawnEvent",
            new
            {
                time = Math.Max(time, 0),
                duration = until - time,
                endsWithEvent = until is not null,
                effect = $"{Effects}{effect}_{SkillElement}",
                position,
                scale,
            }
        );
}
