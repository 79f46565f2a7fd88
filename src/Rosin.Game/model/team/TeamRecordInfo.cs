/*
 * Tallies one team's inning, holding each statistic as a team total and as a split by line-up
 * slot. TeamData keeps one record per inning and adds to it alongside its own match totals. The
 * public Add methods all go through one private helper, so a total and its split move together.
 * Copying and clearing both go through CopyTo.
 */
namespace Rosin;

/// <summary>What one team did in one inning, in total and by player.</summary>
public class TeamRecordInfo
{
    public int iScore;
    public int iHits;
    public int iErrors;
    public int iBasesOnBalls;
    public int iDeadBalls;
    public int iSteals;
    public int iHomerun;
    public int iStrikeOut;
    /// <summary>
    /// The splits are sparse: a slot gets an entry only at its first Add, so a missing key means
    /// zero.
    /// </summary>
    public Dictionary<eEnterOrder, int> dicScore = [];
    public Dictionary<eEnterOrder, int> dicHits = [];
    public Dictionary<eEnterOrder, int> dicErrors = [];
    public Dictionary<eEnterOrder, int> dicBasesOnBalls = [];
    public Dictionary<eEnterOrder, int> dicDeadBalls = [];
    public Dictionary<eEnterOrder, int> dicSteals = [];
    public Dictionary<eEnterOrder, int> dicHomeruns = [];
    public Dictionary<eEnterOrder, int> dicStrikeOuts = [];

    public TeamRecordInfo()
    {
    }

    public TeamRecordInfo(TeamRecordInfo? pCopy) => CopyTo(pCopy);

    /// <summary>
    /// Clears by copying a blank record, so a field left out of CopyTo would survive the reset.
    /// </summary>
    public void Initialize() => CopyTo(new TeamRecordInfo());

    public TeamRecordInfo DeepCopy() => new(this);

    /// <summary>Takes every value from <paramref name="pCopy"/>.</summary>
    public void CopyTo(TeamRecordInfo? pCopy)
    {
        // A null source leaves the present values as they are; it does not clear them.
        if (pCopy == null)
        {
            return;
        }

        iScore = pCopy.iScore;
        iHits = pCopy.iHits;
        iErrors = pCopy.iErrors;
        iBasesOnBalls = pCopy.iBasesOnBalls;
        iDeadBalls = pCopy.iDeadBalls;
        iSteals = pCopy.iSteals;
        iHomerun = pCopy.iHomerun;
        iStrikeOut = pCopy.iStrikeOut;
        // Fresh dictionaries keep later additions to one record out of the other.
        dicScore = new(pCopy.dicScore);
        dicHits = new(pCopy.dicHits);
        dicErrors = new(pCopy.dicErrors);
        dicBasesOnBalls = new(pCopy.dicBasesOnBalls);
        dicDeadBalls = new(pCopy.dicDeadBalls);
        dicSteals = new(pCopy.dicSteals);
        dicHomeruns = new(pCopy.dicHomeruns);
        dicStrikeOuts = new(pCopy.dicStrikeOuts);
    }

    public void AddScore(eEnterOrder eWho, int iAddValue) => Add(ref iScore, dicScore, eWho, iAddValue);

    public void AddHits(eEnterOrder eWho, int iAddValue) => Add(ref iHits, dicHits, eWho, iAddValue);

    public void AddError(eEnterOrder eWho, int iAddValue) => Add(ref iErrors, dicErrors, eWho, iAddValue);

    public void AddBasesOnBalls(eEnterOrder eWho, int iAddValue) => Add(ref iBasesOnBalls, dicBasesOnBalls, eWho, iAddValue);

    public void AddDeadBall(eEnterOrder eWho, int iAddValue) => Add(ref iDeadBalls, dicDeadBalls, eWho, iAddValue);

    public void AddSteal(eEnterOrder eWho, int iAddValue) => Add(ref iSteals, dicSteals, eWho, iAddValue);

    public void AddHomerun(eEnterOrder eWho, int iAddValue) => Add(ref iHomerun, dicHomeruns, eWho, iAddValue);

    public void AddStrikeOut(eEnterOrder eWho, int iAddValue) => Add(ref iStrikeOut, dicStrikeOuts, eWho, iAddValue);

    /// <summary>
    /// A slot with no entry counts from zero. With a total of 3 and 1 for this player, adding 2
    /// gives 5 and 3.
    /// </summary>
    private static void Add(ref int total, Dictionary<eEnterOrder, int> byPlayer, eEnterOrder who, int value)
    {
        total += value;
        byPlayer[who] = byPlayer.GetValueOrDefault(who) + value;
    }
}
