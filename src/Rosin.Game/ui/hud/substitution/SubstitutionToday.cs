using System.Globalization;

namespace Rosin;

/// <summary>
/// The player coming out, under the choices of who it is: his picture, where he plays, and what he has done in this match. It fills
/// the column from under the lowest choice to the foot of the sheets; what does not fit goes, the picture first.
/// </summary>
public class SubstitutionToday : Component
{
    public Widget Plate = null!;
    public Sprite? Picture;

    /// <summary>The ring round the picture, a little larger than it.</summary>
    public Sprite? PictureRing;
    public Label Role = null!;
    public Label Heading = null!;
    public Label[] Titles = [];
    public Label[] Values = [];

    /// <summary>The lowest that the plate may reach, in the side's space.</summary>
    public float Foot;

    private const float Inset = 14;
    private const float PictureSize = 104;
    private const float RoleHeight = 28;
    private const float HeadingHeight = 24;
    private const float LeastRowPitch = 28;
    private const float MostRowPitch = 40;

    /// <summary>Shows a player's day, as a pitcher or at the plate, in a plate whose top stands at the given height.</summary>
    public void Show(VLActor? player, bool asPitcher, float top)
    {
        Owner.SetActive(player != null);
        if (player == null)
        {
            return;
        }

        (string Key, string Value)[] figures = FiguresOf(player, asPitcher);
        for (int i = 0; i < Titles.Length; i++)
        {
            bool has = i < figures.Length;
            Titles[i].Owner.SetActive(has);
            Values[i].Owner.SetActive(has);
            if (has)
            {
                Titles[i].Write(Localization.Get(figures[i].Key));
                Values[i].Write(figures[i].Value);
            }
        }

        VLPlayerInfo info = player.Info;
        // The choice above already says "Pitcher", so a pitcher is told by his role on the staff.
        Role.Write(Localization.Get(!asPitcher ? $"Pos_{info.eGroupPosition}"
            : Single.Hard.IsStartingPitcher(info.eOrderID) ? "Starting" : "Middle Relief Pitcher"));
        if (Picture != null)
        {
            Picture.SpriteName = info.m_pCardData.PhotoName;
        }

        Lay(top, Math.Min(figures.Length, Titles.Length));
    }

    /// <summary>Stacks the plate's parts down from its top, and spreads the figures over what room is left.</summary>
    private void Lay(float top, int rows)
    {
        float room = top - Foot;
        Plate.Height = Math.Max(0, (int)room);
        Plate.Transform.LocalPosition = Plate.Transform.LocalPosition with { Y = top - (room / 2) };

        float fixedRoom = (2 * Inset) + RoleHeight + HeadingHeight;
        int shownRows = Math.Max(0, Math.Min(rows, (int)((room - fixedRoom) / LeastRowPitch)));
        bool hasPicture = Picture != null && room - fixedRoom - (rows * LeastRowPitch) >= PictureSize + Inset;

        float y = top - Inset;
        if (Picture != null)
        {
            Picture.Owner.SetActive(hasPicture);
            if (PictureRing != null)
            {
                PictureRing.Owner.SetActive(hasPicture);
            }
            if (hasPicture)
            {
                Place(Picture.Owner, y - (PictureSize / 2));
                if (PictureRing != null)
                {
                    Place(PictureRing.Owner, y - (PictureSize / 2));
                }

                y -= PictureSize + Inset;
            }
        }

        Place(Role.Owner, y - (RoleHeight / 2));
        y -= RoleHeight;
        Place(Heading.Owner, y - (HeadingHeight / 2));
        y -= HeadingHeight;

        float pitch = shownRows > 0 ? Math.Clamp((y - Foot - Inset) / shownRows, LeastRowPitch, MostRowPitch) : 0;
        for (int i = 0; i < Titles.Length; i++)
        {
            bool isShown = i < shownRows;
            Titles[i].Owner.SetActive(isShown);
            Values[i].Owner.SetActive(isShown);
            float middle = y - (pitch * (i + 0.5f));
            Place(Titles[i].Owner, middle);
            Place(Values[i].Owner, middle);
        }
    }

    private static void Place(SceneObject part, float y) =>
        part.Transform.LocalPosition = part.Transform.LocalPosition with { Y = y };

    /// <summary>His line in this match's box score: a batter's or runner's at the plate, a pitcher's on the mound.</summary>
    public static (string Key, string Value)[] FiguresOf(VLActor player, bool asPitcher)
    {
        VLPlayerInfo info = player.Info;
        if (asPitcher)
        {
            PitcherPlayerRecordInfo day = info.ServerPitcherRecord;
            return
            [
                ("Change_Innings", InningsOf(day.iOutcount)),
                ("Change_PitchCount", Count(player.RecordToPitcher.iPitchCount)),
                ("Change_HitsAllowed", Count(day.iHits)),
                ("Change_EarnedRuns", Count(day.iEarned_runs)),
                ("Change_Strikeouts", Count(day.iStrike_outs)),
            ];
        }

        BatterPlayerRecordInfo line = info.ServerBatterRecord;
        return
        [
            ("Change_AtBats", Count(line.iAtbats)),
            ("Change_Hits", Count(line.iHits)),
            ("Change_HomeRuns", Count(line.iHomerun_hits)),
            ("Change_Walks", Count(line.iBases_on_balls)),
            ("Change_Strikeouts", Count(line.iStrike_outs)),
        ];
    }

    /// <summary>Innings as a box score writes them: whole innings, a point, and the outs of the one under way.</summary>
    public static string InningsOf(int outs) => string.Format(CultureInfo.InvariantCulture, "{0}.{1}", outs / 3, outs % 3);

    private static string Count(int value) => value.ToString(CultureInfo.InvariantCulture);
}
