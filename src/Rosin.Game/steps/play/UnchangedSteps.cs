namespace Rosin;

/// <summary>The introduction of the clubs in normal play.</summary>
public sealed class VLPlay_StartGameClubInfo : VLStep_StartGameClubInfo;

/// <summary>The wait for the ready button in normal play.</summary>
public sealed class VLPlay_EnterReady : VLStep_EnterReady;

/// <summary>The defensive shift in normal play.</summary>
public sealed class VLplay_ShiftPlay : VLStep_ShiftPlay;

/// <summary>The flight of the pitch in normal play.</summary>
public sealed class VLPlay_Pitching : VLStep_Pitching;

/// <summary>The throw back to the mound in normal play.</summary>
public sealed class VLPlay_ThrowPitchBall : VLStep_ThrowPitchBall;

/// <summary>The change of batter in normal play.</summary>
public sealed class VLPlay_ChangeHitter : VLStep_ChangeHitter;
