using System.Globalization;

namespace Rosin;

/// <summary>The season-pass gauge of the main panel filling from where the last match left it.</summary>
internal sealed class SeasonPassGauge(
    SceneObject askAnimObj,
    Label label_ladderpointmax,
    ProgressBar slider_exp,
    Label label_ladderpoint,
    ClipPlayer anim_sliderfull,
    ClipPlayer anim_sprewardeffect,
    Action actboldanim)
{
    /// <summary>Gauge per second while it runs up to a target below the next reward.</summary>
    private const float FillRate = 0.5f;

    private static string Points(int value) => value.ToString("n0", CultureInfo.InvariantCulture);

    public IEnumerator Steps()
    {
        SeasonPassTable table = Single.TableData.GetTable<SeasonPassTable>();
        pd_UserInfo user = ServerInfo.Instance.m_ConnectAck!.user_info;
        sd_SeasonPass next = table.Get_SeasonPassReward(user.SPRewardIDN + 1)!;
        int threshold = next.SeasonLP;
        int score = user.ScoreProgress;
        int before = ServerInfo.Instance.BeforeSeasonPassPoint;
        label_ladderpointmax.Text = "/" + Points(threshold);
        return score < threshold ? Below(table.Fill(before, next), table.Fill(score, next), score, before) : Reached(threshold, score);
    }

    /// <summary>
    /// Short of the next reward the bar stands at the season's points between the reward before and the next, as the
    /// profile's does; after a match that earned points it runs up from where the points stood when the match began.
    /// </summary>
    private IEnumerator Below(float from, float target, int score, int before)
    {
        if (!AnimationPlayManager.boldanim)
        {
            AnimationPlayManager.boldanim = true;
            actboldanim();
        }

        anim_sprewardeffect.PlaysOnEnable = false;
        anim_sprewardeffect.Play("GetSeasonPassStop");
        RaiseLongest(2);
        label_ladderpoint.Text = Points(score);
        if (before >= score)
        {
            slider_exp.Value = target;
            yield break;
        }

        slider_exp.Value = from;
        while (askAnimObj != null)
        {
            if (askAnimObj.IsActive)
            {
                slider_exp.Value += Time.Delta * FillRate;
                if (slider_exp.Value >= target)
                {
                    slider_exp.Value = target;
                    ServerInfo.Instance.BeforeSeasonPassPoint = score;
                    yield break;
                }
            }

            yield return null;
        }
    }

    private IEnumerator Reached(int threshold, int score)
    {
        RaiseLongest(0.317f);
        AnimationPlayManager.boldanim = true;
        slider_exp.Value = 0;
        float t = 0;
        while (askAnimObj != null && t < 1)
        {
            if (askAnimObj.IsActive)
            {
                t += 2 * Time.Delta;
                slider_exp.Value = t;
                label_ladderpoint.Text = Points((int)(slider_exp.Value * Math.Min(score, threshold)));
            }

            if (t < 1)
            {
                yield return null;
            }
        }

        if (askAnimObj == null)
        {
            yield break;
        }

        // The gauge is full and its reward waits: the points read as the target, not past it.
        label_ladderpoint.Text = Points(Math.Min(score, threshold));
        AnimationPlayManager.Instance.Play_Animation(anim_sliderfull, "SeasonPassSliderFull", null);
        anim_sprewardeffect.PlaysOnEnable = true;
        anim_sprewardeffect.Owner.SetActive(false);
        anim_sprewardeffect.Owner.SetActive(true);
        ServerInfo.Instance.BeforeSeasonPassPoint = threshold;
    }

    private static void RaiseLongest(float seconds)
    {
        Lobby? lobby = Lobby.Instance;
        if (lobby != null && Lobby.LongestAnimTime < seconds)
        {
            Lobby.LongestAnimTime = seconds;
        }
    }
}
