/*
 * Fills the pitcher's banner on enabling, in the same order as the batter's: the card, then the
 * record if InitRecord has supplied one, then the sounds. Without a pitcher in the engine it
 * returns before writing or scheduling.
 */
namespace Rosin;

/// <summary>The banner of a pitcher who takes the mound, with his record as the server words it.</summary>
public class VLUIEnterPitcherManager : EnterPlayerBase<eReadRecordToPitcher>
{
    public Label label_wins = null!;
    public Label label_loses = null!;
    public Label label_era = null!;
    public Label label_ip = null!;
    public Label label_hits = null!;
    public Label label_bb = null!;
    public Label label_k = null!;
    public Label? label_sv;

    /// <summary>
    /// Differs from the batter banner's name, so disabling one banner does not cancel the other's
    /// leaving sound.
    /// </summary>
    protected override string OutSoundEvent => "PitcherHitterUI";

    protected override void OnEnable()
    {
        base.OnEnable();
        if (Single.Engine.GetActorToPitcher() is not { } pitcher)
        {
            return;
        }

        Set_CommonUI(pitcher.Info);
        if (m_Record != null)
        {
            label_wins.Text = GetRecordString(eReadRecordToPitcher.Wins);
            label_loses.Text = GetRecordString(eReadRecordToPitcher.Loses);
            label_era.Text = GetRecordString(eReadRecordToPitcher.ERA);
            label_ip.Text = GetRecordString(eReadRecordToPitcher.Inning);
            label_hits.Text = GetRecordString(eReadRecordToPitcher.Hits);
            label_bb.Text = GetRecordString(eReadRecordToPitcher.BasesOnBalls);
            label_k.Text = GetRecordString(eReadRecordToPitcher.StrikeOut);
        }

        label_sv.Write("");
        // The leaving sound is due nine seconds after enabling; a banner disabled sooner deletes
        // that event and leaves without it.
        ScheduleSounds(inSeconds: 1.5f, outSeconds: 9);
    }
}
