/*
 * Moves the fielders between dugout, basic spots and ready spots, either by running or by placing
 * them at once in the Skip methods. Spots come from the defending team, by position and shift;
 * CurrentShift picks the shift that ShiftPlay stored for the side in the field. An integer bit
 * mask, usually the command's iValue, names the positions to leave out. The catcher is treated
 * apart, since the camera view decides whether he shows.
 */
namespace Rosin;

// Taking the field, lining up for a pitch, and leaving for the dugout.
public abstract partial class VLActorCtrl_Defender
{
    private const float MaxEntryDelay = 0.5f;

    /// <summary>
    /// When the user bats, the computer is in the field, so its shift counts; otherwise the user's
    /// does.
    /// </summary>
    private static eSimulCtrlShift CurrentShift => Match.m_bIsUserAttacker ? Match.m_eAISimulCtrlShiftMode : Match.m_eSimulCtrlShiftMode;

    private static VLTeam Team => Single.Engine.GetTeamToDefense();

    /// <summary>
    /// Each fielder starts after his own random delay of up to half a second, so they do not set
    /// off in step. The timer bears his position's name, which is how DelEventToEnter finds it
    /// again.
    /// </summary>
    public virtual void EnterBasicPosition(VLActorCtrlArgs? pArgs) => VLUtil.ForEachToDefender(fielder =>
        Single.Timer.AddTimeEvent(
            PositionOf(fielder).ToString(), fielder.OnCtrlEventToEnterFromDougOut, VLUtil.RandomRange(0f, MaxEntryDelay)));

    public virtual void DelEventToEnter(VLActorCtrlArgs? pArgs) =>
        VLUtil.ForEachToDefender(fielder => Single.Timer.DelTimeEvent(PositionOf(fielder).ToString()));

    public virtual void ReadyPositioning(VLActorCtrlArgs? pArgs) =>
        VLUtil.ForEachToDefender(fielder => RunTo(fielder, ReadyPoint(fielder)), pArgs!.iValue);

    /// <summary>
    /// The OR adds the catcher to whatever the caller leaves out: an iValue of 0 skips just him,
    /// and a mask that already holds him is unchanged.
    /// </summary>
    public virtual void BasicPositioning(VLActorCtrlArgs? pArgs) =>
        VLUtil.ForEachToDefender(fielder => RunTo(fielder, BasicPoint(fielder, CurrentShift)), pArgs!.iValue | PassCatcher);

    /// <summary>Stands the baseman of base 1, 2 or 3 on his bag for a pick-off.</summary>
    public virtual void CheckPositioning(VLActorCtrlArgs? pArgs) => VLUtil.ForEachToDefender(
        fielder =>
        {
            // Bases and their basemen share their numbers.
            int number = pArgs!.iValue + 2;
            // An iValue of 0 gives number 2, read here as a fielding position and below as a base.
            if ((int)PositionOf(fielder) == number)
            {
                VLActor baseman = fielder.Actor;
                baseman.SetPosition(Single.Hard.GetPosToBase((eBASE)number));
                // The turn must follow the move, because the direction is measured from the bag he
                // now stands on.
                baseman.SetRotation(VLMath.GetDirection(baseman.GetPosition() with { Y = 0 }, Single.Hard.GetPositionToMound()));
            }
        },
        PassCatcher);

    public abstract void ShiftPlay(VLActorCtrlArgs? pArgs);

    public virtual void SkipToStandReadyPositioning(VLActorCtrlArgs? pArgs) => VLUtil.ForEachToDefender(fielder =>
    {
        // Old play values are cleared before the new place and stance are set.
        fielder.InitDefenderValue();
        PlaceOn(fielder, BasicPoint(fielder, CurrentShift));
        fielder.Model.SetShadowDir(eDirection.Right);
        fielder.ToggleActor(PositionOf(fielder), true);
        fielder.SetAnimIdle(eDefenderAimToWait.None);
    });

    public virtual void SkipToDefenseReadyPositioning(VLActorCtrlArgs? pArgs) => VLUtil.ForEachToDefender(
        fielder =>
        {
            fielder.InitDefenderValue();
            PlaceOn(fielder, ReadyPoint(fielder));
            ShowUnlessCatcher(fielder);
            // Without arguments the mask is 0 and no position is left out.
            fielder.SetAnimIdle(eDefenderAimToWait.Defend);
        },
        pArgs?.iValue ?? 0);

