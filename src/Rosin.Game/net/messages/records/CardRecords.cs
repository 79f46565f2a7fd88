namespace PacketData;

/// <summary>An owned card: its own sequence number, the card id, level and experience.</summary>
public class pd_PlayerData
{
    public long player_seq;
    public int player_idn;
    public short player_level;
    public int player_exp;
}

/// <summary>A card given as a reward, with the goods paid for experience beyond the level cap.</summary>
public class pd_PlayerReward : pd_PlayerData
{
    public int over_exp;
    public pd_Goods over_reward = null!;
    public bool is_new;
}

/// <summary>An owned card's ratings at its level.</summary>
public class pd_PlayerStatData
{
    public float Power;
    public float Contact;
    public float RunSpeed;
    public float Throwing;
    public float Defend;
    public float Control;
    public float Stamina;
    public float Velocity;
    public float Movement;
    public float Spin;
}

/// <summary>An owned card with its ratings.</summary>
public class pd_PlayerInfo
{
    public pd_PlayerData Data = null!;
    public pd_PlayerStatData Stats = null!;
}

/// <summary>A card's career counts. Those that start with p are pitching counts.</summary>
public class pd_PlayerRecordData
{
    public long player_seq;
    public int player_idn;
    public int play_count;
    public int PlateAppearances;
    public int Hits;
    public int DoubleHits;
    public int TripleHits;
    public int HomerunHits;
    public int BasesOnBalls;
    public int StrikeOut;
    public int Ball3StrikeOut;
    public int StealBases;
    public int Steal2Base;
    public int Steal3Base;
    public int SacrificeFly;
    public int SacrificeBunt;
    public int RunsScored;
    public int AtBats;
    public int DeadBalls;
    public int AvoidDefenseError;
    public int DoublePlay;
    public int DoublePlayHit;
    public int FlyOut;
    public int BoundOut;
    public int StealOut;
    public int CheckOut;
    public int DefenseError;
    public int FlyOutCatch;
    public int OutAssist;
    public int DoubleOutPlay;
    public int TripleOutPlay;
    public int NiceCatchOut;
    public int FielderisChoice;
    public int Out;
    public int pOutCount;
    public int pHits;
    public int pHomerunHits;
    public int pBasesOnBalls;
    public int pStrikeOut;
    public int pDoubleOutPlay;
    public int pEarnedRuns;
    public int pLosePoint;
    public int pBattersFaces;
    public int pWins;
    public int pSaves;
    public int pHolds;
    public int pLoses;
    public int pDeadballs;
    public int pPitching1Count;
    public int pPitching2Count;
    public int pPitching3Count;
    public int pPitching4Count;
    public int pPitching5Count;
    public int pPitching6Count;
    public int pCheckOut;
    public int pErrorPitching;
    public int pDefenseError;
    public int pDefensePitcherError;
}
