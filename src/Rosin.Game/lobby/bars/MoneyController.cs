namespace Rosin;

/// <summary>A swarm of coins that leaves where a gain happened and flies into a bar, a few at a time.</summary>
public class MoneyController : Component
{
    public const string TemplatePath = "UI/Prefab/MoneyEffect";

    /// <summary>The running flight's own copy of its settings; the placement vectors are not used after the start.</summary>
    public SO_MoneyEffect m_Settings = new();

    public List<MoneyEffect> m_arrEffect = [];
    public SceneObject? m_goTarget;
    public bool m_bStart;
    public float m_fAccumTime;
    public int m_iIndex;

    /// <summary>Coins of the running flight that have reached the target.</summary>
    public int m_iArrived;
    public Action? m_actionEndEffect;
    public Action? m_actionEndPointEffect;

    public void StartEffect(SO_MoneyEffect settinfinfo, SceneObject target, Action? actionEndEffect, Action? actionEndPointEffect)
    {
        Place(settinfinfo);
        m_Settings = settinfinfo.Copy();
        (m_goTarget, m_actionEndEffect, m_actionEndPointEffect) = (target, actionEndEffect, actionEndPointEffect);
        if (m_arrEffect.Count == 0)
        {
            m_arrEffect = [.. GetAllInChildren<MoneyEffect>(includeInactive: true)];
        }

        (m_iIndex, m_iArrived) = (0, 0);
        m_arrEffect.ForEach(Reset);
        for (int i = 0; i < m_Settings.m_iOneCrateCount; i++)
        {
            Launch(m_arrEffect[i], i + 1 == m_Settings.m_iCrateCount);
            m_iIndex++;
        }

        m_bStart = true;
        m_fAccumTime = m_Settings.m_fCrateGapTime;
    }

    public void StopEffect()
    {
        m_bStart = false;
        m_arrEffect.ForEach(coin => coin.m_bStart = false);
        Destroy(Owner);
    }

    /// <summary>
    /// Counts a coin in, and tells whether it is the flight's last to arrive. Each coin takes a path of its own, so the coin
    /// launched last may land before the others: the flight ends with its last arrival, whichever coin that is, so that a count-up
    /// never steps back from its end figure.
    /// </summary>
    public bool Land() => ++m_iArrived >= m_Settings.m_iCrateCount;

    /// <summary>The curve's speed factor at a flight time.</summary>
    public float GetSpeedRatio(float fTime)
    {
        SO_MoneyEffect s = m_Settings;
        return s.m_animCurve == null ? 0 : s.m_animCurve.Evaluate(Maths.Clamp01(s.m_fCurveTime == 0 ? 1 : fTime / s.m_fCurveTime));
    }

    protected override void OnFrame()
    {
        if (!m_bStart)
        {
            return;
        }

        m_fAccumTime -= Time.Delta;
        if (m_fAccumTime > 0)
        {
            return;
        }

        m_fAccumTime = m_Settings.m_fCrateGapTime;
        for (int i = 0; i < m_Settings.m_iOneCrateCount; i++)
        {
            if (m_iIndex < m_Settings.m_iCrateCount)
            {
                Launch(m_arrEffect[m_iIndex], m_iIndex + 1 == m_Settings.m_iCrateCount);
            }
            else
            {
                m_bStart = false;
            }

            m_iIndex++;
        }
    }

    private void Place(SO_MoneyEffect settings)
    {
        Transform.Position = settings.v3_Position;
        Transform.EulerAngles = settings.v3_Rotate;
        Transform.LocalScale = settings.v3_Scale;
    }

    private void Reset(MoneyEffect coin)
    {
        SO_MoneyEffect s = m_Settings;
        (coin.m_goTarget, coin.m_fRotateTime, coin.m_cMoneyController) = (m_goTarget, s.m_fRotateTime, this);
        (coin.m_actionEnd, coin.m_actionEndPointEffect) = (m_actionEndEffect, m_actionEndPointEffect);
        if (s.m_bCopyValue)
        {
            (coin.m_vDirection, coin.m_bRandomDirection, coin.m_fSpeed) = (s.m_vDirection.Normalized, s.m_bRandomDirection, s.m_fSpeed);
            (coin.m_fHomming, coin.m_vStartPos, coin.m_fAlphaLen, coin.m_bSpread) = (s.m_fHomming, s.m_vStartPos, s.m_fAlphaLen, s.m_bSpread);
            coin.m_fRandomSpeed = Rng.Decor.Range(0.2f, 1f);
            if (s.m_bRandomStartPoint)
            {
                coin.m_vStartPos = new Vector3(
                    Rng.Decor.Range(s.m_vRandomArea.X, s.m_vRandomArea.Y), Rng.Decor.Range(s.m_vRandomArea.Z, s.m_vRandomArea.W), 0);
            }
        }

        coin.ResetLook(s.m_szSpriteName, deactivate: s.m_bCopyValue);
    }

    private static void Launch(MoneyEffect coin, bool isLast) => coin.Launch(isLast);
}
