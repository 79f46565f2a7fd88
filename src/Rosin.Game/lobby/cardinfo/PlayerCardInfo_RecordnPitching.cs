/*
 * Switches the card screen between pitches and season record, and fetches the record on request.
 * Set clears the figures, arranges the faces for a pitcher or a hitter and decides whether the
 * refresh button shows. For a pitcher the button waits until the flip to the record side ends.
 * OnClick_RecordRefresh then sends PlayerSeq to the server, and the reply fills the labels and
 * swaps the no-record line for the figures.
 */
namespace Rosin;

/// <summary>The flip side of the card screen: a pitcher's pitches on one face, the season record on the other.</summary>
public class PlayerCardInfo_RecordnPitching : Component
{
    private static readonly Vector3 RecordUnderPitcher = new(-157.5f, -80.5f, 0);
    private static readonly Vector3 RecordAlone = new(-157.5f, -40, 0);

    public ClipPlayer m_Anim = null!;
    public SceneObject gobtn_change = null!;
    public SceneObject go_Pitching = null!;
    public SceneObject go_Record = null!;
    public SceneObject go_Record_Pitcher = null!;
    public SceneObject gobtn_recordrefresh = null!;
    public Transform tf_hitterrecord = null!;
    public Label[] labels_pitcher = new Label[4];
    public Label[] labels_hitter = new Label[4];

    /// <summary>Stands in for the figures until the season's record has come: four empty boxes would say nothing.</summary>
    public Label label_norecord = null!;
    public bool IsPitch;
    public bool animtype;
    /// <summary>
    /// True when there is nothing to fetch: the card is not owned (PlayerSeq below 1), or its
    /// record has already come.
    /// </summary>
    public bool CallRecord;
    public long PlayerSeq;

    public bool IsPitchOf(VLPlayerInfo player) => (int)player.m_pCardData.PitchSlot1 >= 1;

    public void Set(bool pitch, long seq)
    {
        (IsPitch, PlayerSeq) = (pitch, seq);
        Array.ForEach([.. labels_pitcher, .. labels_hitter], label => label.Text = "");
        gobtn_change.SetActive(pitch);
        if (pitch)
        {
            // Starting from true makes OnClick_Change play Info_turn_01 and leave animtype false,
            // so the player's first press plays Info_turn_02, whatever side an earlier card was
            // left on.
            animtype = true;
            OnClick_Change();
            go_Record_Pitcher.SetActive(true);
            tf_hitterrecord.LocalPosition = RecordUnderPitcher;
        }
        else
        {
            go_Record_Pitcher.SetActive(false);
            go_Pitching.SetActive(false);
            go_Record.SetActive(true);
            tf_hitterrecord.LocalPosition = RecordAlone;
        }

        // This runs after the branches because it hides the pitcher block that the pitcher branch
        // has just switched on; both blocks stay hidden until a reply comes.
        ShowFigures(false);
        Set_RefeshButton();
    }

    /// <summary>The figures once the record has come, or the line that there is no record yet.</summary>
    private void ShowFigures(bool shown)
    {
        label_norecord.Owner.SetActive(!shown);
        tf_hitterrecord.Owner.SetActive(shown);
        go_Record_Pitcher.SetActive(shown && IsPitch);
    }

    public void OnClick_Change()
    {
        m_Anim.Play(animtype ? "Info_turn_01" : "Info_turn_02");
        animtype = !animtype;
    }

    public void Set_RefeshButton()
    {
        bool owned = PlayerSeq >= 1;
        if (IsPitch)
        {
            CallRecord = !owned;
            // An owned pitcher gets the button from Anim_Info_turn_02_End, once the record side
            // faces the player; a hitter has no flip and gets it at once.
            gobtn_recordrefresh.SetActive(false);
        }
        else
        {
            CallRecord = !owned;
            gobtn_recordrefresh.SetActive(owned);
        }
    }

    /// <summary>The flip to the record side has ended: an owned player's record can be fetched.</summary>
    public void Anim_Info_turn_02_End()
    {
        if (!CallRecord)
        {
            gobtn_recordrefresh.SetActive(true);
        }
    }

    public void OnClick_RecordRefresh()
    {
        if (PlayerSeq < 1)
        {
            return;
        }

        var request = new RequestPlayerRecord { player_seq = PlayerSeq, include_pitcher = IsPitch };
        ServerInfo.Instance.C2S_Send<RequestPlayerRecord, RequestPlayerRecordAck>(request, (_, answer) =>
        {
            // The reply can come after the screen has been closed and destroyed, and then there
            // are no labels left to fill.
            if (this == null)
            {
                return;
            }

            CallRecord = true;
            gobtn_recordrefresh.SetActive(false);
            ShowFigures(true);
            if (IsPitch)
            {
                Show(labels_pitcher, answer.pitcher_record, eReadRecordToPitcher.ERA, eReadRecordToPitcher.HitsRatio, eReadRecordToPitcher.WHIP, eReadRecordToPitcher.WinRates);
            }

            Show(labels_hitter, answer.batter_record, eReadRecordToBatter.BattingAverage, eReadRecordToBatter.OnBase, eReadRecordToBatter.SluggingAverage, eReadRecordToBatter.OPS);
        });
    }

    /// <summary>
    /// Keys pair with labels by position, up to the shorter of the two; a null record or a missing
    /// key leaves its label empty.
    /// </summary>
    private static void Show<T>(Label[] labels, Dictionary<T, string>? record, params T[] keys)
        where T : notnull
    {
        for (int i = 0; i < labels.Length && i < keys.Length; i++)
        {
            labels[i].Text = record?.GetValueOrDefault(keys[i]) ?? "";
        }
    }
}
