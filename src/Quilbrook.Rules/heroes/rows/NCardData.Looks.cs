/*
 * Turns a hero row into what the screen needs: sprite names, atlases, model paths, colours and
 * localized texts. The static methods map an enumeration value to a text or colour, and instance
 * methods pass the row's own fields to them. Methods with an isSuccessor flag can take the look
 * from the successor row instead, and model paths also depend on whether battle models are shown.
 * Strings and atlases are fetched through NDataManager at each call, so the tables must be loaded
 * first.
 */
using Quilbrook.App;
using Quilbrook.Data;

namespace Quilbrook.Heroes;

// How a hero row is shown: portrait, model, texts and colours.
public partial class NCardData
{
    public string m_IconAtlasPath => NDataManager.StringOf(m_IconAtlasPathId);

    // The job's and the element's names as texts: formatting the enumerations compiled their formatters on first use, in a
    // battle's frame.
    public static string JobTypeToStr(NJobType job) =>
        job is >= NJobType.Warrior and <= NJobType.Hunter ? NUtil.Localize($"Label_Job_{job.ToString()}") : "";

    /// <summary>
    /// The bounds rely on the numeric order of NAttribute: a value outside Fire to Super has no
    /// name and gives an empty text.
    /// </summary>
    public static string AttributeToStr(NAttribute element) =>
        element is >= NAttribute.Fire and <= NAttribute.Super ? NUtil.Localize($"Label_Attribute_{element.ToString()}") : "";

    /// <summary>
    /// Other classes show their member name as it stands, so renaming a member of NCardClass
    /// changes the screen. SRP needs its own case because an identifier cannot contain a plus sign.
    /// </summary>
    public static string GetCardClassString(NCardClass cls) =>
        cls switch
        {
            NCardClass.None => "",
            NCardClass.SRP => "SR+",
            _ => cls.ToString(),
        };

    public static Color JobColor(NJobType job) =>
        job switch
        {
            NJobType.Hunter => new Color(25 / 255f, 109 / 255f, 15 / 255f, 1),
            NJobType.Mage => new Color(108 / 255f, 27 / 255f, 126 / 255f, 1),
            NJobType.Warrior => new Color(126 / 255f, 37 / 255f, 32 / 255f, 1),
            _ => Color.White,
        };

    public static Color GetCardClassColor(NCardClass cls) =>
        cls is >= NCardClass.R and <= NCardClass.SRP ? new Color(1, 0.83f, 0.52f, 1) : Color.White;

    /// <summary>
    /// Alpha applies to the listed elements only: with alpha 0.5, Fire gives (1, 0, 0, 0.5), but an
    /// unlisted value still gives plain Color.White.
    /// </summary>
    public static Color GetAttributeColor(NAttribute element, float alpha = 1) =>
        element switch
        {
            NAttribute.Fire => new Color(1, 0, 0, alpha),
            NAttribute.Water => new Color(0.15f, 0.506f, 1, alpha),
            NAttribute.Wind => new Color(0, 1, 0.929f, alpha),
            NAttribute.Earth => new Color(1, 0.584f, 0, alpha),
            NAttribute.Dark => new Color(0.69f, 0.478f, 1, alpha),
            NAttribute.Light => new Color(0.863f, 1, 0, alpha),
            NAttribute.Super => new Color(0.463f, 0.306f, 0.51f, alpha),
            _ => Color.White,
        };

    public Color GetCardClassColor() => GetCardClassColor(m_CardClass);

    public Color GetCardAttributeColor(float alpha = 1) => GetAttributeColor(m_Attribute, alpha);

    /// <summary>
    /// Water, Dark and Light have a background shade of their own; any other element reuses its
    /// foreground colour with the same alpha.
    /// </summary>
    public Color GetCardAttributeBackColor(float alpha = 1) =>
        m_Attribute switch
        {
            NAttribute.Water => new Color(0.14f, 0.47f, 1, alpha),
            NAttribute.Dark => new Color(0.596f, 0.431f, 0.839f, alpha),
            NAttribute.Light => new Color(1, 0.96f, 0.035f, alpha),
            _ => GetCardAttributeColor(alpha),
        };

