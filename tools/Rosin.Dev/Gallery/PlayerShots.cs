/*
 * Poses players in rows and takes pictures of them, in four passes that Shoot runs one after
 * another between pausing and unpausing the studio. Each pass picks cards, builds a Sitter for
 * each player, lifts its body, holds it at one moment of a clip and gives the bodies to
 * Lineup.Shoot under a picture name. The passes share no state but the studio. Each one disposes
 * of its sitters before the next row is built, so that order matters when a pass is changed.
 */
using StaticData;

namespace Rosin.Dev.Gallery;

/// <summary>The players as they are dressed: each club's uniforms home and away, the six builds, each role's gear, the faces.</summary>
internal static class PlayerShots
{
    private const string Standing = "FielderR_Idle_Stand01";

    /// <summary>
    /// Only the uniform pictures walk this list, and each name also ends up in the picture's name.
    /// The other passes name their club themselves.
    /// </summary>
    private static readonly string[] Clubs =
        ["Dolphin", "Cobra", "Spider", "Scorpion", "Tiger", "Unicorn", "Revadez", "Eagle", "Basic", "Flamingo"];

    public static void Shoot(Studio studio)
    {
        Studio.Pause(true);
        Uniforms(studio);
        Builds(studio);
        Roles(studio);
        Faces(studio);
        Studio.Pause(false);
    }

    /// <summary>Front and back, at home and away, since the back carries the name and number.</summary>
    private static void Uniforms(Studio studio)
    {
        // One card of normal build serves for all the clubs, so that between pictures only the
        // uniform differs.
        sd_PlayerCard card = Sitter.Card(card => Sitter.BuildOf(card) == eBodyType.Normal_M);
        foreach (string club in Clubs)
        {
            using var home = new Sitter(card, club, isHome: true, eActorType.Defender);
            using var homeBack = new Sitter(card, club, isHome: true, eActorType.Defender);
            using var away = new Sitter(card, club, isHome: false, eActorType.Defender);
            using var awayBack = new Sitter(card, club, isHome: false, eActorType.Defender);
            Sitter[] row = [home, homeBack, away, awayBack];
            foreach (Sitter sitter in row)
            {
                Lineup.Lift(sitter.Body, Lineup.PlayerLift);
                sitter.Hold(Standing, 0.3f);
            }

            // The turns follow the order of the row: 15 for home and away seen from the front, 165
            // for the second sitter of each pair, seen from behind.
            Lineup.Shoot(studio, $"uniform-{club}", [.. row.Select(sitter => sitter.Body)], spacing: 1, turn: 0, aimHeight: 0.95f,
                turns: [15, 165, 15, 165]);
        }
    }

    private static void Builds(Studio studio)
    {
        // Enum.GetValues sorts by value, so this takes the six lowest builds. A new build with a
        // lower value would push one of them out of the row.
        Sitter[] row = [.. Enum.GetValues<eBodyType>().Take(6).Select(build =>
            new Sitter(Sitter.Card(card => Sitter.BuildOf(card) == build), "Tiger", isHome: true, eActorType.Defender))];
        foreach (Sitter sitter in row)
        {
            Lineup.Lift(sitter.Body, Lineup.PlayerLift);
            sitter.Hold(Standing, 0.3f);
        }

        Lineup.Shoot(studio, "builds-front", [.. row.Select(sitter => sitter.Body)], spacing: 1, turn: 20);
        Lineup.Shoot(studio, "builds-back", [.. row.Select(sitter => sitter.Body)], spacing: 1, turn: 160);
        Array.ForEach(row, sitter => sitter.Dispose());
    }

    /// <summary>Each role's gear in a pose of its own: pitcher, batter, catcher, runner, fielder, and the umpire.</summary>
    private static void Roles(Studio studio)
    {
        (eActorType Role, Func<sd_PlayerCard, bool> Card, string Clip)[] roles =
        [
            (eActorType.Pitcher, card => card.GroupPosition == eGroupPosition.Pitcher && card.ThrowingHand == eDirection.Right, "PitcherR_s_Idle"),
            (eActorType.Hitter, card => card.BattingHand == eDirectionBatting.Right, "HitterR_SwingReadyIdle"),
            (eActorType.Catcher, card => card.GroupPosition == eGroupPosition.Catcher, "CatcherR_Strike_CCenterIdle_40"),
            (eActorType.Runner, card => card.GroupPosition == eGroupPosition.OutFielder, "Runner_lead_idle1"),
            (eActorType.Defender, card => card.GroupPosition == eGroupPosition.InFielder, "FielderR_Idle_defence1_40"),
        ];
        // ToList builds the sitters once. Left lazy, the query would build new ones each time it
        // was read, and the disposal below would miss those in the pictures.
        var sitters = roles.Select(role =>
        {
            var sitter = new Sitter(Sitter.Card(role.Card), "Dolphin", isHome: false, role.Role);
            Lineup.Lift(sitter.Body, Lineup.PlayerLift);
            sitter.Hold(role.Clip, 0.3f);
            return sitter;
        }).ToList();
        SceneObject umpire = Single.ResourceData.GetTemplateInstance(VLObjects.JudgeTemplate)!;
        // Disabled before the umpire is activated, so that the component is already off when he
        // appears.
        umpire.Get<VLActionJudge>()!.Enabled = false;
        umpire.SetActive(true);
        Lineup.Hold(umpire, "Judge_Idle_Ready_40", 0.3f);

        SceneObject[] row = [.. sitters.Select(sitter => sitter.Body), umpire];
        Lineup.Shoot(studio, "roles-front", row, spacing: 1.3f, turn: 30);
        Lineup.Shoot(studio, "roles-side", row, spacing: 1.3f, turn: 90);
        sitters.ForEach(sitter => sitter.Dispose());
        // The umpire has no Sitter around him, so he is destroyed by hand.
        EngineObject.Destroy(umpire);
    }

    /// <summary>Close up, so that skin, hair, whiskers and glasses can be told apart.</summary>
    private static void Faces(Studio studio)
    {
        List<sd_PlayerCard> cards = [.. Single.TableData.GetTable<PlayerCardTable>().m_Data.Values];
        // Eight faces a page and at most 32 cards: 20 cards give pages of 8, 8 and 4, and 40 cards
        // give four full pages.
        for (int page = 0; page * 8 < Math.Min(cards.Count, 32); page++)
        {
            Sitter[] row = [.. cards.Skip(page * 8).Take(8).Select(card => new Sitter(card, "Basic", isHome: true, eActorType.Defender))];
            foreach (Sitter sitter in row)
            {
                Lineup.Lift(sitter.Body, Lineup.PlayerLift);
                sitter.Hold(Standing, 0.3f);
            }

            Lineup.Shoot(studio, $"faces-{page + 1}", [.. row.Select(sitter => sitter.Body)], spacing: 0.5f, turn: 15, aimHeight: 1.72f,
                eyeHeight: 1.75f, fieldOfView: 12, tallness: 0.45f);
            Array.ForEach(row, sitter => sitter.Dispose());
        }
    }
}
