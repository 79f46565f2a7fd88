namespace Rosin;

/// <summary>The registry of all static tables.</summary>
public sealed class VLTableData : VLBaseData
{
    /// <summary>Held while any table loads: in the background, for a scene or on first use.</summary>
    internal static readonly Lock LoadLock = new();

    private readonly OrderedDictionary<Type, VLBaseTable> m_dicTables = [];
    private readonly HashSet<Type> m_dicBackgroundTables = [];

    // Counts the changes of the registry, so that the table last found for a class is known to be current.
    private int m_iChanges;

    public IReadOnlyDictionary<Type, VLBaseTable> Tables => m_dicTables;

    public override void OnInitialize()
    {
        m_iChanges++;
        m_dicTables.Clear();
        m_dicBackgroundTables.Clear();

        AddTable<VLPreLoadResourceTable>(background: true);
        AddTable<VLResourceTable>(background: true);
        AddTable<PitchingTable>(background: true);
        AddTable<AnimationPositionTable>(background: true);
        AddTable<DefensePosTable>(background: true);
        AddTable<AddEffectTable>(background: true);
        AddTable<ControlTypeTable>(background: true);
        AddTable<PlayerCardTable>(background: true);
        AddTable<UserLevelTable>(background: true);
        AddTable<LeagueInfoTable>(background: true);
        AddTable<CardUpgradeTable>(background: true);
        AddTable<StadiumDecorationTable>(background: true);
        AddTable<SoundTable>(background: true);
        AddTable<MentalInfoTable>(background: true);
        AddTable<EquipmentTable>(background: true);
        AddTable<VLBodyTypeTable>(background: true);
        AddTable<CommonEffectTable>(background: true);
        AddTable<SkillTable>(background: true);
        AddTable<CameraViewPointTable>(background: true);
        AddTable<RewardBoxTable>(background: true);
        AddTable<ProfileTable>(background: true);
        AddTable<UniformTable>(background: true);
        AddTable<SeasonPassTable>(background: true);
        AddTable<QuestInfoTable>(background: true);
        AddTable<AchievementTable>(background: true);
        AddTable<ShopInfoPackageTable>(background: true);
        AddTable<StadiumInfoTable>(background: true);
        AddTable<HardValueTable>(background: false);
        AddDummyTable<PlayerInfoTable>();
        AddDummyTable<TeamTable>();
    }

    public override void OnFinalize()
    {
        m_iChanges++;
        m_dicTables.Clear();
    }

    public void AddTable<T>(bool background) where T : VLBaseTable, new()
    {
        if (background)
        {
            m_dicBackgroundTables.Add(typeof(T));
        }

        m_iChanges++;
        m_dicTables.Add(typeof(T), new T());
    }

    /// <summary>Registers a table that the server normally fills, and whose file holds only the offline stand-ins.</summary>
    public void AddDummyTable<T>() where T : VLBaseTable, new() => AddTable<T>(background: false);

    /// <summary>The table of that class. Every table class is registered for as long as the data manager lives.</summary>
    /// <remarks>Bodies and actions ask for their tables in every frame: the last answer for each class is kept with the registry
    /// and the count of its changes that it came from, in one object so that a loading thread reads the three together.</remarks>
    public T GetTable<T>() where T : VLBaseTable
    {
        if (Found<T>.Last is { } last && ReferenceEquals(last.Registry, this) && last.Changes == m_iChanges)
        {
            return last.Table;
        }

        var table = (T)GetTable(typeof(T))!;
        if (table != null)
        {
            Found<T>.Last = new(this, m_iChanges, table);
        }

        return table!;
    }

    public VLBaseTable? GetTable(Type type) => m_dicTables.TryGetValue(type, out VLBaseTable? table) ? table : null;

    public VLBaseTable? GetTable(string fileName) => m_dicTables.Values.FirstOrDefault(table => table.m_strFileName == fileName);

    public Type? GetTypeToFileName(string fileName) => GetTable(fileName)?.GetType();

    public override OrderedDictionary<string, VLLoadData> GetLoadList(eSceneType scene)
    {
        var entries = new OrderedDictionary<string, VLLoadData>();
        foreach (VLBaseTable table in m_dicTables.Values.Where(table => !table.IsLoadTable()))
        {
            entries.Add(table.m_strFileName, NewEntry(eDataType.LocalTable, table.m_strFileName));
        }

        return entries;
    }

    public override void Load(VLLoadData entry, Action<string, VLLoadStartInfo> start, Action<string, VLLoadEndInfo> done)
    {
        string name = entry.m_strName;
        VLBaseTable? table = GetTable(name);
        if (table == null)
        {
            VLUtil.LogError("[TableData] 등록된 테이블이 아닙니다.!!({0})", name);
            done(name, new VLLoadEndInfo(false));
            return;
        }

        if (entry.m_IsBackground && !m_dicBackgroundTables.Contains(table.GetType()))
        {
            done(name, new VLLoadEndInfo(true));
            return;
        }

        lock (LoadLock)
        {
            bool loaded = table.IsLoadTable() || (table.LoadBytes(name) ?? table.LoadJson(name) ?? table.LoadQRT(name) ?? false);
            done(name, new VLLoadEndInfo(loaded));
        }
    }

    private static class Found<T>
        where T : VLBaseTable
    {
        public static Answer<T>? Last;
    }

    private sealed record Answer<T>(VLTableData Registry, int Changes, T Table);
}
