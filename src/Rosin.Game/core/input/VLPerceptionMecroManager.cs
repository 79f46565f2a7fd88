namespace Rosin;

/// <summary>Looks for taps of machine regularity: the same spot again and again after the same interval.</summary>
public sealed class VLPerceptionMecroManager : MonoSingleton<VLPerceptionMecroManager>
{
    private const int SuspiciousRepeats = 16;
    private const int MaxPositions = 50;
    private const int HandPlaysToClear = 5;

    /// <summary>For each position, how often each interval (in tenths of a second) came before a tap there.</summary>
    private readonly Dictionary<string, Dictionary<int, int>> m_dicPosTicMecroCheck = [];
    private float m_fTime;
    private int m_iHandPlayCount;

    /// <summary>A regular pattern has been seen since the last reset.</summary>
    public bool m_bShow { get; private set; }

    public override void OnInitialize() => SetDontDestroy();

    public void Reset()
    {
        m_iHandPlayCount = 0;
        m_bShow = false;
        m_dicPosTicMecroCheck.Clear();
    }

    /// <summary>Counts a swing or a pitch played by hand. A few of them clear the record.</summary>
    public void InGameHandPlayAddCount()
    {
        if (++m_iHandPlayCount >= HandPlaysToClear)
        {
            Reset();
        }
    }

    public void SetClickPosition(Vector2 pos)
    {
        if (!IsWatching())
        {
            return;
        }

        string position = VLUtil.Format("{0:G7}/{1:G7}", pos.X, pos.Y);
        int interval = (int)((Time.Now - m_fTime) * 10);
        m_fTime = Time.Now;
        m_dicPosTicMecroCheck.TryAdd(position, []);
        Dictionary<int, int> counts = m_dicPosTicMecroCheck[position];
        counts[interval] = counts.GetValueOrDefault(interval) + 1;
        m_bShow |= counts[interval] >= SuspiciousRepeats;
        if (m_dicPosTicMecroCheck.Count > MaxPositions)
        {
            m_dicPosTicMecroCheck.Clear();
        }
    }

    public void Click() => Reset();

    public void SendMecroUser() => Reset();

    // A tapping machine pays only in the lobby, and in the matches that play themselves.
    private static bool IsWatching()
    {
        if (!Single.Scene.IsCurrentScene(eSceneType.InGame))
        {
            return Single.Scene.IsCurrentScene(eSceneType.Lobby);
        }

        eGameMode mode = Single.GameInfo.GameMode;
        return Single.GameStep != null
            && (Single.Hard.IsSeasonMode(mode) || Single.Hard.IsWinningStreak(mode))
            && Single.GameStep.GetStepType() == eGameStepType.Simulation;
    }
}
