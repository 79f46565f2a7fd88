namespace Rosin;

// The steps that a simulated match plays just as they are shared.
public sealed class VLSimul_StartGameClubInfo : VLStep_StartGameClubInfo;

public sealed class VLSimul_SelectBallType : VLStep_SelectBallType;

public sealed class VLSimul_SelectBallSpeed : VLStep_SelectBallSpeed;

public sealed class VLSimul_ShiftPlay : VLStep_ShiftPlay;

public sealed class VLSimul_StartPitch : VLStep_StartPitch;

public sealed class VLSimul_Pitching : VLStep_Pitching;

public sealed class VLSimul_CatcherCatch : VLStep_CatcherCatch;

public sealed class VLSimul_StrikeOut : VLStep_StrikeOut;

public sealed class VLSimul_StrikeChange : VLStep_StrikeChange;

public sealed class VLSimul_EndInning : VLStep_EndInning;

public sealed class VLSimul_EndGameScore : VLStep_EndGameScore;
