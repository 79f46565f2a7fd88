using static Rosin.eBASE;

namespace Rosin;

/// <summary>An infielder with a bag of his own, which he goes to on every play that is not hit at him.</summary>
public abstract class CornerInfielder : VLActionDefender_PvPAI
{
    protected abstract eBASE OwnBase { get; }

    /// <summary>The base paths whose rundowns he joins, each named by the base it starts from.</summary>
    protected abstract ReadOnlySpan<eBASE> RundownLines { get; }

    public override void SetStealPlay()
    {
        base.SetStealPlay();
        Cover(OwnBase);
    }

    public override void SetCheckPlay()
    {
        base.SetCheckPlay();
        Cover(OwnBase, Single.Hard.GetPositionToMound());
    }

    public override void SetPitchErrorPlay()
    {
        base.SetPitchErrorPlay();
        Cover(OwnBase);
    }

    public override void OnFixedUpdateToIdleOfWithOutBall(int iStateID)
    {
        base.OnFixedUpdateToIdleOfWithOutBall(iStateID);
        if (IsFreeForDuty(iStateID) && !RejoinRundown())
        {
            CheckAIToBaseBackUp(OwnBase);
            CoverUnlessRundown(OwnBase, RundownLines);
        }
    }
}

/// <summary>The first baseman.</summary>
public sealed class VLActionBase1 : CornerInfielder
{
    protected override eBASE OwnBase => BASE_1;

    protected override ReadOnlySpan<eBASE> RundownLines => [BASE_1];
}

/// <summary>The third baseman.</summary>
public sealed class VLActionBase3 : CornerInfielder
{
    protected override eBASE OwnBase => BASE_3;

    protected override ReadOnlySpan<eBASE> RundownLines => [BASE_2, BASE_3];
}
