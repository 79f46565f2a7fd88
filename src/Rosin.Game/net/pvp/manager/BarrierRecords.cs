namespace Rosin;

/// <summary>
/// What the scorer and the play have written to the teams and their players by a barrier: the box score, each player's lines
/// for the match and for his current plate appearance, his appearance and pitching records, and the mood and form that the
/// records move. A continuation takes the match back to a barrier; what a play after it wrote is taken back with this copy.
/// </summary>
public sealed class BarrierRecords
{
    private readonly List<(VLTeam Team, TeamData Record, pd_HotZoneData HotZone)> teams = [];
    private readonly List<(VLActor Actor, PlayerRecords Records)> players = [];

    private BarrierRecords(long version) => Version = version;

    /// <summary>The barrier the copy was taken at.</summary>
    public long Version { get; }

    /// <summary>
    /// The runs batted in that the play was holding as the copy was taken, to be the batter's once it can no longer make his turn
    /// a double play; null when it held none. They are in none of the figures above.
    /// </summary>
    public (VLActor Batter, int Runs)? HeldRunsBattedIn { get; private set; }

    /// <summary>Notes the runs batted in that the play was holding as the copy was taken.</summary>
    public BarrierRecords Holding((VLActor Batter, int Runs)? held)
    {
        HeldRunsBattedIn = held;
        return this;
    }

    public static BarrierRecords Take(long version, params VLTeam[] sides)
    {
        var copy = new BarrierRecords(version);
        foreach (VLTeam team in sides)
        {
            var record = new TeamData();
            record.CopyOfRecordTo(team.Info);
            copy.teams.Add((team, record, ObjectCopy.DeepClone(team.Info.m_pNowHotZone)));
            foreach (VLActor actor in team.ActorToEnter.Values)
            {
                copy.players.Add((actor, PlayerRecords.Of(actor)));
            }
        }

        return copy;
    }

    /// <summary>Puts every figure back as it stood at the barrier.</summary>
    public void Restore()
    {
        foreach ((VLTeam team, TeamData record, pd_HotZoneData hotZone) in teams)
        {
            team.Info.CopyOfRecordTo(record);
            team.Info.m_pNowHotZone = ObjectCopy.DeepClone(hotZone);
        }

        foreach ((VLActor actor, PlayerRecords records) in players)
        {
            records.RestoreTo(actor);
        }
    }

    private sealed class PlayerRecords
    {
        private BatterPlayerRecordInfo serverBatter = null!, nowBatter = null!;
        private PitcherPlayerRecordInfo serverPitcher = null!, nowPitcher = null!;
        private Dictionary<int, VLTodayBatterRecordInfo> today = null!;
        private VLTodayBatterRecordInfo inningLast = null!;
        private eWriteRecordToBatter lastRecord;
        private bool lastNotOut, lastThreeBuntFoul, onBalanceLimit;
        private float balanceToHitting, balanceToError;
        private VLMentalInfo mental = null!;
        private VLSkillRecordInfo skills = null!;
        private HitterRecordValue atBat = null!;
        private PitcherRecordValue outing = null!;
        private bool entered;

        public static PlayerRecords Of(VLActor actor)
        {
            VLPlayerInfo info = actor.Info;
            return new PlayerRecords
            {
                serverBatter = ObjectCopy.DeepClone(info.ServerBatterRecord),
                nowBatter = ObjectCopy.DeepClone(info.NowBatterRecord),
                serverPitcher = ObjectCopy.DeepClone(info.ServerPitcherRecord),
                nowPitcher = ObjectCopy.DeepClone(info.NowPitcherRecord),
                today = ObjectCopy.DeepClone(info.m_dicTodayRecord),
                inningLast = ObjectCopy.DeepClone(info.m_pInningHitterLastRecord),
                lastRecord = info.m_eLastRecordToBatter,
                lastNotOut = info.m_bIsLastToNotOut,
                lastThreeBuntFoul = info.m_bIsLastToThreeBuntFoul,
                balanceToHitting = info.m_fBPToHitting,
                onBalanceLimit = info.m_bIsOnBPLimite,
                balanceToError = info.m_fBPToError,
                mental = ObjectCopy.DeepClone(info.MentalInfo),
                skills = ObjectCopy.DeepClone(info.SkillRecordInfo),
                atBat = actor.RecordToHitter.DeepCopy(),
                outing = actor.RecordToPitcher.DeepCopy(),
                entered = actor.IsEnterGround,
            };
        }

        // Each restore hands out fresh copies: the same copy may be restored again by a later continuation to this barrier.
        public void RestoreTo(VLActor actor)
        {
            VLPlayerInfo info = actor.Info;
            info.ServerBatterRecord = ObjectCopy.DeepClone(serverBatter);
            info.NowBatterRecord = ObjectCopy.DeepClone(nowBatter);
            info.ServerPitcherRecord = ObjectCopy.DeepClone(serverPitcher);
            info.NowPitcherRecord = ObjectCopy.DeepClone(nowPitcher);
            info.m_dicTodayRecord = ObjectCopy.DeepClone(today);
            info.m_pInningHitterLastRecord = ObjectCopy.DeepClone(inningLast);
            info.m_eLastRecordToBatter = lastRecord;
            info.m_bIsLastToNotOut = lastNotOut;
            info.m_bIsLastToThreeBuntFoul = lastThreeBuntFoul;
            info.m_fBPToHitting = balanceToHitting;
            info.m_bIsOnBPLimite = onBalanceLimit;
            info.m_fBPToError = balanceToError;
            info.MentalInfo = ObjectCopy.DeepClone(mental);
            info.SkillRecordInfo = ObjectCopy.DeepClone(skills);
            actor.RecordToHitter.CopyTo(atBat.DeepCopy());
            actor.RecordToPitcher.CopyTo(outing.DeepCopy());
            actor.IsEnterGround = entered;
        }
    }
}
