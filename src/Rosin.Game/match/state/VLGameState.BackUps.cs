namespace Rosin;

public partial class VLGameState
{
    /// <summary>The fielders who back up each base, in the order they came.</summary>
    public Dictionary<eBASE, List<eEnterOrder>> m_dicBaseBackUpInfo = [];

    public void InitBaseBackUpInfo()
    {
        m_dicBaseBackUpInfo.Clear();
        for (eBASE bag = eBASE.BASE_RELAY; bag <= eBASE.BASE_3; bag++)
        {
            m_dicBaseBackUpInfo.Add(bag, []);
        }
    }

    public void AddBaseBackUp(eBASE eBase, eEnterOrder eOrderID)
    {
        if (eOrderID != Nobody)
        {
            GetBackUpList(eBase)?.Add(eOrderID);
        }
    }

    public void DelBaseBackUp(eEnterOrder eOrderID)
    {
        foreach (List<eEnterOrder> fielders in m_dicBaseBackUpInfo.Values)
        {
            fielders.Remove(eOrderID);
        }
    }

    public List<eEnterOrder>? GetBackUpList(eBASE eBase) => m_dicBaseBackUpInfo.GetValueOrDefault(eBase);

    /// <summary>The last base, in the table's order, that the fielder backs up; <see cref="eBASE.BASE_NONE"/> for none.</summary>
    public eBASE GetBaseBackUp(eEnterOrder eOrderID)
    {
        // Asked by every fielder at every step of a play, so the table is walked without a query.
        eBASE found = eBASE.BASE_NONE;
        foreach ((eBASE bag, List<eEnterOrder> fielders) in m_dicBaseBackUpInfo)
        {
            if (fielders.Contains(eOrderID))
            {
                found = bag;
            }
        }

        return found;
    }

    public bool IsFullBackUp(eBASE eBase) => GetBackUpList(eBase)?.Count >= 2;

    public eOrders GetOrderToBackUp(eEnterOrder eOrderID) => GetBackUpList(GetBaseBackUp(eOrderID))?.IndexOf(eOrderID) switch
    {
        0 => eOrders.First,
        1 => eOrders.Second,
        _ => eOrders.None,
    };
}
