namespace Rosin;

// Walks over the fielders and runners of the match in progress, and the three-by-three grid of the strike zone.
public static partial class VLUtil
{
    /// <summary>A mask that leaves the given defence positions out of a walk.</summary>
    public static int GetPassList(params ReadOnlySpan<int> positions)
    {
        int mask = 0;
        foreach (int position in positions)
        {
            mask += 1 << position;
        }

        return mask;
    }

    public static void ForEachToDefender(Action<VLActionDefender> action, int passMask = 0)
    {
        for (eDefensePosition position = eDefensePosition.PITCHER; position <= eDefensePosition.FIELDER_RIGHT; position++)
        {
            if ((passMask & (1 << (int)position)) != 0)
            {
                continue;
            }

            VLActionDefender? fielder = Single.Engine.GetActionToDefender(position);
            if (fielder != null)
            {
                action(fielder);
            }
        }
    }

    /// <summary>The positions from pitcher to right field that the mask does not leave out.</summary>
    public static IEnumerable<eDefensePosition> GetDefenderList(int passMask = 0)
    {
        for (eDefensePosition position = eDefensePosition.PITCHER; position <= eDefensePosition.FIELDER_RIGHT; position++)
        {
            if ((passMask & (1 << (int)position)) == 0)
            {
                yield return position;
            }
        }
    }

    public static void ForEachToRunner(Action<VLActionHitter> action) => ForEachToRunner(runner =>
    {
        action(runner);
        return true;
    });

    /// <summary>Visits the runners until the predicate answers false.</summary>
    public static void ForEachToRunner(Func<VLActionHitter, bool> predicate)
    {
        foreach (eEnterOrder slot in Single.GameState.GetRunnerInfo())
        {
            VLActionHitter? runner = Single.Engine.GetActionToAttacker(slot);
            if (runner != null && !predicate(runner))
            {
                return;
            }
        }
    }

    /// <summary>Visits the runners by the base that they held when the play began, home first, until the predicate answers false.</summary>
    public static void ForEachToBase321OfRunner(Func<eBASE, VLActionHitter, bool> predicate)
    {
        foreach (eBASE heldBase in Single.Hard.GetBaseToInverseOrder())
        {
            eEnterOrder slot = heldBase == eBASE.BASE_NONE ? eEnterOrder.NONE : Single.GameState.GetPlayerToMainSafeBase(heldBase);
            VLActionHitter? runner = slot == eEnterOrder.NONE ? null : Single.Engine.GetActionToAttacker(slot);
            if (runner != null && !predicate(heldBase, runner))
            {
                return;
            }
        }
    }

    /// <summary>The cell of a rectangle (left, bottom, right, top) in which a point lies. The outer cells reach beyond it.</summary>
    public static eDirectionNine GetDirectionNineToPos(Vector4 rect, Vector3 pos)
    {
        int column = Third(pos.X, rect.X, rect.Z);
        int rowFromTop = 2 - Third(pos.Y, rect.Y, rect.W);
        return (eDirectionNine)((rowFromTop * 3) + column);

        static int Third(float value, float low, float high)
        {
            float size = (high - low) / 3;
            return value < low + size ? 0 : value < low + (2 * size) ? 1 : 2;
        }
    }

    public static bool IsLeftDirNine(eDirectionNine cell) =>
        cell is eDirectionNine.Top_Left or eDirectionNine.Middle_Left or eDirectionNine.Bottom_Left;

    public static bool IsCenterDirNine(eDirectionNine cell) =>
        cell is eDirectionNine.Top_Center or eDirectionNine.Middle_Center or eDirectionNine.Bottom_Center;

    public static bool IsRightDirNine(eDirectionNine cell) =>
        cell is eDirectionNine.Top_Right or eDirectionNine.Middle_Right or eDirectionNine.Bottom_Right;
}
