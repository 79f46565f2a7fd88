/*
 * Numbers the tutorial's steps in order: after None at -1 the implicit values run from 0 to 19,
 * matching the names' digits, so inserting a step renumbers those after it.
 */
namespace Rosin;

/// <summary>How far the player has come in the tutorial.</summary>
public enum eTutorialStep
{
    None = -1,
    a00_InGameTutorial,
    a01_TalkAbout_BoxOpen,
    a02_oT_boxstart,
    a03_Waiting_BoxOpen,
    a04_oT_boxopen,
    a05_Fire_BoxOpen,
    a06_oT_reward,
    a07_oT_reward2,
    a08_oT_reward3,
    a09_TalkAbout_NewPlayer,
    a10_TalkAbout_PlayerChange,
    a11_oT_cardmenu,
    a12_TalkAbout_PlayerCardPos,
    a13_CardSelect,
    a14_oT_cardchange,
    a15_CardSelectintoLineup,
    a16_oT_end,
    a17_TalkAbout_PlayButton,
    a18_Play_01_start,
    a19_Play_01_start2,
    a99_iT_skip = 99,
}
