/*
 * Supplies the clip table's rows for single body types and players, and turns them into clip names
 * with lengths. A row holds a key and frame counts; AddStances and AddDeliveries walk the rows and
 * pass each name to Once or Loop, which store it in Entries. Names must come out unique, because
 * Entries.Add throws on a second one. Both methods have to run before Bodies is copied from
 * Entries, or their clips show in All alone.
 */
namespace Rosin;

// The batting stances and deliveries that belong to one body type or one player.
public static partial class ClipTable
{
    /// <summary>
    /// A style may stand here only once, since a repeat would spell the same two names again. The
    /// number sets the idle loop alone; the swing-ready clip has one fixed length for all styles.
    /// </summary>
    private static (string Style, int IdleFrames)[] LeftStances =>
    [
        ("Muscle_M", 31), ("Normal_W", 31), ("77463", 31), ("72443", 31), ("62353", 31), ("Big", 40), ("Normal", 40), ("Small", 40),
        ("79231", 40), ("95436", 40), ("Fat_M", 33), ("MuscleFat_M", 33), ("Muscle_W", 33), ("65523", 33), ("Normal_M", 41),
        ("62947", 41), ("83460", 30), ("96610", 30), ("73153", 30), ("99810", 30), ("73339", 30), ("78168", 30), ("64914", 30),
        ("93410", 30), ("76290", 32), ("76509", 32), ("72133", 32), ("78224", 25), ("62404", 25), ("97109", 37), ("74163", 24),
        ("71432", 24),
    ];

    private static (string Style, int IdleFrames)[] RightStances =>
    [
        ("Muscle_M", 31), ("Normal_W", 31), ("96362", 31), ("Fat_M", 33), ("MuscleFat_M", 33), ("Muscle_W", 33), ("75808", 33),
        ("70756", 33), ("65005", 33), ("Normal_M", 41), ("65103", 41), ("99222", 30), ("99606", 30), ("74540", 30), ("82116", 30),
        ("70410", 30), ("71752", 30), ("71564", 30), ("76812", 30), ("93607", 30), ("75125", 30), ("71552", 40), ("75847", 40),
        ("74465", 40), ("9", 38), ("826121", 20), ("22", 20), ("94629", 28), ("73342", 24), ("79215", 25), ("73113", 25), ("91514", 80),
    ];

    private static Delivery[] LeftDeliveries =>
    [
        new("77147", 60, 30, 40, 22),
        new("76455", 60, 36, 94, 13),
        new("74857", 61, 26, 36, 4, ChecksRunners: true),
        new("61154", 61, 40, 106, 25),
        new("77829", 60, 29, 93, 33),
        new("93715", 60, 36, 81, 22),
        new("72447", 61, 31, 101, 27),
        new("93147", 60, 29, 91, 22),
        new("76858", 61, 32, 44, 14, ChecksRunners: true),
        new("99737", 60, 30, 105, 28),
        new("76715", 60, 21, 53, 24),
        new("89770", 60, 30, 81, 14),
        new("77637", 60, 38, 108, 25, ChecksRunners: true),
        new("79229", 61, 26, 105, 26),
    ];

    private static Delivery[] RightDeliveries =>
    [
        new("71845", 61, 25, 48, 22, ChecksRunners: true),
        new("83540", 60, 27, 66, 21),
        new("63938", 61, 34, 118, 22),
        new("1", 61, 27, 67, 18),
        new("71801", 60, 24, 64, 25),
        new("63342", 60, 27, 80, 9),
        new("62349", 60, 35, 103, 27),
        new("60263", 60, 24, 49, 31),
        new("78352", 61, 27, 48, 10, ChecksRunners: true),
        new("95657", 60, 36, 104, 31, ChecksRunners: true),
        new("65543", 61, 33, 88, 20),
        new("4", 61, 31, 88, 20),
        new("61240", 60, 34, 84, 20, ChecksRunners: true),
        new("75421", 60, 26, 97, 25),
        new("77199", 60, 35, 98, 9),
        new("64646", 60, 24, 83, 20),
        new("82234", 60, 35, 85, 22),
        new("61411", 61, 41, 73, 30, ChecksRunners: true),
        new("11", 61, 28, 96, 31, ChecksRunners: true),
        new("75321", 61, 26, 101, 11, ChecksRunners: true),
        new("85672", 61, 22, 27, 22),
        new("75620", 61, 31, 129, 10),
    ];

    private static void AddStances(char side, (string Style, int IdleFrames)[] stances)
    {
        foreach ((string style, int idleFrames) in stances)
        {
            // With side L, the row ("Muscle_M", 31) gives HitterL_Idle_N_Muscle_M, a loop of 31 /
            // 30 = 1.03 seconds, and HitterL_SwingReady_N_Muscle_M, a single pass of 35 / 30 =
            // 1.17 seconds.
            Loop(idleFrames, $"Hitter{side}_", $"Idle_N_{style}");
            Once(35, $"Hitter{side}_", $"SwingReady_N_{style}");
        }
    }

    private static void AddDeliveries(char hand, Delivery[] deliveries)
    {
        string pitcher = $"Pitcher{hand}_";
        foreach (Delivery delivery in deliveries)
        {
            Once(30, pitcher, "Stand_" + delivery.Player);
            // These braces are plain text, not interpolation, and Expand splits them, so one call
            // adds the s and the w name with the same length.
            Loop(delivery.Idle, pitcher, "{s,w}_Idle_" + delivery.Player);
            // PitchA has its own length for s and for w, so it needs two calls: player 77147 gets
            // 30 frames for s and 40 for w, then 22 for either PitchB.
            Once(delivery.Stretch, pitcher, "s_PitchA_" + delivery.Player);
            Once(delivery.WindUp, pitcher, "w_PitchA_" + delivery.Player);
            Once(delivery.FollowThrough, pitcher, "{s,w}_PitchB_" + delivery.Player);
            if (delivery.ChecksRunners)
            {
                // Three more names, so a row with this flag makes ten clips and a row without it
                // seven.
                Once(60, pitcher, "s_Idle_Check{1,2,3}_" + delivery.Player);
            }
        }
    }

    /// <summary>The frame counts of one pitcher's own clips.</summary>
    private sealed record Delivery(string Player, int Idle, int Stretch, int WindUp, int FollowThrough, bool ChecksRunners = false);
}
