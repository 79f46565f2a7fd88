namespace Rosin;

/// <summary>Blinks a character's eyes in bursts by shifting the texture of its second material.</summary>
public sealed class Char_eyeUV : Component
{
    /// <summary>The most blinks in a burst.</summary>
    public int m_Num = 2;

    /// <summary>The least and most seconds between bursts.</summary>
    public Vector2 m_ani_Time = new(1, 3);

    /// <summary>How many seconds the eyes stay shut, and open, within a burst.</summary>
    public float m_AniTime = 0.1f;

    private Material EyeMat = null!;
    private int tmpRanNum;
    private int tmpNum;
    private float fRanTime;
    private float fTime;
    private float fAniTime;

    /// <summary>The eyes are shut.</summary>
    private bool aniState;

    protected override void OnStart()
    {
        EyeMat = Get<Renderer>()!.SharedMaterials[1];
        PlanBurst();
    }

    protected override void OnFrame()
    {
        fTime += Time.Delta;
        if (fTime < fRanTime)
        {
            return;
        }

        fAniTime += Time.Delta;
        if (fAniTime <= m_AniTime)
        {
            return;
        }

        fAniTime = 0;
        aniState = !aniState;
        EyeMat.SetTextureOffset(Material.MainTextureName, new Vector2(0, aniState ? 0.5f : 1));
        if (aniState)
        {
            tmpNum++;
        }
        else if (tmpNum >= tmpRanNum)
        {
            PlanBurst();
        }
    }

    private void PlanBurst()
    {
        tmpNum = 0;
        fTime = 0;
        fRanTime = Rng.Decor.Range(m_ani_Time.X, m_ani_Time.Y);
        tmpRanNum = (int)Rng.Decor.Range(1f, m_Num + 0.99f);
    }
}
