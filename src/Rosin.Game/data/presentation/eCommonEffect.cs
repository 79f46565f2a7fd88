/*
 * Numbers the shared visual effects, which key the rows of CommonEffectTable and which
 * VLResourceData walks to list a match's effects. Members take their values from their position,
 * from None at 0 to MAX at 116, so inserting one shifts all that follow it.
 */
namespace Rosin;

/// <summary>The shared visual effects. The auras come in four blocks that list the grades in the same order.</summary>
public enum eCommonEffect
{
    None,

    Fx_HitStar, Fx_WhiteDust_L, Fx_WhiteDust_R, Fx_WhiteDust_100, Fx_WhiteDust_112, Fx_WhiteDust_124, Fx_WhiteDust_134,
    Fx_WhiteDust_168, Fx_Simple_Hit, Fx_Normal_Hit, Fx_Homerun_hit, Fx_HomeRun_Nodoubt_1, Fx_FootDust, Fx_Bunt_hit, Fx_HomerunBounce,
    Fx_TackleGrass, Fx_TackleLand,

    /// <summary>
    /// Each aura block holds 22 grades, so a grade lies 22 values further on in the next block:
    /// FX_Aura_S_1 is 28 here, 50 in Stay, 72 in Pitcher_Start and 94 in Pitcher_Stay. A new grade
    /// must go at the same place in all four blocks to keep this.
    /// </summary>
    FX_Aura_C_1_Start, FX_Aura_A_1_Start, FX_Aura_A_2_Start, FX_Aura_A_3_Start, FX_Aura_B_1_Start, FX_Aura_B_2_Start,
    FX_Aura_LEGEND_1_Start, FX_Aura_LEGEND_2_Start, FX_Aura_LEGEND_3_Start, FX_Aura_LEGEND_4_Start, FX_Aura_S_1_Start,
    FX_Aura_S_2_Start, FX_Aura_S_3_Start, FX_Aura_S_4_Start, FX_Aura_SS_1_Start, FX_Aura_SS_2_Start, FX_Aura_SS_3_Start,
    FX_Aura_SS_4_Start, FX_Aura_WORLD_1_Start, FX_Aura_WORLD_2_Start, FX_Aura_WORLD_3_Start, FX_Aura_WORLD_4_Start,

    FX_Aura_C_1_Stay, FX_Aura_A_1_Stay, FX_Aura_A_2_Stay, FX_Aura_A_3_Stay, FX_Aura_B_1_Stay, FX_Aura_B_2_Stay, FX_Aura_LEGEND_1_Stay,
    FX_Aura_LEGEND_2_Stay, FX_Aura_LEGEND_3_Stay, FX_Aura_LEGEND_4_Stay, FX_Aura_S_1_Stay, FX_Aura_S_2_Stay, FX_Aura_S_3_Stay,
    FX_Aura_S_4_Stay, FX_Aura_SS_1_Stay, FX_Aura_SS_2_Stay, FX_Aura_SS_3_Stay, FX_Aura_SS_4_Stay, FX_Aura_WORLD_1_Stay,
    FX_Aura_WORLD_2_Stay, FX_Aura_WORLD_3_Stay, FX_Aura_WORLD_4_Stay,

    FX_Aura_C_1_Pitcher_Start, FX_Aura_A_1_Pitcher_Start, FX_Aura_A_2_Pitcher_Start, FX_Aura_A_3_Pitcher_Start,
    FX_Aura_B_1_Pitcher_Start, FX_Aura_B_2_Pitcher_Start, FX_Aura_LEGEND_1_Pitcher_Start, FX_Aura_LEGEND_2_Pitcher_Start,
    FX_Aura_LEGEND_3_Pitcher_Start, FX_Aura_LEGEND_4_Pitcher_Start, FX_Aura_S_1_Pitcher_Start, FX_Aura_S_2_Pitcher_Start,
    FX_Aura_S_3_Pitcher_Start, FX_Aura_S_4_Pitcher_Start, FX_Aura_SS_1_Pitcher_Start, FX_Aura_SS_2_Pitcher_Start,
    FX_Aura_SS_3_Pitcher_Start, FX_Aura_SS_4_Pitcher_Start, FX_Aura_WORLD_1_Pitcher_Start, FX_Aura_WORLD_2_Pitcher_Start,
    FX_Aura_WORLD_3_Pitcher_Start, FX_Aura_WORLD_4_Pitcher_Start,

    FX_Aura_C_1_Pitcher_Stay, FX_Aura_A_1_Pitcher_Stay, FX_Aura_A_2_Pitcher_Stay, FX_Aura_A_3_Pitcher_Stay, FX_Aura_B_1_Pitcher_Stay,
    FX_Aura_B_2_Pitcher_Stay, FX_Aura_LEGEND_1_Pitcher_Stay, FX_Aura_LEGEND_2_Pitcher_Stay, FX_Aura_LEGEND_3_Pitcher_Stay,
    FX_Aura_LEGEND_4_Pitcher_Stay, FX_Aura_S_1_Pitcher_Stay, FX_Aura_S_2_Pitcher_Stay, FX_Aura_S_3_Pitcher_Stay,
    FX_Aura_S_4_Pitcher_Stay, FX_Aura_SS_1_Pitcher_Stay, FX_Aura_SS_2_Pitcher_Stay, FX_Aura_SS_3_Pitcher_Stay,
    FX_Aura_SS_4_Pitcher_Stay, FX_Aura_WORLD_1_Pitcher_Stay, FX_Aura_WORLD_2_Pitcher_Stay, FX_Aura_WORLD_3_Pitcher_Stay,
    FX_Aura_WORLD_4_Pitcher_Stay,

    /// <summary>
    /// Only A_2, A_3 and LEGEND_4 appear here, so these seven values, 106 to 112, do not follow the
    /// step of 22.
    /// </summary>
    FX_Aura_A_2_Stay_Always, FX_Aura_A_3_Stay_Always, FX_Aura_LEGEND_4_Stay_Always, FX_Aura_A_3_Stay_Run, FX_Aura_LEGEND_4_Stay_Throw,
    FX_Aura_LEGEND_4_Stay_FastBallCatch, FX_Aura_LEGEND_4_Stay_ErrorMinus,

    FX_Error, FX_BallFocus, FX_WarningRun,

    /// <summary>
    /// Must stay last: its value is then the number of members before it, None included. The effect
    /// listing skips it, as it does None.
    /// </summary>
    MAX,
}
