using static Rosin.eBASE;

namespace Rosin;

/// <summary>One of the two infielders who share second base and go out for the relay.</summary>
public abstract class MiddleInfielder : VLActionDefender_PvPAI
{
    /// <summary>The base paths whose rundowns he joins, each named by the base it starts from.</summary>
    protected abstract ReadOnlySpan<eBASE> RundownLines { get; }

    protected abstract eDefensePosition Partner { get; }

    public override void SetStealPlay()
    {
        base.SetStealPlay();
        TakeSecond(Vector3.Zero);
    }

    public override void SetCheckPlay()
    {
        base.SetCheckPlay();
        TakeSecond(Single.Hard.GetPositionToMound());
    }

    public override void SetPitchErrorPlay()
    {
        base.SetPitchErrorPlay();
        TakeSecond(Vector3.Zero);
    }

    public override void OnFixedUpdateToIdleOfWithOutBall(int iStateID)
    {
        base.OnFixedUpdateToIdleOfWithOutBall(iStateID);
        if (!IsFreeForDuty(iStateID) || IsRelaying())
        {
            return;
        }

        if (CheckAIToRelay())
        {
            eDefensePosition outfielder = Single.GameState.GetCatchBallOfFirster();
            DropBackUpBooking();
            SetAnimRunToRelay(Single.Engine.GetActorToDefender(outfielder)?.tTransform, outfielder);
        }
        else if (!RejoinRundown())
        {
            BookBase();
            CoverUnlessRundown(BASE_2, RundownLines);
        }
    }

    /// <summary>Books second base when his partner is busy, or neither on his way there nor the quicker.</summary>
    public bool CheckAIToBaseBackUpOfBase2()
    {
        if (BookedBase != BASE_NONE)
        {
            return false;
        }

        VLActionDefender? partner = FielderAt(Partner);
        bool isHisBag = partner == null
            || IsBusy(partner)
            || (!partner.IsRunningToBase(BASE_2) && IsQuicker(GetTicToMove(BASE_2), partner.GetTicToMove(BASE_2)));
        return isHisBag && CheckAIToBaseBackUp(BASE_2);
    }

    /// <summary>Books the base ahead of the lead runner.</summary>
    public bool CheckAIToBaseBackUpOf2Or3() =>
        CheckAIToBaseBackUp(Single.GameState.GetBaseOfFirstSafe() is BASE_2 or BASE_3 ? BASE_3 : BASE_2);

    protected abstract bool IsQuicker(int ownTics, int partnerTics);

    protected virtual bool IsBusy(VLActionDefender partner) => partner.IsTrackingBall() || partner.IsRelaying();

    protected virtual void BookBase()
    {
        CheckAIToBaseBackUpOfBase2();
        CheckAIToBaseBackUpOf2Or3();
    }

    private void TakeSecond(Vector3 arrivalLook)
    {
        CheckAIToBaseBackUpOfBase2();
        TryCover(BookedBase, arrivalLook);
    }
}

/// <summary>The second baseman, who takes the bag when the shortstop is no nearer.</summary>
public sealed class VLActionBase2 : MiddleInfielder
{
    protected override ReadOnlySpan<eBASE> RundownLines => [BASE_1, BASE_2];

    protected override eDefensePosition Partner => eDefensePosition.SHORTSTOP;

    protected override bool IsQuicker(int ownTics, int partnerTics) => ownTics <= partnerTics;

    protected override bool IsBusy(VLActionDefender partner) => base.IsBusy(partner) || partner.IsRunningToCover(BASE_3);
}

/// <summary>The shortstop, who also looks after third when the third baseman goes for the ball.</summary>
public sealed class VLActionShortStop : MiddleInfielder
{
    protected override ReadOnlySpan<eBASE> RundownLines => [BASE_1, BASE_2, BASE_3];

    protected override eDefensePosition Partner => eDefensePosition.BASE2;

    public bool CheckAIToBaseBackUpOfBase3() =>
        LiveBall.IsHitFlyBall() && Single.GameState.IsCatchBallToFirster(eDefensePosition.BASE3) && CheckAIToBaseBackUp(BASE_3);

    protected override bool IsQuicker(int ownTics, int partnerTics) => ownTics < partnerTics;

    protected override void BookBase()
    {
        CheckAIToBaseBackUpOfBase3();
        base.BookBase();
    }
}
