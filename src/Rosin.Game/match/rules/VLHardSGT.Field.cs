using static Rosin.eBASE;

namespace Rosin;

// Rectangles in the plane of the strike zone are (left, bottom, right, top).
public partial class VLHardSGT
{
    private const float ArrivalDistance = 0.4f;

    public static bool IsInRect(Vector4 rect, Vector3 point) =>
        point.X >= rect.X && point.X <= rect.Z && point.Y >= rect.Y && point.Y <= rect.W;

    public eBASE GetNextBase(eBASE eBase) => eBase switch
    {
        BASE_HOME or BASE_1 or BASE_2 => eBase + 1,
        BASE_3 => BASE_HOME,
        _ => BASE_NONE,
    };

    public eBASE GetPreviousBase(eBASE eBase) => eBase switch
    {
        BASE_1 or BASE_2 or BASE_3 => eBase - 1,
        BASE_HOME => BASE_3,
        _ => BASE_NONE,
    };

    /// <summary>The base so many further on, but no further than home.</summary>
    public eBASE GetNextBase(eBASE eBase, int iCount)
    {
        for (int step = 0; step < iCount; step++)
        {
            eBase = GetNextBase(eBase);
            if (eBase == BASE_HOME)
            {
                break;
            }
        }

        return eBase;
    }

    /// <summary>How many bases a runner passes going from the back base to the front one.</summary>
    public int GetBaseDist(eBASE eFront, eBASE eBack) => IsOnDiamond(eFront) && IsOnDiamond(eBack) ? (eFront - eBack + 4) % 4 : 0;

    /// <summary>The base further round, home being the furthest.</summary>
    public eBASE GetFirstBaseToCompare(eBASE eBaseA, eBASE eBaseB) => (eBaseA, eBaseB) switch
    {
        (BASE_HOME, _) or (_, BASE_HOME) or (BASE_NONE, BASE_NONE) => BASE_HOME,
        _ => eBaseA > eBaseB ? eBaseA : eBaseB,
    };

    public eDirectionToDepth GetDirToBase(eBASE eFrom, eBASE eTo) => eFrom < eTo ? eDirectionToDepth.Front : eDirectionToDepth.Back;

    public List<eBASE> GetBaseToOrder() => [BASE_1, BASE_2, BASE_3, BASE_HOME];

    public List<eBASE> GetBaseToInverseOrder() => [BASE_HOME, BASE_3, BASE_2, BASE_1];

    /// <summary>Where a fielder looks for the out with one down: the double play first.</summary>
    public List<eBASE> GetBaseTo1OUTOrder() => [BASE_2, BASE_HOME, BASE_3, BASE_1];

    /// <summary>Where a fielder looks for the out with two down: the easy one first.</summary>
    public List<eBASE> GetBaseTo2OUTOrder() => [BASE_1, BASE_HOME, BASE_3, BASE_2];

    public Vector3 GetAddAdvancePosToBase(eBASE eBase) =>
        eBase is BASE_1 or BASE_2 or BASE_3 ? Tuning.l_RUN_Point_List[eBase - BASE_1] : Vector3.Zero;

    public Vector3 GetPosToBase(eBASE eBase, bool bRandom = false) => Single.GameData.GetPositionToBase(eBase, bRandom);

    public Vector3 GetPosToNextBase(eBASE eBase) => GetPosToBase(GetNextBase(eBase));

    public bool IsInBaseToPosition(eBASE eBase, Vector3 vPos) => IsOnDiamond(eBase) && IsInPointToPosition(GetPosToBase(eBase), vPos);

    public bool IsInPointToPosition(Vector3 vPoint, Vector3 vPos, float fDist = ArrivalDistance) => Vector3.Distance(vPoint, vPos) < fDist;

    public float GetDistToRunnerInTarget() => ArrivalDistance;

    public float GetDistToDefenderInTarget() => ArrivalDistance;

    public float GetHeightToActor() => Tuning.f_ActorHeight;

    public float GetActorHeightToRatio(float fRatio) => GetHeightToActor() * fRatio;

    public float GetHalfHeightToActor() => GetActorHeightToRatio(0.5f);

    public Vector3 GetPositionToMound()
    {
        VLGameState state = Single.GameState;
        eSimulCtrlShift shift = state.m_bIsUserAttacker ? state.m_eAISimulCtrlShiftMode : state.m_eSimulCtrlShiftMode;
        return Single.Engine.GetTeamToDefense().GetPosToBasicDefender(eDefensePosition.PITCHER, shift);
    }

    /// <summary>Whether the point is in the infield.</summary>
    public bool IsInGround(Vector3 vPos) => IsInPointToPosition(GetPositionToMound(), vPos, Tuning.f_DEF_DistInGround);

    public eDirection GetDirectionToHomeDougOut(eStadium eStadiumID) =>
        eStadiumID is eStadium.Alder or eStadium.Cedar ? eDirection.Left : eDirection.Right;

    /// <summary>One of five nested rectangles, of which the third is the strike zone.</summary>
    public Vector4 GetStrikeAreaToSize(int iArea) =>
        iArea is >= 1 and <= 5 ? Single.StrikeZone.GetSizeToZone(AtLevel(iArea, 0.5f, 0.7f, 1, 1.2f, 1.5f), 0) : Vector4.Zero;

    /// <summary>The first area of the given set that holds the point, or else the last one.</summary>
    public int GetAreaIndexToPos(Vector3 vPos, int iAi)
    {
        List<float> numbers = Tuning.l_StrikeZoneArea[iAi];
        int areas = numbers.Count / 4;
        for (int area = 0; area < areas; area++)
        {
            var offset = new Vector2(numbers[area * 4], numbers[(area * 4) + 1]);
            var scale = new Vector2(numbers[(area * 4) + 2], numbers[(area * 4) + 3]);
            if (IsInRect(Single.StrikeZone.GetSizeToZone(scale, offset), vPos))
            {
                return area;
            }
        }

        return areas - 1;
    }

    private static bool IsOnDiamond(eBASE bag) => bag is >= BASE_HOME and <= BASE_3;
}
