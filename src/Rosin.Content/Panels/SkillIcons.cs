using System.Globalization;

namespace Rosin.Content;

/// <summary>
/// Each skill's badge, drawn from the "skill_" sprites of the art sheets and shipped under the path that the skill row asks for,
/// "SkillIcon/" and the skill's number.
/// </summary>
internal static class SkillIcons
{
    private const string Prefix = "skill_";

    /// <summary>Pixels on a side: the panel shows the badge at 36, and twice that stays sharp on a large screen.</summary>
    private const int Size = 64;

    public static void Register()
    {
        foreach (AtlasSprite sprite in Art.Shared.Sprites)
        {
            if (sprite.Name.StartsWith(Prefix, StringComparison.Ordinal)
                && int.TryParse(sprite.Name.AsSpan(Prefix.Length), NumberStyles.None, CultureInfo.InvariantCulture, out int skillId))
            {
                Resources.Register(VLDataManagerSGT.ShippedPath(InGamePlayerSkillInfo.IconPath(skillId)), () => Badge(sprite));
            }
        }
    }

    private static Texture Badge(AtlasSprite sprite) => new(sprite.Name, Size, Size, canvas =>
    {
        canvas.Scale((float)Size / sprite.Width, (float)Size / sprite.Height);
        sprite.Paint(canvas);
    })
    {
        HasMipmaps = false,
    };
}
