namespace Rosin.Server.Transport;

/// <summary>
/// The one session of each key, the latest to claim it: an account's lobby session, or an account's match session in one room.
/// The caller ends the session that a claim replaces with its own last message, which the replaced client is given time to read;
/// one replaced earlier that is still being given that time is closed at once then, so that a key holds at most its session and
/// one on its way out, however fast new ones come.
/// </summary>
public sealed class SessionSlots<TKey, TSession>(Func<TSession, FrameConnection> connectionOf)
    where TKey : notnull
    where TSession : class
{
    private readonly Dictionary<TKey, Slot> slots = [];

    /// <summary>Makes <paramref name="session"/> the key's session and returns the one it replaces, for the caller to end.</summary>
    public TSession? Claim(TKey key, TSession session)
    {
        TSession? older;
        FrameConnection? leaving = null;
        lock (slots)
        {
            if (!slots.TryGetValue(key, out Slot? slot))
            {
                slots[key] = slot = new Slot();
            }

            older = slot.Current is { } current && connectionOf(current) != connectionOf(session) ? current : null;
            if (older is not null)
            {
                leaving = slot.Leaving;
                slot.Leaving = connectionOf(older);
            }

            slot.Current = session;
        }

        leaving?.Abort();
        return older;
    }

    /// <summary>The connection has closed, or leaves this key for another.</summary>
    public void Release(TKey key, TSession session)
    {
        FrameConnection connection = connectionOf(session);
        lock (slots)
        {
            if (!slots.TryGetValue(key, out Slot? slot))
            {
                return;
            }

            if (slot.Current is { } current && connectionOf(current) == connection)
            {
                slot.Current = null;
            }

            if (slot.Leaving == connection)
            {
                slot.Leaving = null;
            }

            if (slot.Current is null && slot.Leaving is null)
            {
                slots.Remove(key);
            }
        }
    }

    /// <summary>Whether <paramref name="session"/> is still the key's session, and no newer claim has replaced it.</summary>
    public bool IsCurrent(TKey key, TSession session)
    {
        lock (slots)
        {
            return slots.TryGetValue(key, out Slot? slot) && slot.Current == session;
        }
    }

    /// <summary>Undoes a claim that came to nothing: the session it replaced, if any, is the key's again.</summary>
    public void Restore(TKey key, TSession claimed, TSession? older)
    {
        lock (slots)
        {
            if (!slots.TryGetValue(key, out Slot? slot) || slot.Current != claimed)
            {
                return;
            }

            slot.Current = older;
            if (older is not null && slot.Leaving == connectionOf(older))
            {
                slot.Leaving = null;
            }

            if (slot.Current is null && slot.Leaving is null)
            {
                slots.Remove(key);
            }
        }
    }

    public TSession? Of(TKey key)
    {
        lock (slots)
        {
            return slots.GetValueOrDefault(key)?.Current;
        }
    }

    private sealed class Slot
    {
        public TSession? Current { get; set; }

        public FrameConnection? Leaving { get; set; }
    }
}
