namespace Rosin;

// How far a throw strays from the receiver's chest.
public partial class VLActionDefender
{
    /// <summary>From this defence rating on, only every other throw strays.</summary>
    private const float SureArmRating = 400;
    private const float PitcherCleanThrowRate = 0.98f;
    private static readonly Interval UsualHeightSpread = new(-0.1f, 0.1f);

    private bool DrawsSpread()
    {
        float chance = Maths.Clamp(((Info.GetNotNoamllizeStatToDefense() - SureArmRating) / -SureArmRating * 0.5f) + 0.5f, 0.5f, 1);
        return VLUtil.RandomTrue(chance) && !(IsOnePlayer() && m_fThrowControll == 1);
    }

    private ThrowLine DrawThrowLine(Vector3 chest, VLActionDefender receiver, eBASE bag)
    {
        float length = GetDistToTarget(chest);
        float width = length > 70 ? 3 : length > 43 || (receiver.Here.Z > 60 && length > 20) ? 2 : 0;
        var spread = new Spread(new(-width, width), new(0, width), UsualHeightSpread);

        bool isWild = DrawsWildThrow(length, receiver, bag);
        bool sails = isWild && VLUtil.RandomTrue(0.5f);
        if (isWild)
        {
            BuffPitcherAfterError();
            PlayEffectToError();
            spread = new Spread(new(0, 9), sails ? new(5, 10.5f) : new(-0.5f, 0.5f), new(-1.7f, 2.7f));
        }

        if (Single.Judge.m_bIsSteal && IsMyOrder(eDefensePosition.CATCHER))
        {
            spread = new Spread(new(-3, 3), new(0, 0), UsualHeightSpread);
        }

        // A receiver on the move is missed to one side only.
        if (receiver.m_eActionState != eDefenderActionState.IdleToWithOutBall)
        {
            bool comesFromRight = Single.Physics.GetAngleToPosition(chest, receiver.Here) > 0;
            spread = spread with { Degrees = comesFromRight ? spread.Degrees with { Low = 0 } : spread.Degrees with { High = 0 } };
        }

        return new(isWild ? DrawWildTarget(chest, spread) : DrawNearTarget(chest, spread), isWild, sails);
    }

    private bool DrawsWildThrow(float length, VLActionDefender receiver, eBASE bag)
    {
        bool isPitcher = IsMyOrder(eDefensePosition.PITCHER);
        float cleanRate = ClampCleanRate(isPitcher ? PitcherCleanThrowRate : Info.GetStatToError());
        cleanRate -= Rules.GetPlusThrowError(Info.Health, isPitcher);

        // The skills scale the share of errors, not the share of clean throws.
        float errorChance = (1 - cleanRate) * receiver.Info.GetThrowErrorMinus() * (Batter?.GetThrowErrorPlus() ?? 1);
        bool canGoWild = !IsOnePlayer() && length is > 18 and < 70 && !IsMyOrder(eDefensePosition.CATCHER) && bag != eBASE.BASE_NONE;
        return (canGoWild && !VLUtil.RandomTrue(1 - errorChance)) || m_fThrowControll == 0 || Rules.ThrowError;
    }

    /// <summary>A wild throw goes to the outer two degrees of its spread.</summary>
    private Vector3 DrawWildTarget(Vector3 chest, Spread spread)
    {
        float overshoot = spread.Metres.Draw();
        (float left, float right) = spread.Degrees;
        bool goesRight = left == 0 || (right != 0 && VLUtil.RandomTrue(0.5f));
        float degrees = goesRight ? VLUtil.RandomRange(right - 2, right) : VLUtil.RandomRange(left, left + 2);
        return Stray(chest, overshoot, degrees) with { Y = spread.Height.Draw() };
    }

    private Vector3 DrawNearTarget(Vector3 chest, Spread spread)
    {
        float skill = VLMath.Divide(Info.GetNotNoamllizeStatToDefense(), Single.GameData.DefenceMinMaxGap.Y);
        float share = 1 - Maths.Clamp(skill * 0.4f, 0, 0.4f);
        float overshoot = spread.Metres.Draw() * share * (IsOnePlayer() ? 1 - m_fThrowControll : 1);
        Vector3 target = Stray(chest, overshoot, spread.Degrees.Draw() * share) with { Y = chest.Y + (spread.Height.Draw() * share) };

        // An accurate arm shrinks the miss.
        return chest + ((target - chest) * Info.GetAccuracyThrow());
    }

    private Vector3 Stray(Vector3 chest, float overshoot, float degrees)
    {
        Vector3 line = OnGround(chest) - Here;
        return Here + (line + (line.Normalized * overshoot)).RotateY(degrees * Maths.DegToRad);
    }

    /// <summary>Where a throw goes. Half of all wild ones sail past the receiver; the others pull him off the bag.</summary>
    private readonly record struct ThrowLine(Vector3 Target, bool IsWild = false, bool Sails = false);

    /// <summary>How a throw may miss: to the side (right is positive), long, and high or low.</summary>
    private readonly record struct Spread(Interval Degrees, Interval Metres, Interval Height);

    private readonly record struct Interval(float Low, float High)
    {
        public float Draw() => VLUtil.RandomRange(Low, High);
    }
}
