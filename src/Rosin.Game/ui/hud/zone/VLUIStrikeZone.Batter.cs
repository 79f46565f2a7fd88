/*
 * Shows, places and tilts the batter's cursor and its arrows. The bunt, power and half-auto flags
 * decide through SetActiveOnToHitterWeapon which objects are in sight, while m_bAutoTraceBat and
 * m_bBallDel decide through RefreshBatMarker about the bat's marker. Dragging by the player and
 * the automatic following in MoveBatAfterBall both end in SetPositionToBat, which clamps the bat
 * and moves the hitting area along with it.
 */
namespace Rosin;

// The batter's side: the bat cursor, the bunt arrow and the direction arrows.
public partial class VLUIStrikeZone
{
    public Sprite m_pBatSprite = null!;
    public Sprite[] m_arrBatDirection = [];
    public SceneObject m_goTraceBat = null!;
    public SceneObject m_goTraceBall = null!;
    public float m_fAutoBatScale = 1;

    /// <summary>Keeps the bat's marker in sight while the bat aims itself.</summary>
    public bool m_bBallDel;
    public bool m_bBunt;
    public bool m_bPowerBat;
    public bool m_bAutoTraceBat;
    public bool m_bHalfAuto;
    public eBatDirection m_eBatDirection;

    private const int StatPerGrade = 100;
    private const float BatAlpha = 80f / 255;
    private const float MaxBuntTurn = 0.5f;
    private const float BatMarkerSeconds = 0.5f;

    /// <summary>
    /// One entry for each 100 points of a stat, the last open upwards: 250 gives entry 2 with scale
    /// 0.85, and 600 or more gives entry 6. Power picks the colour and contact the scale, so the
    /// two may come from different entries.
    /// </summary>
    private static readonly (Color Color, float Scale)[] BatGrades =
    [
        (Color.FromHex(0xFFFFFF), 0.75f), (Color.FromHex(0xFFF000), 0.8f), (Color.FromHex(0xA8FF00), 0.85f),
        (Color.FromHex(0x00FCFF), 0.9f), (Color.FromHex(0xFF2400), 0.95f), (Color.FromHex(0x730CFF), 1), (Color.FromHex(0x8200FF), 1),
    ];

    public void SetActiveOnToHitter()
    {
        ShowBareZone();
        SetActiveOnToHitterWeapon();
    }

    public void SetActiveOnToHitterWeapon()
    {
        // A plain bunt shows the arrow alone; with m_bDetailBunt the player still aims, so the bat
        // stays in sight beside it.
        bool aims = !m_bBunt || Single.GameState.m_bDetailBunt;
        SetActiveToObject(eZoneObject.Bat_Normal, aims && !m_bPowerBat);
        SetActiveToObject(eZoneObject.Bat_HalfAutoArea, aims && m_bHalfAuto);
        SetActiveToObject(eZoneObject.Bat_Power, aims && m_bPowerBat);
        SetActiveToObject(eZoneObject.BuntArrow, m_bBunt);
    }

    public void SetBatStat(float fStatPower, float fStatContact)
    {
        m_pBatSprite.Color = GetColorToBat(fStatPower);
        m_pBatNormal.Transform.LocalScale = Vector3.One * GetScaleToBat(fStatContact);
    }

    public Color GetColorToBat(float fStat) => BatGrade(fStat).Color with { A = BatAlpha };

    public float GetScaleToBat(float fStat) => BatGrade(fStat).Scale;

    public void SetPositionToBat(Vector3 vPos, eDirection eSide)
    {
        Vector4 limit = GetRectToLimitToHitter();
        Vector3 offset = m_bPowerBat ? Tuning.v_HA_OffsetWithPowerUI : Tuning.v_HA_OffsetWithUI;
        // The offset is mirrored for a batter on the other side. It shifts the sideways limits of
        // the bat as well as the hitting area, while the height is held to the unshifted limits.
        offset.X = eSide == eDirection.Right ? offset.X : -offset.X;
        var bat = new Vector3(Maths.Clamp(vPos.X, limit.X + offset.X, limit.Z + offset.X), Maths.Clamp(vPos.Y, limit.Y, limit.W), vPos.Z);
        SetPosition(eZoneObject.Bat_Normal, bat);
        SetPosition(eZoneObject.Bat_Power, bat);
        SetPosition(eZoneObject.HittingArea, bat + offset);

        // Level at the height of the strike centre and growing in proportion to the distance from
        // it: a quarter of the limit's height above the centre gives half of f_AngleToBatUI. The
        // left side uses 180 minus the tilt, which turns the bat to point the other way.
        float tilt = VLMath.Divide(bat.Y - Tuning.v_StrikeCenter.Y, (limit.W - limit.Y) * 0.5f) * Tuning.f_AngleToBatUI;
        SetRotation(eZoneObject.Bat_Normal, Quaternion.AngleAxis(eSide == eDirection.Right ? tilt : 180 - tilt, Vector3.Forward));
    }

