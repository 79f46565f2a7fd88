namespace Rosin.Server.Lobby;

/// <summary>
/// How each account has kept the pairings it asked for. A wait cancelled, a queue left or asked again, and an ask past the
/// allowance each count as a lapse; a pairing dropped because its player went elsewhere or never came puts the account in
/// arrears at once, for a <see cref="Forgiveness"/>, since it kept another player waiting and cost him his match: counted below
/// arrears, a few accounts that queue and never join, each let lapse now and then, were picked first again and again and kept
/// two players who pressed Play together apart. One lapse is forgiven every
/// <see cref="Forgiveness"/>, and a player who joins the room he was paired for is forgiven them all. An account with
/// <see cref="LapsesAllowed"/> or more is in arrears, and waits behind those that are not: a player who presses Play now and
/// then and cancels once in a while never is, one who churns the queue is within a few turns, and one whose connection dropped
/// before he joined still meets another at once, or one in good standing once that one has waited a moment.
/// <para>
/// The table is bounded: the accounts forgiven everything are forgotten, and when it is still full a new account's lapse goes
/// uncounted rather than pushing out one already counted. Matchmaking's lock guards it.
/// </para>
/// </summary>
public sealed class MatchStanding(TimeProvider time)
{
    /// <summary>The lapses at which an account falls into arrears.</summary>
    public const double LapsesAllowed = 3;

    /// <summary>How long it takes for one lapse to be forgiven.</summary>
    public static readonly TimeSpan Forgiveness = TimeSpan.FromSeconds(30);

    /// <summary>The most lapses held against an account, so that one who stops churning is in good standing again within minutes.</summary>
    private const double MostHeld = 10;

    private const int MaxAccounts = 65_536;

    /// <summary>How often a full table is looked through for accounts forgiven everything: a look is a pass over all of them.</summary>
    private static readonly TimeSpan PruneEvery = TimeSpan.FromSeconds(1);

    private readonly Dictionary<long, Record> records = [];

    /// <summary>Before this, a full table is taken as still full, so that a stream of new accounts' lapses costs one pass a second.</summary>
    private DateTimeOffset nextPrune;

    /// <summary>What a pairing let go counts for: arrears at once, for one <see cref="Forgiveness"/>.</summary>
    public const double PairingLapse = LapsesAllowed + 1;

    /// <summary>Counts <paramref name="lapses"/> against the account.</summary>
    public void Lapse(long accountIdx, double lapses = 1)
    {
        DateTimeOffset now = time.GetUtcNow();
        if (!records.TryGetValue(accountIdx, out Record? record))
        {
            if (records.Count >= MaxAccounts && !Prune(now))
            {
                return;
            }

            records[accountIdx] = record = new Record { At = now };
        }

        Forgive(record, now);
        record.Lapses = Math.Min(MostHeld, record.Lapses + lapses);
    }

    /// <summary>The account joined the room it was paired for: it has kept faith, and its lapses are forgiven.</summary>
    public void Kept(long accountIdx) => records.Remove(accountIdx);

    /// <summary>Whether the account has lapsed so often, and so lately, that it waits behind the others.</summary>
    public bool InArrears(long accountIdx)
    {
        if (!records.TryGetValue(accountIdx, out Record? record))
        {
            return false;
        }

        Forgive(record, time.GetUtcNow());
        return record.Lapses >= LapsesAllowed;
    }

    private static void Forgive(Record record, DateTimeOffset now)
    {
        double forgiven = Math.Max(0, (now - record.At).TotalSeconds) / Forgiveness.TotalSeconds;
        record.Lapses = Math.Max(0, record.Lapses - forgiven);
        record.At = now;
    }

    private bool Prune(DateTimeOffset now)
    {
        if (now < nextPrune)
        {
            return false;
        }

        nextPrune = now + PruneEvery;
        foreach ((long account, Record record) in records.ToArray())
        {
            Forgive(record, now);
            if (record.Lapses <= 0)
            {
                records.Remove(account);
            }
        }

        return records.Count < MaxAccounts;
    }

    private sealed class Record
    {
        public double Lapses { get; set; }

        public DateTimeOffset At { get; set; }
    }
}
