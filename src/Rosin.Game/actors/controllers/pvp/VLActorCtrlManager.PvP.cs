using static Rosin.eCtrlMode;

namespace Rosin;

// The controllers of a match against another player: the local player's side, the other player's side as relayed, and the
// computer standing in for him while he is away. The catcher is the manual one in every case.
public sealed partial class VLActorCtrlManager
{
    static partial void MakePvPController(eActorType role, eCtrlMode mode, ref VLActorCtrl? controller) => controller = (role, mode) switch
    {
        (eActorType.Hitter, PvPManal) => new VLActorPvPMNCtrl_Hitter(mode),
        (eActorType.Hitter, PvPAI) => new VLActorPvPAICtrl_Hitter(mode),
        (eActorType.Hitter, PvPSingleAI) => new VLActorPvPSingleAICtrl_Hitter(mode),
        (eActorType.Pitcher, PvPManal) => new VLActorPvPMNCtrl_Pitcher(mode),
        (eActorType.Pitcher, PvPAI) => new VLActorPvPAICtrl_Pitcher(mode),
        (eActorType.Pitcher, PvPSingleAI) => new VLActorPvPSingleAICtrl_Pitcher(mode),
        (eActorType.Runner, PvPManal) => new VLActorPvPMNCtrl_Runner(mode),
        (eActorType.Runner, PvPAI) => new VLActorPvPAICtrl_Runner(mode),
        (eActorType.Runner, PvPSingleAI) => new VLActorPvPSingleAICtrl_Runner(mode),
        (eActorType.Defender, PvPManal) => new VLActorPvPMNCtrl_Defender(mode),
        (eActorType.Defender, PvPAI) => new VLActorPvPAICtrl_Defender(mode),
        (eActorType.Defender, PvPSingleAI) => new VLActorPvPSingleAICtrl_Defender(mode),
        _ => null,
    };
}
