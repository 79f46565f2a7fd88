namespace Rosin;

/// <summary>A fair ball while the computer stands in for the opponent: this client ends it, and tells the server where play goes.</summary>
public sealed class VLSinglePvPPlay_HitsPlay : RelayedHitsPlay
{
    protected override bool DecidesTheEnd => true;

    public override void SendNextStep(eGameStep eNextStep)
    {
        SendPlayEnd(eNextStep);
        MoveTo(eNextStep);
    }
}
