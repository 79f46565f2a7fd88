/*
 * Draws the pitcher's half of the strike zone: the aim mark, the shaded control rings, the arrow
 * of the break, the batters' hot zones and the pitch gauge. The aim is stored nowhere but in the
 * position of the BallMark_PitchPos object, which AddPositionToPitch reads back, moves and writes
 * again. SetPitchGauge picks one of two gauges through m_iSelctGage, and the press, release,
 * handler and size calls go to the gauge picked last, so it has to be called before them.
 */
namespace Rosin;

// The pitcher's side: his aim, its gauges and the batters' hot zones.
public partial class VLUIStrikeZone
{
    public Sprite[] m_arrBallControllArea = [];
    public SceneObject[] m_arrBallDirection = [];
    public SceneObject[] m_arrBallMark = [];
    public int m_iBallMarkSelect;
    public int m_iSelctGage;
    public VLUIPitchGaugeCircleManager m_PitchGauge = null!;
    public VLUIPitchGaugeCircleSpeedManager m_PitchCircleGauge = null!;
    public SceneObject m_goHotZone = null!;
    public Sprite[] m_arrHotZone = [];
    public SceneObject m_goAIContact = null!;

    private const int CellsPerControlRing = 8;
    private const int SwingsToRateAZone = 10;
    private const float HotZoneAlpha = 0.6f;

    /// <summary>
    /// A kind other than Circle picks m_PitchCircleGauge. Handlers passed to SetGaugeInfo reach
    /// just the gauge picked at that moment, so they have to be given again after a change of kind.
    /// </summary>
    private RoundPitchGauge Gauge => m_iSelctGage == PitchGaugeKind.Circle ? m_PitchGauge : m_PitchCircleGauge;

    public void SetActiveOnToPitcher()
    {
        ShowBareZone();
        // ShowBareZone has just hidden the aim mark. It stays hidden while the tutorial is up,
        // because the two take turns on the screen.
        if (m_goTutorial == null || !m_goTutorial.IsActive)
        {
            SetActiveToObject(eZoneObject.BallMark_PitchPos, true);
        }
    }

    public void AddPositionToPitch(Vector2 vDelta)
    {
        Vector3 aim = GetPosition(eZoneObject.BallMark_PitchPos) + (Vector3)vDelta;
        SetPosition(eZoneObject.BallMark_PitchPos, Single.Physics.IncludePointInRect(GetRectToLimitToPitcher(), aim));
        SetActiveToObject(eZoneObject.BallMark_PitchPos, true);
    }

    public void SetBallMark(int iIndex)
    {
        m_arrBallMark.ShowOnly(iIndex);
        m_iBallMarkSelect = iIndex;
        if (iIndex == PitchGaugeKind.Circle)
        {
            m_PitchGauge.ResetControllSize();
        }
    }

    /// <summary>Shows the arrow of a pitch's break. The arrows are drawn for a right-hander.</summary>
    public void SetBallDirection(ePitchType eType)
    {
        // A scale of -1 in X mirrors the arrows for a left-hander. With no pitcher the comparison
        // is false, and they keep their right-handed form.
        float side = Single.Engine.GetActorToPitcher()?.Info.eThrowingHand == eDirection.Left ? -1 : 1;
        Array.ForEach(m_arrBallDirection, arrow => arrow.Transform.LocalScale = new Vector3(side, 1, 1));
        m_arrBallDirection.ShowOnly((int)eType - 1);
    }

    /// <summary>Shades the rings around the aim by how the pitcher's misses scatter.</summary>
    public void SetBallControllArea()
    {
        VLActor? pitcher = Single.Engine.GetActorToPitcher();
        var table = Single.TableData.GetTable<ControlTypeTable>();
        if (pitcher == null || table == null || pitcher.Info.m_pCardData is not { } card
            || table.GetControllType1(card.ControlType) is not { } rings || table.GetControllType2(card.ControlType2) is not { } sides)
        {
            return;
        }

        for (int cell = 0; cell < m_arrBallControllArea.Length; cell++)
        {
            // Cells are stored ring by ring, eight to a ring, so cell 19 takes Circle[2] and
            // ControlDegree[3].
            float percent = rings.Circle[cell / CellsPerControlRing] + sides.ControlDegree[cell % CellsPerControlRing];
            // A sum of 40 gives an alpha of 0.45. The limits keep a cell faintly visible at 0 and
            // short of opaque from 90 upwards.
            m_arrBallControllArea[cell].Alpha = Maths.Clamp((percent * 0.01f) + 0.05f, 0.05f, 0.95f);
        }
    }

    public void SetPitchGauge(bool bVisible, int iSelctGage)
    {
        // The kind must be stored first, since Gauge reads it to choose the object for the next
        // two calls.
        m_iSelctGage = iSelctGage;
        Gauge.SetSelectGage(iSelctGage);
        Gauge.Owner.SetActive(bVisible);
    }

    public void PitchGaugePress() => Gauge.SetPressPitch();

    public void PitchGaugeRelease() => Gauge.SetReleasePitch();

    public void SetGaugeInfo(EventHandler? pStart, EventHandler? pEnd, EventHandler? pSpeed, EventHandler? pControl) =>
        Gauge.SetGaugeInfo(pStart, pEnd, pSpeed, pControl);

    public float GetControllSize() => Gauge.GetControllSize();

    public void SetAIHitterContactPos(Vector3 vPos)
    {
        if (m_goAIContact != null)
        {
            m_goAIContact.Transform.Position = vPos;
            // A position of exactly zero means that there is no contact point, and hides the
            // marker.
            m_goAIContact.SetActive(vPos != Vector3.Zero);
        }
    }

    public void SetHotZone(bool bVisible)
    {
        m_goHotZone.SetActive(bVisible);
        TeamData batters = Single.Engine.GetTeamToAttack().Info;
        for (int cell = 0; cell < m_arrHotZone.Length; cell++)
        {
            // Adds the counts of m_pHotZone and m_pNowHotZone before rating, so both weigh by
            // their number of swings. The four data arrays need an entry for each cell of
            // m_arrHotZone.
            int swings = batters.m_pHotZone.swing_data[cell] + batters.m_pNowHotZone.swing_data[cell];
            int hits = batters.m_pHotZone.hit_data[cell] + batters.m_pNowHotZone.hit_data[cell];
            m_arrHotZone[cell].Owner.SetActive(swings >= SwingsToRateAZone);
            // The bounds themselves fall to the lower band: 4 hits in 12 swings are red, 3 in 10
            // white and 2 in 10 blue.
            m_arrHotZone[cell].Color = VLMath.Divide((float)hits, swings) switch
            {
                > 0.3f => new Color(1, 0.42f, 0.43f, HotZoneAlpha),
                > 0.2f => new Color(1, 1, 1, HotZoneAlpha),
                _ => new Color(0.54f, 0.75f, 1, HotZoneAlpha),
            };
        }
    }
}
