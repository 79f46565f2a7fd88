namespace Rosin;

/// <summary>One point on a pitch's designed way from the mound to the plate.</summary>
[QRTSerialize]
public sealed class PitchingPointData
{
    /// <summary>0 is where the flight starts; the highest index lies on the plate.</summary>
    public int PitchingPoint;

    public Vector3 Position;

    /// <summary>Metres a second; 0 sets no speed at this point.</summary>
    public float SpeedMin;

    public float SpeedMax;
    public float Accelerate;

    /// <summary>Homing angles, in degrees a step, at both ends of the segment that begins here.</summary>
    public float HAngleStartMin;

    public float HAngleEndMin;
    public float HAngleStartMax;
    public float HAngleEndMax;

    /// <summary>Aim offset at full movement; <see cref="WarpMax"/> is the offset with none.</summary>
    public Vector2 WarpMin;

    public Vector2 WarpMax;

    /// <summary>Bounds of the direction added when the segment begins.</summary>
    public Vector3 AddDirectionMin;

    public Vector3 AddDirectionMax;

    public void InitToInfo() => CopyToOnlyInfo(new PitchingPointData());

    /// <summary>Takes every value of <paramref name="source"/>.</summary>
    public void CopyTo(PitchingPointData? source)
    {
        if (source == null)
        {
            return;
        }

        PitchingPoint = source.PitchingPoint;
        CopyToOnlyInfo(source);
    }

    /// <summary>Takes every value of <paramref name="source"/> but its index.</summary>
    public void CopyToOnlyInfo(PitchingPointData? source)
    {
        if (source == null)
        {
            return;
        }

        Position = source.Position;
        SpeedMin = source.SpeedMin;
        SpeedMax = source.SpeedMax;
        Accelerate = source.Accelerate;
        HAngleStartMin = source.HAngleStartMin;
        HAngleEndMin = source.HAngleEndMin;
        HAngleStartMax = source.HAngleStartMax;
        HAngleEndMax = source.HAngleEndMax;
        WarpMin = source.WarpMin;
        WarpMax = source.WarpMax;
        AddDirectionMin = source.AddDirectionMin;
        AddDirectionMax = source.AddDirectionMax;
    }

    public PitchingPointData DeepCopy() => (PitchingPointData)MemberwiseClone();

    public float GetGapToSpeed() => MathF.Max(1f, SpeedMax - SpeedMin);

    public float GetRatioToSpeed(float speed) => Maths.Clamp01((speed - SpeedMin) / GetGapToSpeed());

    public bool IsAddDirection() => AddDirectionMin != Vector3.Zero || AddDirectionMax != Vector3.Zero;

    /// <summary>Each component runs from its smaller bound at 0 to its larger at 1.</summary>
    public Vector3 GetAddDirection(float ratio) => new(
        VLMath.Lerp(AddDirectionMin.X, AddDirectionMax.X, ratio),
        VLMath.Lerp(AddDirectionMin.Y, AddDirectionMax.Y, ratio),
        VLMath.Lerp(AddDirectionMin.Z, AddDirectionMax.Z, ratio));
}
