/*
 * Forces ten swings in one game, plays each through the hits step and writes a line per swing to a
 * text file; it asserts nothing.
 */
namespace Rosin.Tests;

public sealed class ZzProbe2
{
    [IsolatedFact]
    public void ProbeCamera()
    {
        var lines = new List<string>();
        using var game = new Ballgame();
        game.Start().SetUp();
        foreach ((float power, float bearing, float rise) in (ReadOnlySpan<(float, float, float)>)
            [(26, 0, 10), (26, -30, 10), (26, 30, 6), (30, 10, 25), (20, -40, 3), (20, 40, 3), (30, -20, 30), (14, 0, -1), (24, 15, 14), (28, -10, 18)])
        {
            // The rise is height added over 45 m outward, so 10 slopes up by about 12.5°.
            Ballgame.ForceSwing(power, Diamond.Toward(bearing, 45) + new Vector3(0, rise, 0));
            int frames = 0, cut = 0, whole = 0;
            string worst = "";
            game.PlayThrough(eGameStep.HitsPlay);
            lines.Add($"swing {power} {bearing} {rise}: hits frames {frames} cut {cut} whole {whole} {worst}");
        }
        File.WriteAllLines("/tmp/polish26m/probe2.txt", lines);
    }
}
