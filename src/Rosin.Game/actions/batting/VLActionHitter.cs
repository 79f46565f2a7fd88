using static Rosin.eStateToHitter;

namespace Rosin;

/// <summary>
/// A player of the batting side, from stepping into the box until he leaves the field: first the batter, then a base runner.
/// As a batter he only follows his controller's orders; as a runner he also judges for himself whether he can beat the ball.
/// </summary>
public partial class VLActionHitter : VLAction
{
    private const float AuraSecondsAfterContact = 0.5f;

    /// <summary>Clip names by state; "{0}" stands for the batting side.</summary>
    private static readonly Dictionary<eStateToHitter, string> m_dicHitterClipName = BuildHitterClipNames();

    private static (Dictionary<string, string>? Files, int Count, Dictionary<(eStateToHitter, bool, string, eBodyType), string> Names)
        CommonClipNames = (null, 0, []);

    /// <summary>The state that <see cref="PlayAction"/> enters.</summary>
    public eStateToHitter eCtrlAction = Idle_N;

    private eEnterOrder OrderID => Info.eOrderID;

    private static VLBall? CurrentBall => Single.Engine.GetCurrentBall();

    public override void SetActionTable()
    {
        base.SetActionTable();

        // The side comes first: it decides the clip names.
        VLActor? pitcher = Single.Engine.GetActorToPitcher();
        SetHitterPosition(pitcher == null ? eDirection.None : pitcher.Info.eThrowingHand);

        // A batter takes a new table at every appearance and enters few of its states: each is made the first time it is asked for,
        // with the clips of the side that he takes now.
        (bool isLeft, string player, eBodyType build) = (IsLeftHand(), Info.strPlayerName, Info.GetBodyType());
        float sprintSpeed = SprintSpeed();
        DeferStates(0, (int)MaxHitterState, id => MakeHitterState((eStateToHitter)id, ToClipName((eStateToHitter)id, isLeft, player, build), sprintSpeed));
        SetActionTableToRunner();
    }

    private ActionState MakeHitterState(eStateToHitter hitterState, string? clip, float sprintSpeed)
    {
        ActionState state = NewState((int)hitterState, clip!, IsSprint(clip) ? sprintSpeed : 1);
        BindStanceHooks(hitterState, state);
        BindSwingHooks(hitterState, state);
        BindBuntHooks(hitterState, state);
        BindTakeHooks(hitterState, state);
        return state;
    }

    public override void PlayAction() => ChangeToState(eCtrlAction, 0);

    /// <summary>With a sender the batter has just been shown; without one he has settled into his stance.</summary>
    public override void OnEventToEnable(object? sender, EventArgs? args)
    {
        if (!Single.Engine.IsNowHitter())
        {
            return;
        }

        if (sender == null)
        {
            if (Single.Hard.EmptyHitterStayEffect())
            {
                Single.Hard.PlayHitterAuraEffect(false);
            }
        }
        else if (Single.GameStep.GetCurrentStep() is eGameStep.EnterReady or eGameStep.InPlayReady
            && Single.Hard.EmptyHitterStartEffect()
            && Single.GameState.IsInningFirstHitterAndNoPitch())
        {
            Single.Hard.PlayHitterAuraEffect(true);
        }
    }

    public override void OnEventToDisable(object? sender, EventArgs? args) => Single.Hard.StopEffects();

    public void ChangeToState(eStateToHitter eState, float fFadeValue)
    {
        PreProcessingToChangeState(eState);
        ChangeToState((int)eState, fFadeValue);
    }

    /// <summary>Starts or stops the aura that goes with the state about to be entered.</summary>
    public void PreProcessingToChangeState(eStateToHitter eState)
    {
        switch (eState)
        {
            case (>= SwingInCenter and <= SwingOutLow) or (>= HomerunInCenter and <= HomerunOutLow):
            case >= BuntHit_CCenter and <= BuntHit_RLow:
                Single.Coroutine.WaitTime(() => OnEventToDisable(null, null), AuraSecondsAfterContact);
                break;
            case >= DeadBall_Body and <= FourBall:
                OnEventToDisable(null, null);
                break;
            case Idle_N:
                OnEventToEnable(null, null);
                break;
        }
    }

    /// <summary>The state's clip for this batter: his own if there is one, else his body type's, else the common one.</summary>
    public string? ToClipName(eStateToHitter eState) => ToClipName(eState, IsLeftHand(), Info.strPlayerName, Info.GetBodyType());

