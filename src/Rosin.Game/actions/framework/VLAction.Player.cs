/*
 * Answers where the player stands and switches his skill effect on and off. The short IsInBase,
 * GetInBase and IsInPoint forms fill in the actor's position and end in the tests of Single.Hard.
 * The effect methods start from FindSkillEffect, which looks only at Skill1, and do nothing when
 * it returns null.
 */
namespace Rosin;

// Where the player stands, and the effects that show his skill at work.
public partial class VLAction
{
    public bool IsInBase(eBASE eBase, Vector3 vPos) => Single.Hard.IsInBaseToPosition(eBase, vPos);

    public bool IsInBase(eBASE eBase, VLActor pActor) => IsInBase(eBase, pActor.GetPosition());

    public bool IsInBase(eBASE eBase) => IsInBase(eBase, Actor);

    public bool IsInAllBase() => GetInBase() != eBASE.BASE_NONE;

    public eBASE GetInBase() => GetInBase(Actor.GetPosition());

    public eBASE GetInBase(Vector3 vPos)
    {
        // Relies on the enum values from BASE_HOME to BASE_3 being consecutive; where bags
        // overlap, the lowest value wins.
        for (eBASE bag = eBASE.BASE_HOME; bag <= eBASE.BASE_3; bag++)
        {
            if (IsInBase(bag, vPos))
            {
                return bag;
            }
        }

        return eBASE.BASE_NONE;
    }

    /// <summary>
    /// The first base nearer to the player than the distance. "None" and the relay have positions too, and are tried first.
    /// </summary>
    public eBASE GetInBase(float fDist)
    {
        for (eBASE bag = eBASE.BASE_NONE; bag <= eBASE.BASE_3; bag++)
        {
            // The distance must be strictly smaller. BASE_NONE is the result both when its own
            // position is near enough and when nothing is.
            if (Vector3.Distance(Single.Hard.GetPosToBase(bag, false), Actor.GetPosition()) < fDist)
            {
                return bag;
            }
        }

        return eBASE.BASE_NONE;
    }

    public bool IsInPoint(Vector3 vPoint) => IsInPoint(vPoint, Actor.GetPosition());

    public bool IsInPoint(Vector3 vPoint, float fDist) => IsInPoint(vPoint, Actor.GetPosition(), fDist);

    /// <summary>
    /// Height is dropped from both points, so (3, 2, 5) and (3, 0, 5) count as the same place and a
    /// player in the air still matches.
    /// </summary>
    public bool IsInPoint(Vector3 vPoint, Vector3 vPos) => Single.Hard.IsInPointToPosition(vPoint with { Y = 0 }, vPos with { Y = 0 });

    public bool IsInPoint(Vector3 vPoint, Vector3 vPos, float fDist) =>
        Single.Hard.IsInPointToPosition(vPoint with { Y = 0 }, vPos with { Y = 0 }, fDist);

    /// <summary>Shows the effect of the player's skill, if it is of this kind and the skill applies now.</summary>
    public void CheckSkillEffect(eEffectActive eType)
    {
        // An effect of the kind Always skips the condition test; other kinds are shown only while
        // Skill1's condition holds.
        if (FindSkillEffect() is { } effect
            && effect.Effect_Active == eType
            && (eType == eEffectActive.Always || Info.IsOnConditionSkillEffect(Info.m_pCardData.Skill1)))
        {
            Single.Effect.PlayEffectCommon(effect.CommonEffectType, Body, effect.CommonEffectType.ToString(), 0, 1, true);
        }
    }

    public void StopSkillEffect()
    {
        if (FindSkillEffect() is { } effect)
        {
            Single.Effect.StopCommonEffect(effect.CommonEffectType);
        }
    }

    public void StopSkillEffect(eEffectActive eType)
    {
        // The condition is not asked again, so an effect can be stopped after its condition has
        // lapsed.
        if (FindSkillEffect() is { } effect && effect.Effect_Active == eType)
        {
            Single.Effect.StopCommonEffect(effect.CommonEffectType);
        }
    }

    public void StopSkillEffect(IEnumerable<eEffectActive> types)
    {
        foreach (eEffectActive type in types)
        {
            StopSkillEffect(type);
        }
    }

    /// <summary>
    /// Null when the card's first skill has no data, when the table is missing, or when the lookup
    /// finds no effect.
    /// </summary>
    private CommonEffectData? FindSkillEffect() =>
        Info.GetSkillData(Info.m_pCardData.Skill1) is { } skill
            ? Single.TableData.GetTable<CommonEffectTable>()?.GetCommonEffectData(skill.Effect)
            : null;
}
