using static Rosin.eHitterCtrlState;

namespace Rosin.Tests;

/// <summary>The user's choice of auto aim outlives the moments when power or bunt switches it off.</summary>
public sealed class AutoAimChoiceTests
{
    [IsolatedTheory]
    [InlineData(Select)]
    [InlineData(Normal)]
    public void Switching_auto_aim_off_for_a_power_swing_keeps_the_users_choice(eHitterCtrlState choice)
    {
        using Ballgame game = new Ballgame().Start();
        game.SetUp();

        VLActorMNCtrl_Hitter.SetCtrlStateToAuto(choice);
        VLActorMNCtrl_Hitter.SetCtrlStateToAuto(Disable);

        Assert.Equal((Disable, choice), (Single.GameState.m_eAutoState, VLActorMNCtrl_Hitter.LoadToAutoTarget()));
        VLActorMNCtrl_Hitter.SetCtrlStateToAuto(None);
        Assert.Equal(choice, Single.GameState.m_eAutoState);
    }
}