    public virtual void SkipToBasicPositioning(VLActorCtrlArgs? pArgs)
    {
        VLUtil.ForEachToDefender(fielder =>
        {
            fielder.InitDefenderValue();
            ShowUnlessCatcher(fielder);
            PlaceOn(fielder, BasicPoint(fielder, CurrentShift));
            fielder.SetAnimIdle(eDefenderAimToWait.None);
        });
        // The loop leaves the catcher's visibility alone, so his own controller settles it by the
        // camera view; without such a controller nothing happens.
        Single.ActorCtrl.GetController(eActorType.Catcher)?.Execute((int)eCtrlToCatcher.ToggleCameraViewMode, null);
    }

    public virtual void MoveToDugout(VLActorCtrlArgs? pArgs) => VLUtil.ForEachToDefender(fielder =>
    {
        fielder.ToggleActor(PositionOf(fielder), true);
        Vector3 start = fielder.Actor.GetPosition() with { Y = 0 };
        // The end of the game has its own run to the dugout; both runs start from the fielder's
        // spot at ground level.
        if (Match.IsEndGameOfEndInning())
        {
            fielder.SetAnimRunToEndGame(start, Team.GetPosToDougOut());
        }
        else
        {
            fielder.SetAnimRunToEnter(start, Team.GetPosToDougOut());
        }
    });

    /// <summary>
    /// Shared by the ShiftPlay overrides, which pass the shift they have just chosen or read. The
    /// arguments must not be null, since iValue is read for the mask; the catcher is left out in
    /// any case.
    /// </summary>
    public static void SetDefenderToPosition(VLActorCtrlArgs pArgs, eSimulCtrlShift eShift)
    {
        if (Hud.IsPvPLogWrite())
        {
            Hud.SetPvpPack(eShift.ToString());
        }

        VLUtil.ForEachToDefender(
            fielder =>
            {
                fielder.InitDefenderValue();
                fielder.ToggleActor(PositionOf(fielder), true);
                fielder.SetAcionDataToPosition(BasicPoint(fielder, eShift), Single.HardValue.v_StrikeCenter);
            },
            pArgs.iValue | PassCatcher);
    }

    /// <summary>What the user's defence setting leaves of a proposed shift.</summary>
    public static eSimulCtrlShift GetSimulationShiftMode(eSimulCtrlShift eShift, eSimulCtrlDefender eSetting) => eSetting switch
    {
        eSimulCtrlDefender.passive => eSimulCtrlShift.Base,
        eSimulCtrlDefender.None when eShift is eSimulCtrlShift.Left or eSimulCtrlShift.Right => eSimulCtrlShift.Base,
        _ => eShift,
    };

    private static Vector3 ReadyPoint(VLActionDefender fielder) => Team.GetPosToCorverDefender(PositionOf(fielder), CurrentShift);

    /// <summary>
    /// The shift is a parameter here, so that ShiftPlay can place fielders by its own choice
    /// instead of CurrentShift.
    /// </summary>
    private static Vector3 BasicPoint(VLActionDefender fielder, eSimulCtrlShift shift) =>
        Team.GetPosToBasicDefender(PositionOf(fielder), shift);

    /// <summary>Whether the catcher shows is up to the camera view.</summary>
    private static void ShowUnlessCatcher(VLActionDefender fielder)
    {
        if (PositionOf(fielder) != eDefensePosition.CATCHER)
        {
            fielder.ToggleActor(PositionOf(fielder), true);
        }
    }

    private static void PlaceOn(VLActionDefender fielder, Vector3 point)
    {
        // Moved first and turned second, so that he faces the strike centre from his new spot.
        fielder.Actor.SetPosition(point);
        fielder.Actor.SetLook(Single.HardValue.v_StrikeCenter);
    }

    /// <summary>
    /// The catcher gets the order to run like the others, but is not made visible by it.
    /// </summary>
    private static void RunTo(VLActionDefender fielder, Vector3 point)
    {
        fielder.InitDefenderValue();
        ShowUnlessCatcher(fielder);
        fielder.SetAnimRunToPosition(
            eDefenderTypeToRun.Normal, eDefenderAimToRun.Positioning, point, Single.HardValue.v_StrikeCenter, 0, -999);
    }
}