    private static string? ToClipName(eStateToHitter eState, bool isLeft, string player, eBodyType build)
    {
        if (!m_dicHitterClipName.TryGetValue(eState, out string? template))
        {
            return null;
        }

        // Every batter and runner names his clips anew at each change of sides, and a clip of a player's own or of his build
        // is rare: the common name of one who has neither is kept for as long as the resource table lists the same files.
        Dictionary<string, string> files = Single.TableData.GetTable<VLResourceTable>()!.m_Data;
        if (!ReferenceEquals(files, CommonClipNames.Files) || files.Count != CommonClipNames.Count)
        {
            CommonClipNames = (files, files.Count, []);
        }

        if (CommonClipNames.Names.TryGetValue((eState, isLeft, player, build), out string? known))
        {
            return known;
        }

        string common = VLUtil.Format(template, isLeft ? "L" : "R");
        (string own, string ofBuild) = (VLUtil.Format("{0}_{1}", common, player), VLUtil.Format("{0}_{1}", common, build.ToString()));
        if (!files.ContainsKey(VLBaseData.KeyOf(own)) && !files.ContainsKey(VLBaseData.KeyOf(ofBuild)))
        {
            CommonClipNames.Names[(eState, isLeft, player, build)] = common;
            return common;
        }

        return FindClipVariant(common, player) ?? FindClipVariant(common, build.ToString()) ?? common;
    }

    public ActionState CreateState(eStateToHitter eState) => CreateState((int)eState, ToClipName(eState)!, Vector4.Zero, false, 0, false);

    public eStateToHitter GetStateToHitter() => (eStateToHitter)GetCurrentState();

    public eStateToHitter GetStateToHitterIdle() => Idle_N;

    public eStateToHitter GetStateToSwingReady() => SwingReady_N;

    public eStateToHitter GetStateToRapidSwing() => RapidSwing_N;

    public bool IsState(eStateToHitter eState) => IsState((int)eState);

    public bool IsStates(params ReadOnlySpan<eStateToHitter> states) => states.Contains(GetStateToHitter());

    public bool IsStateToIdle() => IsState(Idle_N);

    public bool IsStateToSwingReady() => IsStates(SwingReady_N, SwingReadyIdle);

    public bool IsStateToSwingReadyIdle() => IsState(SwingReadyIdle);

    public bool IsStateToSwingStart() => IsState(SwingStart);

    public bool IsStateToSwing() => GetStateToHitter() is >= RapidSwing_N and <= HomerunOutLow;

    public bool IsStateToAirSwingOut() =>
        GetStateToHitter() is >= SwingAirInCenter_Out and <= SwingAirOutLow_Out && (GetStateToHitter() - SwingAirInCenter_Out) % 2 == 0;

    public bool IsStateToLooking() => IsStates(LookingOther, LookingInside);

    public bool IsStateToBuntCancel() => IsState(BuntCancel);

    public bool IsStateToBuntIdle() => IsStates(BuntIdle1B, BuntIdle2B, BuntIdle3B);

    public bool IsStateToBuntReady() => IsState(BuntReady);

    public bool IsStateToBuntHit() => GetStateToHitter() is >= BuntHit_CCenter and <= BuntHit_RLow;

    public bool IsStateToBunt() => IsStateToBuntIdle() || IsStateToBuntReady() || IsStateToBuntHit();

    public bool IsStateToDeadBall() => IsStates(DeadBall_Body, DeadBall_Head, DeadBall_Foot);

    public bool IsStateToFourBall() => IsState(FourBall);

    private static bool IsBallState(eBallState state)
    {
        VLBall? ball = CurrentBall;
        return ball != null && ball.IsState(state);
    }

    private static string? FindClipVariant(string clip, string suffix)
    {
        string variant = VLUtil.Format("{0}_{1}", clip, suffix);
        bool exists = Single.TableData.GetTable<VLResourceTable>()!.IsContain(variant) && Single.ResourceData.GetAniamiton(variant) != null;
        return exists ? variant : null;
    }

    private static Dictionary<eStateToHitter, string> BuildHitterClipNames()
    {
        return Enum.GetValues<eStateToHitter>()
            .Where(state => state != MaxHitterState)
            .ToDictionary(state => state, state => "Hitter{0}_" + MotionOf(state));

        static string MotionOf(eStateToHitter state) => state switch
        {
            >= SwingAirInCenter and <= SwingAirOutLow_Out => state.ToString().Replace("SwingAir", "SwingAir_"),
            >= BuntHit_CCenter and <= BuntHit_RLow => state.ToString().Replace("BuntHit", "Bunt"),
            DeadBall_Body => "Deadball",
            DeadBall_Head => "DeadBall_Up",
            DeadBall_Foot => "DeadBall_Down",
            FourBall => "Fourball",
            SideHitArea => "Steal",
            SideHitAreaIdle => "Steal_Idle",
            _ => state.ToString(),
        };
    }
}
