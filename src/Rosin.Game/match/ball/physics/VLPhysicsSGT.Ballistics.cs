namespace Rosin;

// Where a ball will be, how long a trip takes, and how to throw so as to arrive.
public sealed partial class VLPhysicsSGT
{
    public Vector3 GetPosToZeroHeight(Vector3 vPos, Vector3 vSpeed, Vector3 vGravity, float fMass)
    {
        float gravity = vGravity.Y * fMass;
        float seconds = (-MathF.Sqrt((vSpeed.Y * vSpeed.Y) - (2 * gravity * vPos.Y)) - vSpeed.Y) / gravity;
        return (vPos + (vSpeed * seconds)) with { Y = 0 };
    }

    public Vector3 GetPosToAfterTic(Vector3 vPos, Vector3 vSpeed, Vector3 vForce, float fMass, int iMoveTic)
    {
        float tick = Single.Timer.fixedDeltaTime;
        return vPos + (vSpeed * (tick * iMoveTic)) + (vForce * (fMass * tick * tick / 2 * iMoveTic * (iMoveTic + 1)));
    }

    /// <summary>Whole ticks to cover the distance over the ground.</summary>
    public int GetTicToMove(Vector3 vPos, Vector3 vDest, float fSpeed) =>
        (int)VLMath.Divide(GetLenVetor(vPos, vDest, true), Single.Timer.fixedDeltaTime * fSpeed);

    /// <summary>The same, counting only the level part of a speed along a direction.</summary>
    public int GetTicToMove(Vector3 vPos, Vector3 vDest, Vector3 vDirection, float fSpeed)
    {
        Vector3 level = vDirection with { Y = 0 };
        return GetTicToMove(vPos, vDest, level != Vector3.Zero ? fSpeed * level.Length : fSpeed);
    }

    public int GetThrowTicToMove(Vector3 vPos, Vector3 vDest, float fSpeed) => GetTicToMove(vPos, vDest, fSpeed);

    public float GetTimeToMove(Vector3 vPos, Vector3 vDest, float fSpeed) => GetLenVetor(vPos, vDest, true) / fSpeed;

    /// <summary>The launch of the flatter arc that reaches the target; null when it is out of range.</summary>
    public (Vector3 Velocity, float Seconds)? FindSpeed(Vector3 vSource, Vector3 vTarget, float fVelocity, Vector3 vGravity, float fMass) =>
        FindAngle(vSource, vTarget, fVelocity, MathF.Abs(vGravity.Y * fMass)) is { } arc
            ? (FindSpeedWithAngle(vSource, vTarget, fVelocity, arc.Cosine), arc.Seconds)
            : null;

    public (float Cosine, float Seconds)? FindAngle(Vector3 source, Vector3 target, float velocity, float gravity)
    {
        float distance = GetLenVetor(source, target, true);
        return FindAngle(source.Y, new Vector2(distance, target.Y), velocity, gravity) is { } cosine
            ? (cosine, distance / (cosine * velocity))
            : null;
    }

    /// <summary>The cosine of the flatter launch angle, for a target given by its distance (X) and height (Y).</summary>
    public float? FindAngle(float source_y, Vector2 target, float velocity, float gravity)
    {
        float rise = target.Y - source_y;
        float rangeSquared = (target.X * target.X) + (rise * rise);
        if (velocity <= 0 || rangeSquared == 0)
        {
            return null;
        }

        // The arc's equation is a quadratic in the square of the cosine.
        float levelDrop = gravity * target.X * target.X / (2 * velocity * velocity);
        float linear = (2 * rise * levelDrop) - (target.X * target.X);
        float discriminant = (linear * linear) - (4 * rangeSquared * levelDrop * levelDrop);
        if (discriminant < 0)
        {
            return null;
        }

        float squared = (MathF.Sqrt(discriminant) - linear) / (2 * rangeSquared);
        if (squared < 0)
        {
            return null;
        }

        float cosine = MathF.Sqrt(squared);
        return cosine > 1 ? null : cosine == 0 ? 1e-15f : cosine;
    }

    /// <summary>Always launches level or upward.</summary>
    public Vector3 FindSpeedWithAngle(Vector3 source, Vector3 target, float velocity, float cos)
    {
        Vector3 level = (target - source) with { Y = 0 };
        return (level with { Y = MathF.Sqrt(level.LengthSquared * ((1 / (cos * cos)) - 1)) }).Normalized * velocity;
    }
}
