/*
 * Holds the pending pinch hitter, pinch runner and relief pitcher, and whether the user has taken
 * over play. Each registration looks the player up at once and stores the actor;
 * InitToStartInPlay_Common clears them all. The take-over state m_eIntrude lives longer: it is
 * reset at the start of a match and otherwise changed by SetIntrude and CheckIntrudePlay.
 */
namespace Rosin;

// Substitutions are registered here, and carried out before the next pitch.
public partial class VLGameState
{
    public VLActor? m_pChangeHitter;
    public VLActor? m_pChangeRunner;
    public VLActor? m_pChangePitcher;
    public eBASE m_eChangeBase;
    public eIntrude m_eIntrude;

    public void RegeditToChangeHitter(eEnterOrder eChangePlayer)
    {
        // Nobody is ignored, and does not cancel an earlier registration.
        if (eChangePlayer != Nobody)
        {
            m_pChangeHitter = Engine.GetActorToAttacker(eChangePlayer);
        }
    }

    public void RegeditToChangeRunner(eBASE eBase, eEnterOrder eChangePlayer)
    {
        if (eBase == eBASE.BASE_NONE || eChangePlayer == Nobody)
        {
            return;
        }

        m_eChangeBase = eBase;
        m_pChangeRunner = Engine.GetActorToAttacker(eChangePlayer);
        // The pitcher is the one in place at registration, so his order is written to the runner's
        // record now and not when the change is carried out.
        VLActor? pitcher = Engine.GetActorToPitcher();
        if (pitcher != null && m_pChangeRunner != null)
        {
            m_pChangeRunner.RecordToHitter.eWhoHitsPitcher = pitcher.Info.eOrderID;
        }
    }

    public void RegeditToChangePitcher(eEnterOrder eChangePlayer)
    {
        if (eChangePlayer != Nobody)
        {
            m_pChangePitcher = Engine.GetActorToDefender(eChangePlayer);
        }
    }

    public VLActor? GetActorToChangeHitter() => m_pChangeHitter;

    public VLActor? GetActorToChangeRunner() => m_pChangeRunner;

    public VLActor? GetActorToChangePitcher() => m_pChangePitcher;

    public eBASE GetBaseToChangeRunner() => m_eChangeBase;

    /// <summary>The runner whom the pinch runner replaces.</summary>
    public VLActor? GetActorToChangeOriRunner() => Engine.GetActorToAttacker(GetPlayerToMainSafeBase(m_eChangeBase));

    public bool IsChangeHitter() => m_pChangeHitter != null;

    public bool IsChangePitcher() => m_pChangePitcher != null;

    /// <summary>
    /// Tests the base, not the actor, so a true answer does not promise that GetActorToChangeRunner
    /// finds anyone.
    /// </summary>
    public bool IsChangeRunner() => m_eChangeBase != eBASE.BASE_NONE;

    /// <summary>Hands control to the user if the player coming up is one that he asked to play himself.</summary>
    public void SetIntrude()
    {
        VLTeam team = Engine.TeamUser;
        VLActor? next = m_bIsUserAttacker ? team.GetActorToNextHitter() : team.GetActorToDefenseID(eDefensePosition.PITCHER);
        // A take-over by BtnIntrude outlasts the change of player; any other value is worked out
        // afresh for the next one.
        if (next != null && m_eIntrude != eIntrude.BtnIntrude)
        {
            m_eIntrude = next.Info.bIsIntrude ? eIntrude.ActorIntrude : eIntrude.none;
        }
    }

    /// <summary>There is nothing to take over in the half-innings that the user plays anyway.</summary>
    public void CheckIntrudePlay()
    {
        eGameMode mode = Single.GameInfo.GameMode;
        // This clears even BtnIntrude. A later SetIntrude can set the state again, so the order of
        // the two calls matters.
        if (m_bIsUserAttacker ? Rules.IsOnlyHitterMode(mode) : Rules.IsOnlyPitcherMode(mode))
        {
            m_eIntrude = eIntrude.none;
        }
    }

    public bool IsIntrudePlay() => m_eIntrude != eIntrude.none && Single.GameStep.IsPlayStep();

    public bool IsPlayGame() => m_eIntrude == eIntrude.none && Single.GameStep.IsOnlyPlayStep();
}
