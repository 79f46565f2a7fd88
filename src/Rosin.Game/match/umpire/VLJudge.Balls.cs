/*
 * Keeps the match's balls in a list of which one, picked by index, is in play. PrepareBalls has to
 * fill the list first; until then GetCurrentBall returns null, and the methods that clear or set a
 * ball ignore it. CreateBall retires the current ball, steps the index and readies the next, with
 * an event raised at each end.
 */
namespace Rosin;

public partial class VLJudge
{
    // Both carry the ball.
    public readonly VLEvent EventCreateBall = new();
    public readonly VLEvent EventDelBall = new();

    private List<VLBall> m_pListBall = [];
    private VLBall m_pSimulBall = null!;
    private int m_iIdxToCurrentBall;

    /// <summary>Takes the current ball out of play and puts the next one in.</summary>
    public VLBall? CreateBall()
    {
        ClearBall(GetCurrentBall());
        // Wraps round the list, so balls are reused: with three, index 1 goes to 2, and 2 goes
        // back to 0.
        m_iIdxToCurrentBall = m_iIdxToCurrentBall + 1 < m_pListBall.Count ? m_iIdxToCurrentBall + 1 : 0;
        VLBall? ball = GetCurrentBall();
        SetNewBall(ball);
        return ball;
    }

    public VLBall? GetCurrentBall() => m_iIdxToCurrentBall < m_pListBall.Count ? m_pListBall[m_iIdxToCurrentBall] : null;

    public List<VLBall> GetListToBall() => m_pListBall;

    public VLBall GetSimulBall() => m_pSimulBall;

    public void ClearBall(VLBall? pBall)
    {
        if (pBall != null)
        {
            pBall.Initialize();
            pBall.SetActive(false);
            // Raised last, so listeners receive a ball already reset and inactive.
            EventDelBall.CallBack(this, pBall);
        }
    }

    public void SetNewBall(VLBall? pBall)
    {
        if (pBall != null)
        {
            pBall.Initialize();
            pBall.SetActive(true);
            pBall.SetToggleRender(true);
            pBall.AddEventFunc(eBallEvent.BoundToGroundDouble, OnBallEventToGroundRuleDouble, -1);
            EventCreateBall.CallBack(this, pBall);
        }
    }

    public void DisableBall() => m_pListBall.ForEach(ball => ball.SetActive(false));

    public void ResetBallList() => m_pListBall.ForEach(ball => ball.Initialize());

    public void UpdateToBall() => m_pListBall.ForEach(ball => ball.FrameMove());

    /// <summary>Smooths the balls' flight between ticks.</summary>
    public void Update()
    {
        // The pause stops only this smoothing; UpdateToBall does not check it.
        if (!m_bIsPause)
        {
            m_pListBall.ForEach(ball => ball.BallUpdate());
        }
    }

    public void OnBallEventToGroundRuleDouble(object? sender, EventArgs args) => m_bIsGroundRuleDouble = true;

    private void PrepareBalls()
    {
        // The list is fetched only while it is empty; later calls reset the balls already held.
        if (m_pListBall.Count > 0)
        {
            ResetBallList();
        }
        else
        {
            m_pListBall = Single.GameData.BallList;
        }

        if (m_pSimulBall == null)
        {
            m_pSimulBall = Single.GameData.CreateBall("Simul");
            m_pSimulBall.SetActive(false);
        }

        m_iIdxToCurrentBall = 0;
    }
}