    /// <summary>Heroes of grades 4 to 6 have the colours of the items of those grades.</summary>
    public Color GetCardGradeColor() => m_InitGrade is >= 4 and <= 6 ? NItemData.GetItemGradeColor(m_InitGrade) : Color.White;

    /// <summary>
    /// A hero without a successor keeps its own icon even when the successor's is asked for. If the
    /// row names a successor that cannot be found, the name is empty rather than the hero's own.
    /// </summary>
    public string GetCardSpriteName(bool isSuccessor = false) =>
        isSuccessor && m_SuccessorIdx > 0 ? SuccessorData?.m_IconSpriteName ?? "" : m_IconName;

    /// <summary>
    /// Both calls leave isSuccessor at false, so the portrait is the hero's own, and the name is
    /// set together with the atlas that it belongs to.
    /// </summary>
    public void ShowPortrait(Sprite sprite) => (sprite.Atlas, sprite.SpriteName) = (GetCardAtlas(), GetCardSpriteName());

    /// <summary>
    /// Chooses by the same condition as GetCardSpriteName; if the two differed, a sprite name would
    /// be sought in the wrong atlas.
    /// </summary>
    public Atlas? GetCardAtlas(bool isSuccessor = false) =>
        NDataManager.LoadAtlas(
            isSuccessor && m_SuccessorIdx > 0 ? NDataManager.StringOf(SuccessorData?.m_IconAtlasPathIndex ?? 0) : m_IconAtlasPath
        );

    /// <summary>Whether models are shown in their battle form: while a battle is under way, and for a duel's result too.</summary>
    public static bool ShowsBattleModels => GameHost.Current.ShowsBattleModels;

    /// <summary>The battle model while a battle is under way, else the lobby model.</summary>
    public string GetModelPath(bool isSuccessor = false) => GetModelPath(ShowsBattleModels, isSuccessor);

    /// <summary>
    /// Unlike the icon methods, this one has no fallback to the hero's own model: a successor model
    /// asked of a hero without a successor resolves string 0.
    /// </summary>
    public string GetModelPath(bool isGame, bool isSuccessor)
    {
        var path = NDataManager.StringOf(isSuccessor ? SuccessorData?.m_ModelPath ?? 0 : m_ModelPath);
        // The table stores the battle path and the lobby path is derived from it, which an empty
        // path has to bypass.
        return isGame || path.Length == 0 ? path : NDataManager.LobbyModelPath(path);
    }

    /// <summary>
    /// The effect's name ends in the element's member name in lower case, so Fire gives a path
    /// ending in fs_element_fire, and renaming a member would break its path.
    /// </summary>
    public string GetElementFlashPath() =>
        m_Attribute is >= NAttribute.Fire and <= NAttribute.Light
            ? $"bundle/shape/effect/flash01/fs_element_{m_Attribute.ToString().ToLowerInvariant()}"
            : "";

    public string GetCardNameNS() => Text(m_CardNameNsId);

    public string GetAcquireNS() => Text(m_AcquireNsId);

    public string GetCardDescNS() => Text(m_CardDescNsId);

    public string GetCardGradeNS() => NUtil.Localize("Format_Hero_Grade", m_InitGrade);

    /// <summary>
    /// A hero without a name key gets an empty text instead of a grade with a blank name.
    /// </summary>
    public string GetCardGradeNameNS() =>
        m_CardNameNsId.Length == 0 ? "" : NUtil.Localize("Format_Hero_GradeName", m_InitGrade, GetCardNameNS());

    /// <summary>
    /// The pattern fails for a missing successor row and for an empty designation alike, and in
    /// both cases the hero's own designation is shown.
    /// </summary>
    public string GetCardDesignationNS(bool isSuccessor = false) =>
        Text(isSuccessor && SuccessorData is { m_DesignationNs: not "" } form ? form.m_DesignationNs : m_CardDesignationNsId);

    /// <summary>
    /// Keeps an empty key away from the text lookup.
    /// </summary>
    private static string Text(string key) => key.Length == 0 ? "" : NUtil.Localize(key);
}