    public void AddPositionToBat(Vector2 vDelta, eDirection eSide)
    {
        VLBall? ball = Single.Engine.GetCurrentBall();
        if (Single.GameState.m_bDetailBunt
            || (Single.GameState.m_eAutoState == eHitterCtrlState.HalfSelect && ball != null && ball.IsStop()))
        {
            // The bat itself takes the drag here, and the area is then set from the bat's position
            // rather than from the delta, so it follows the clamped place.
            SetPositionToBat(GetPosition(eZoneObject.Bat_Normal) + (Vector3)vDelta, eSide);
            SetPosition(eZoneObject.Bat_HalfAutoArea, GetPosition(eZoneObject.Bat_Normal));
            return;
        }

        // Otherwise the drag moves only the area. In half-auto mode MoveBatAfterBall takes the
        // area as its starting point, so the bat follows from there once the ball flies.
        Vector3 area = GetPosition(eZoneObject.Bat_HalfAutoArea) + (Vector3)vDelta;
        SetPosition(eZoneObject.Bat_HalfAutoArea, Single.Physics.IncludePointInRect(GetRectToLimitToHitter(), area));
    }

    public void SetAutoTraceBat(bool bIsAuto, eDirection eSide)
    {
        m_bAutoTraceBat = bIsAuto;
        RefreshBatMarker();
        // Switching the aid off leaves the bat where it is, but placing it again applies the
        // limits and the tilt for eSide.
        SetPositionToBat(bIsAuto ? Tuning.v_BatCenter : GetPosition(eZoneObject.Bat_Normal), eSide);
    }

    public void SetPoweBat(bool bIsPower)
    {
        m_bPowerBat = bIsPower;
        SetActiveToObject(eZoneObject.Bat_Normal, !bIsPower);
        SetActiveToObject(eZoneObject.Bat_Power, bIsPower);
    }

    public void SetHalfAuto(bool bIsHalfAuto)
    {
        m_bHalfAuto = bIsHalfAuto;
        SetActiveOnToHitterWeapon();
    }

    public void SetBunt(bool bIsBunt)
    {
        m_bBunt = bIsBunt;
        SetActiveOnToHitterWeapon();
        InitBuntArrowRotate();
    }

    public void InitBuntArrowRotate() => SetRotation(eZoneObject.BuntArrow, Quaternion.Identity);

    public void AddRotateToBuntArrow(float fAmount)
    {
        // The amount is added to the Y component of the quaternion, which is not an angle in
        // degrees, and is held to 0.5 either way. GetBuntDirection reads the result as an Euler
        // angle.
        Quaternion turn = GetRotation(eZoneObject.BuntArrow);
        SetRotation(
            eZoneObject.BuntArrow, new Quaternion(turn.X, Maths.Clamp(turn.Y + fAmount, -MaxBuntTurn, MaxBuntTurn), turn.Z, turn.W));
    }

    public float GetBuntDirection() => m_pBuntArrow != null ? m_pBuntArrow.Transform.EulerAngles.Y : 0;

    public eBatDirection GetBatDirection() => m_eBatDirection;

    public void SetBatDirect(eBatDirection eDirect)
    {
        // Repeating the current direction does not restart its flash. A change to None puts out
        // the arrows and lights no other.
        if (eDirect != m_eBatDirection)
        {
            m_eBatDirection = eDirect;
            Array.ForEach(m_arrBatDirection, arrow => arrow.Owner.SetActive(false));
            FlashArrow(eDirect);
        }
    }

    /// <summary>
    /// Flashes several arrows as a cue and leaves m_eBatDirection, the batter's own choice, as it
    /// was.
    /// </summary>
    public void SetBatDirect(eBatDirection[] directions) => Array.ForEach(directions, FlashArrow);

    public void SetHitBat() => FlashArrow(m_eBatDirection);

    public void NowBallUIOnOff(bool bOn)
    {
        m_bBallDel = bOn;
        RefreshBatMarker();
        VLUtil.Activate(m_goTraceBall, true);
    }

    /// <summary>Switches the bat's marker for half a second.</summary>
    public void ToggleBallUIDel(bool bOn)
    {
        NowBallUIOnOff(bOn);
        // The overload without an argument runs after the wait and inverts the flag as it stands
        // then, so a call to NowBallUIOnOff in between changes what it ends on.
        Single.Coroutine.WaitTime(ToggleBallUIDel, BatMarkerSeconds);
    }

    public void ToggleBallUIDel() => NowBallUIOnOff(!m_bBallDel);

    private static (Color Color, float Scale) BatGrade(float stat) =>
        BatGrades[Math.Clamp((int)(stat / StatPerGrade), 0, BatGrades.Length - 1)];

    /// <summary>
    /// Hidden only while the bat aims itself and m_bBallDel does not ask for it.
    /// </summary>
    private void RefreshBatMarker() => VLUtil.Activate(m_goTraceBat, m_bBallDel || !m_bAutoTraceBat);

    private void FlashArrow(eBatDirection direction)
    {
        if (direction != eBatDirection.None)
        {
            // None has no arrow, so the array starts with the direction whose value is 1.
            Sprite arrow = m_arrBatDirection[(int)direction - 1];
            arrow.Owner.SetActive(true);
            arrow.Get<AlphaTween>()!.Restart();
        }
    }
}
