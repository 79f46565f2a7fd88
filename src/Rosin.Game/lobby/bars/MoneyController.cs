namespace Rosin;

/// <summary>A swarm of coins that leaves where a gain happened and flies into a bar, a few at a time.</summary>
public class MoneyController : Component
{
    public const string TemplatePath = "UI/Prefab/MoneyEffect";

    public int m_iCrateCount = 5;
    public float m_fCrateGapTime = 0.1f;
    public float m_fRotateTime = 1;
    public Vector3 m_vDirection;
    public bool m_bRandomDirection;
    public float m_fSpeed;
    public float m_fHomming;
    public Vector3 m_vStartPos;
    public bool m_bCopyValue = true;
    public float m_fAlphaLen;
    public bool m_bRandomStartPoint = true;
    public string m_szSpriteName = "coin_spin_";
    public Vector4 m_vRandomArea;
    public Curve? m_animCurve;
    public float m_fCurveTime;
    public int m_iOneCrateCount = 1;
    public bool m_bSpread;

    public List<MoneyEffect> m_arrEffect = [];
    public SceneObject? m_goTarget;
    public bool m_bStart;
    public float m_fAccumTime;
    public int m_iIndex;
    public Action? m_actionEndEffect;
    public Action? m_actionEndPointEffect;

    public void StartEffect(SO_MoneyEffect settinfinfo, SceneObject target, Action? actionEndEffect, Action? actionEndPointEffect)
    {
        Place(settinfinfo);
        CopySettings(settinfinfo);
        (m_goTarget, m_actionEndEffect, m_actionEndPointEffect) = (target, actionEndEffect, actionEndPointEffect);
        if (m_arrEffect.Count == 0)
        {
            m_arrEffect = [.. GetAllInChildren<MoneyEffect>(includeInactive: true)];
        }

        m_iIndex = 0;
        m_arrEffect.ForEach(Reset);
        for (int i = 0; i < m_iOneCrateCount; i++)
        {
            Launch(m_arrEffect[i], i + 1 == m_iCrateCount);
            m_iIndex++;
        }

        m_bStart = true;
        m_fAccumTime = m_fCrateGapTime;
    }

    public void StopEffect()
    {
        m_bStart = false;
        m_arrEffect.ForEach(coin => coin.m_bStart = false);
        Destroy(Owner);
    }

    /// <summary>The curve's speed factor at a flight time.</summary>
    public float GetSpeedRatio(float fTime) =>
        m_animCurve == null ? 0 : m_animCurve.Evaluate(Maths.Clamp01(m_fCurveTime == 0 ? 1 : fTime / m_fCurveTime));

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

        m_fAccumTime = m_fCrateGapTime;
        for (int i = 0; i < m_iOneCrateCount; i++)
        {
            if (m_iIndex < m_iCrateCount)
            {
                Launch(m_arrEffect[m_iIndex], m_iIndex + 1 == m_iCrateCount);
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

    private void CopySettings(SO_MoneyEffect s)
    {
        (m_iCrateCount, m_fCrateGapTime, m_fRotateTime, m_vDirection, m_bRandomDirection) =
            (s.m_iCrateCount, s.m_fCrateGapTime, s.m_fRotateTime, s.m_vDirection, s.m_bRandomDirection);
        (m_fSpeed, m_fHomming, m_vStartPos, m_bCopyValue, m_fAlphaLen, m_bRandomStartPoint) =
            (s.m_fSpeed, s.m_fHomming, s.m_vStartPos, s.m_bCopyValue, s.m_fAlphaLen, s.m_bRandomStartPoint);
        (m_szSpriteName, m_vRandomArea, m_animCurve, m_fCurveTime, m_iOneCrateCount, m_bSpread) =
            (s.m_szSpriteName, s.m_vRandomArea, s.m_animCurve, s.m_fCurveTime, s.m_iOneCrateCount, s.m_bSpread);
    }

    private void Reset(MoneyEffect coin)
    {
        (coin.m_goTarget, coin.m_fRotateTime, coin.m_cMoneyController) = (m_goTarget, m_fRotateTime, this);
        (coin.m_actionEnd, coin.m_actionEndPointEffect) = (m_actionEndEffect, m_actionEndPointEffect);
        if (m_bCopyValue)
        {
            (coin.m_vDirection, coin.m_bRandomDirection, coin.m_fSpeed) = (m_vDirection.Normalized, m_bRandomDirection, m_fSpeed);
            (coin.m_fHomming, coin.m_vStartPos, coin.m_fAlphaLen, coin.m_bSpread) = (m_fHomming, m_vStartPos, m_fAlphaLen, m_bSpread);
            coin.m_fRandomSpeed = Rng.Decor.Range(0.2f, 1f);
            if (m_bRandomStartPoint)
            {
                coin.m_vStartPos = new Vector3(
                    Rng.Decor.Range(m_vRandomArea.X, m_vRandomArea.Y), Rng.Decor.Range(m_vRandomArea.Z, m_vRandomArea.W), 0);
            }
        }

        coin.ResetLook(m_szSpriteName, deactivate: m_bCopyValue);
    }

    private static void Launch(MoneyEffect coin, bool isLast) => coin.Launch(isLast);
}
