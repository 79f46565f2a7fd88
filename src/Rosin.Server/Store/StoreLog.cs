using Microsoft.Extensions.Logging;

namespace Rosin.Server.Store;

/// <summary>
/// The store's log lines. A damaged row is named once for each account and field, however often it is read, and failures of
/// the same kind are counted rather than repeated, so that one bad file cannot flood the log.
/// </summary>
internal sealed class StoreLog(ILogger log, TimeProvider time)
{
    /// <summary>How many damaged rows are named one by one; past that they are only counted.</summary>
    private const int NamedDamage = 1000;

    private static readonly TimeSpan FailurePause = TimeSpan.FromSeconds(10);

    private readonly Lock gate = new();
    private readonly HashSet<(long Account, string Field)> named = [];
    private long unnamed;
    private long lastFailure;
    private bool failedBefore;
    private long failuresHeld;

    public void Opened(string path, StoreOpening opening)
    {
        switch (opening.Kind)
        {
            case StoreOpeningKind.Restored:
                log.LogWarning("The database {Path} was {Damage}; it was restored from its last copy{Aside}", path, opening.Damage,
                    opening.KeptAside is null ? "" : ", and the damaged file kept as " + opening.KeptAside);
                break;
            case StoreOpeningKind.Replaced:
                log.LogError("The database {Path} was {Damage} and no good copy of it was kept; it starts empty, and the damaged file is kept as {Aside}",
                    path, opening.Damage, opening.KeptAside);
                break;
            case StoreOpeningKind.Created when opening.KeptAside is not null:
                log.LogWarning("A journal without its database was kept aside as {Aside}", opening.KeptAside);
                break;
        }
    }

    public void Damaged(long account, string field, string detail)
    {
        lock (gate)
        {
            if (named.Count >= NamedDamage)
            {
                unnamed++;
                if (unnamed % NamedDamage == 1)
                {
                    log.LogError("{Count} more damaged rows were read and not named", unnamed);
                }

                return;
            }

            if (!named.Add((account, field)))
            {
                return;
            }
        }

        log.LogError("Account {Account}: its {Field} cannot be read ({Detail}); the rest of the account loads without it", account, field, detail);
    }

    public void Failed(Exception failure)
    {
        if (IsHeldBack(out long held))
        {
            return;
        }

        log.LogError("A commit of the store failed, and its changes were not acknowledged: {Reason}{Held}", failure.Message,
            held > 0 ? $" ({held} more since the last line)" : "");
    }

    public void CheckpointFailed(string reason)
    {
        if (!IsHeldBack(out _))
        {
            log.LogWarning("The write-ahead log outgrew its checkpoints and could not be cut yet: {Reason}", reason);
        }
    }

    public void BackupFailed(string reason) => log.LogError("The copy of the database was not renewed: {Reason}", reason);

    /// <summary>Whether a failure comes too soon after the last one named to be named too; else how many were held back meanwhile.</summary>
    private bool IsHeldBack(out long held)
    {
        lock (gate)
        {
            held = 0;
            if (failedBefore && time.GetElapsedTime(lastFailure) < FailurePause)
            {
                failuresHeld++;
                return true;
            }

            failedBefore = true;
            lastFailure = time.GetTimestamp();
            held = failuresHeld;
            failuresHeld = 0;
            return false;
        }
    }
}
