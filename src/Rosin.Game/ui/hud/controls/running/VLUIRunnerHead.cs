/*
 * Shows one runner on a base diagram, filled from the engine's state each time SetRunner is
 * called. That call looks the runner up, writes his speed and name, then picks the arrow and
 * mirrors the parts to suit his direction; a runner the engine does not know clears and hides the
 * marker. The caller places the marker separately, through SetPosition and SetSpeedPosition. The
 * failure icon runs on its own timer, apart from the rest.
 */
namespace Rosin;

/// <summary>A runner's marker on a base diagram: his name, his speed and the way he is going.</summary>
public class VLUIRunnerHead : Component
{
    public Label? m_pStat;
    public Label? m_pName;
    public SceneObject? m_pHead;
    public SceneObject? m_pIConAdvance;
    public SceneObject? m_pIConTurn;
    public SceneObject? m_pIConFail;

    /// <summary>The speed and the word over it, which the diagram places beside the badge.</summary>
    public SceneObject? m_pSpeed;
    public eEnterOrder m_eRunnerID;
    public bool m_bIsSet;

    public bool IsActive() => Owner.IsActiveSelf;

    public void SetActive(bool bIsActive) => Owner.SetActive(bIsActive);

    /// <summary>
    /// m_eRunnerID keeps its last value here; m_bIsSet is what tells whether the marker holds a
    /// runner.
    /// </summary>
    public void InitRunnerInfo()
    {
        m_bIsSet = false;
        SetActive(false);
    }

    public void SetRunner(eEnterOrder eRunner)
    {
        VLActionHitter? runner = Single.Engine.GetActionToAttacker(eRunner);
        if (runner == null)
        {
            InitRunnerInfo();
            return;
        }

        m_bIsSet = true;
        // Set before ShowDirection and Face, which ask the match state about this ID rather than
        // about the runner they are given.
        m_eRunnerID = eRunner;
        // The cast drops the fraction, so 87.9 reads 87.
        Write(m_pStat, $"{(int)runner.Info.ViewRunSpeed}", Color.White);
        // The colour tags around LIVE are taken out so that the whole name shows in the grade's
        // colour.
        Write(m_pName, runner.Info.GetStrToYearName().Replace("[fffe00]LIVE[-]", "LIVE"), runner.Info.GetColorToGrade());
        SetActive(true);
        ShowDirection(runner);
        Face(runner);
    }

    /// <summary>A position of zero leaves the marker where it was.</summary>
    public void SetPosition(Vector3 vPos)
    {
        if (vPos != Vector3.Zero)
        {
            Transform.LocalPosition = vPos;
        }
    }

    public void SetSpeedPosition(Vector2 offset)
    {
        if (m_pSpeed != null)
        {
            m_pSpeed.Transform.LocalPosition = new Vector3(offset.X, offset.Y, 0);
        }
    }

    public void SetShowFail(float fTime)
    {
        VLUtil.Activate(m_pIConFail, true);
        Single.Coroutine.WaitTime(HideFail, fTime);
    }

    private static void Write(Label? label, string text, Color color)
    {
        if (label != null)
        {
            label.Text = text;
            label.Color = color;
        }
    }

    private void HideFail() => VLUtil.Activate(m_pIConFail, false);

    private void ShowDirection(VLActionHitter runner)
    {
        bool isOffBase = !Single.GameState.IsSafeRunner(m_eRunnerID);
        // Each arrow needs its own side step: off base, a runner going forwards shows the advance
        // arrow while running or in Lead_RightSideStep, but not in Lead_LeftSideStep. A runner
        // safe on base shows neither.
        bool Moves(eStateToRunner sideStep) => isOffBase && (runner.IsStateToRunning() || runner.IsState(sideStep));
        VLUtil.Activate(m_pIConTurn, runner.IsBackRun() && Moves(eStateToRunner.Lead_LeftSideStep));
        VLUtil.Activate(m_pIConAdvance, runner.IsFrontRun() && Moves(eStateToRunner.Lead_RightSideStep));
    }

    // The pictures face left, which is forwards between first and third.
    private void Face(VLActionHitter runner)
    {
        if (m_pStat == null || m_pHead == null || m_pIConAdvance == null || m_pIConTurn == null)
        {
            return;
        }

        // The same answer from IsFrontRunToTopUI means opposite sides on the two halves of the
        // diamond: when true, a runner at BASE_1 faces left and one at BASE_3 faces right.
        bool facesRight = Single.GameState.GetBaseToLinePlayer(m_eRunnerID) switch
        {
            eBASE.BASE_1 or eBASE.BASE_2 => !runner.IsFrontRunToTopUI(),
            eBASE.BASE_HOME or eBASE.BASE_3 => runner.IsFrontRunToTopUI(),
            _ => false,
        };
        Vector3 stat = m_pStat.Transform.LocalPosition;
        // Taking the absolute value first makes repeated calls settle: an X of 12 becomes -12 when
        // facing right and stays -12 next time, where a plain sign change would flip it back.
        m_pStat.Transform.LocalPosition = stat with { X = MathF.Abs(stat.X) * (facesRight ? -1 : 1) };
        // A half turn about the vertical axis mirrors the flat pictures, so one set serves both
        // directions.
        m_pHead.Transform.LocalRotation = m_pIConAdvance.Transform.LocalRotation = m_pIConTurn.Transform.LocalRotation =
            Quaternion.AngleAxis(facesRight ? 180 : 0, Vector3.Up);
    }
}
