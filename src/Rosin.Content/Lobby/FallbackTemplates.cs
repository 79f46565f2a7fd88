/*
 * Register offers a builder for each of two template paths, and a path that already exists keeps
 * what it has. It therefore has to run after any fuller form is registered for the check to see
 * that form.
 */
using static Rosin.Content.Kit;

namespace Rosin.Content;

/// <summary>Plain forms of two templates that the lobby shows, for as long as no fuller form has been registered.</summary>
internal static class FallbackTemplates
{
    public static void Register()
    {
        RegisterUnlessTaken("UI/Prefab/PlayerCard", PlayerCard);
        RegisterUnlessTaken(MoneyController.TemplatePath, () => Panel("MoneyEffect", depth: 80, ui => ui.Add<MoneyController>()));
    }

    private static void RegisterUnlessTaken(string path, Func<SceneObject> build)
    {
        if (!Resources.Exists(path))
        {
            // Hands over the builder itself, so nothing is built by this method.
            Resources.RegisterTemplate(path, build);
        }
    }

    private static SceneObject PlayerCard() => LobbyKit.Piece("PlayerCard", ui =>
    {
        PlayerCard card = ui.Add<PlayerCard>();
        SceneObject face = ui.Card("Face", Anchor.Center, (200, 268), Theme.Raised);
        face.Image("card_back_03", Anchor.Center, (184, 252), Theme.White with { A = 0.35f });
        face.Icon("user", (0, 24), 112, Theme.White);
        // Built hidden and without a click handler; the card keeps it in go_replace.
        card.go_replace = face.Button(Text("Lobby_Replace"), Anchor.Bottom.Inset(0, -20), Theme.Primary, null, "swap", (160, 44)).Owner.Hidden();
    });
}
