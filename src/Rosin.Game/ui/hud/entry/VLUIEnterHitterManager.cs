/*
 * Fills the batter's banner each time it is enabled: card, batting order, record, then the two
 * sounds. The record is read only at that moment, so InitRecord has to come before the banner is
 * enabled for new figures to show. With no current batter it stops early, leaving the texts alone
 * and scheduling no sound.
 */
namespace Rosin;

/// <summary>The banner of a batter who steps up, with his record as the server words it.</summary>
public class VLUIEnterHitterManager : EnterPlayerBase<eReadRecordToBatter>
{
    public Label label_batterorder = null!;
    public Label label_avg = null!;
    public Label label_slg = null!;
    public Label label_obp = null!;
    public Label label_hr = null!;
    public Label label_rbi = null!;
    public Label label_sb = null!;
    public Label? label_today1;
    public Label? label_today2;

    /// <summary>
    /// ScheduleSounds adds the timed event under this name and OnDisable deletes it by the same
    /// name, so no other banner should share it.
    /// </summary>
    protected override string OutSoundEvent => "EnterHitterUI";

    protected override void OnEnable()
    {
        base.OnEnable();
        if (Single.Engine.GetActorToNowHitter(true) is not { } batter)
        {
            return;
        }

        Set_CommonUI(batter.Info);
        label_batterorder.Text = Localization.Get(batter.Info.eHitterOrderID.ToString());
        // Without a record the labels keep their text; a record that lacks one kind shows, for
        // example, ERROR Steal.
        if (m_Record != null)
        {
            label_avg.Text = GetRecordString(eReadRecordToBatter.BattingAverage);
            label_slg.Text = GetRecordString(eReadRecordToBatter.SluggingAverage);
            label_obp.Text = GetRecordString(eReadRecordToBatter.OnBase);
            label_hr.Text = GetRecordString(eReadRecordToBatter.HomerunHits);
            label_sb.Text = GetRecordString(eReadRecordToBatter.Steal);

            // Despite its name, this figure is runs batted in.
            label_rbi.Text = GetRecordString(eReadRecordToBatter.Atbats);
        }

        label_today1.Write("");
        label_today2.Write("");
        ScheduleSounds(inSeconds: 1, outSeconds: 3.7f);
    }
}
