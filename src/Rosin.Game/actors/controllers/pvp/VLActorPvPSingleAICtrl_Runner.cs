namespace Rosin;

/// <summary>The computer standing in for an absent opponent's runners; they run as the computer's own do.</summary>
public sealed class VLActorPvPSingleAICtrl_Runner(eCtrlMode eMode) : VLActorAICtrl_Runner(eMode);
