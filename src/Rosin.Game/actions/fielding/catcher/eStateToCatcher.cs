/*
 * Numbers the catcher's motions as a continuation of the fielder's list, so that one integer state
 * id can stand for either kind. Only the first member has a value of its own, MaxDefenderState,
 * and the rest count up by one from it, so a longer or shorter fielder list moves them all. The
 * order of the members therefore fixes their numbers, and one put in the middle shifts those below
 * it.
 */
namespace Rosin;

public partial class VLActionCatcher
{
    /// <summary>The catcher's own motions, numbered on from the fielder's.</summary>
    public enum eStateToCatcher
    {
        // Pitches outside the zone.
        Ball_CHighCatch = VLActionDefender.eStateToDefender.MaxDefenderState,
        /// <summary>
        /// This is MaxDefenderState + 1. These pairs cover eight places, with no centre-centre
        /// pair, while the strike group below has nine.
        /// </summary>
        Ball_CHighMove,
        Ball_CLowCatch,
        Ball_CLowMove,
        Ball_LCenterCatch,
        Ball_LCenterMove,
        Ball_LHighCatch,
        Ball_LHighMove,
        Ball_LLowCatch,
        Ball_LLowMove,
        Ball_RCenterCatch,
        Ball_RCenterMove,
        Ball_RHighCatch,
        Ball_RHighMove,
        Ball_RLowCatch,
        Ball_RLowMove,
        /// <summary>
        /// MaxDefenderState + 16. The sixteen numbered catches run without a gap, so Ball_Catch_16
        /// is MaxDefenderState + 31.
        /// </summary>
        Ball_Catch_01,
        Ball_Catch_02,
        Ball_Catch_03,
        Ball_Catch_04,
        Ball_Catch_05,
        Ball_Catch_06,
        Ball_Catch_07,
        Ball_Catch_08,
        Ball_Catch_09,
        Ball_Catch_10,
        Ball_Catch_11,
        Ball_Catch_12,
        Ball_Catch_13,
        Ball_Catch_14,
        Ball_Catch_15,
        Ball_Catch_16,
        L_Wildpitch,
        R_Wildpitch,

        // Before the pitch.
        ReadyToCatch,
        SignIdle,

        // The nine cells of the zone: the catch, then the pose that follows the ball.
        Strike_CCenterCatch,
        Strike_CCenterIdle,
        Strike_CHighCatch,
        Strike_CHighIdle,
        Strike_CLowCatch,
        Strike_CLowIdle,
        Strike_LCenterCatch,
        Strike_LCenterIdle,
        Strike_LHighCatch,
        Strike_LHighIdle,
        Strike_LLowCatch,
        Strike_LLowIdle,
        Strike_RCenterCatch,
        Strike_RCenterIdle,
        Strike_RHighCatch,
        Strike_RHighIdle,
        Strike_RLowCatch,
        Strike_RLowIdle,

        // Between pitches.
        ThrowRoPicher,
        Good,
        HitterEnterBox,
        KKK,
        Sad_Stand,
        Sad_Idle,

        // The intentional walk.
        IBB_Stand,
        IBB_Move_L,
        IBB_Move_R,
        IBB_Idle_L,
        IBB_Idle_R,
        IBB_Catch_L,
        IBB_Catch_R,
        IBB_CatchIdle_L,
        IBB_CatchIdle_R,
    }
}
