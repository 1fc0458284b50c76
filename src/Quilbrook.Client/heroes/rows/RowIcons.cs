namespace Quilbrook.Heroes;

/// <summary>Puts the picture of a table row on a sprite. Without a row the sprite stays as it is.</summary>
internal static class RowIcons
{
    extension(Sprite sprite)
    {
        public void ShowPortrait(NCardData? hero)
        {
            if (hero is not null)
                (sprite.Atlas, sprite.SpriteName) = (hero.GetCardAtlas(), hero.GetCardSpriteName());
        }

        public void ShowSkill(NSkillData? skill)
        {
            if (skill is not null)
                (sprite.Atlas, sprite.SpriteName) = (skill.GetSkillAtlas(), skill.GetSkillSpriteName());
        }
    }
}
