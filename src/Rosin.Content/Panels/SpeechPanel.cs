using static Rosin.Content.Kit;

namespace Rosin.Content;

/// <summary>A talk across the bottom of the screen: a face, a name and a line that types itself out, from one side or the other.</summary>
internal static class SpeechPanel
{
    private static readonly (int Width, int Height) CardSize = (1120, 216);
    private const int PortraitSize = 176;

    /// <summary>Room the typed line and its name share, as the typewriter counts it.</summary>
    private const int TextRoom = 875;

    public static SceneObject Build() => Panel("Speech", depth: 44, ui =>
    {
        var speech = ui.Add<VLUIChallengeSituationController>();
        speech.Left = Side(ui, speech, "Left", "Speech_Coach", "profile_pic_01", portraitOnLeft: true);
        speech.Right = Side(ui, speech, "Right", "Speech_Rival", "profile_pic_02", portraitOnLeft: false);
    });

    private static VLUIChallengeSituationController.Speaker Side(
        SceneObject ui, VLUIChallengeSituationController speech, string name, string nameKey, string portrait, bool portraitOnLeft)
    {
        SceneObject group = ui.Group(name, Anchor.Bottom.Inset(24), CardSize).Hidden();
        SceneObject card = group.Card("Card", Anchor.Center, CardSize);
        Anchor face = portraitOnLeft ? Anchor.Left.Inset(20) : Anchor.Right.Inset(20);
        card.Disc(face, PortraitSize + 8, Theme.Amber);
        Sprite picture = card.Image(portrait, portraitOnLeft ? face.Move(4, 0) : face.Move(-4, 0), (PortraitSize, PortraitSize));

        // The name, its arrow and the line start where the face leaves off; the game moves the arrow and the line after the name.
        int textLeft = portraitOnLeft ? CardSize.Width - TextRoom - 21 : 24;
        Label plate = card.Label(Text(nameKey), Anchor.TopLeft.Inset(textLeft, 20), 320, Theme.Heading.In(Theme.Amber));
        Sprite arrow = card.Icon("next", Anchor.TopLeft.Inset(textLeft, 22), 24, Theme.Amber);

        // The game moves the holder, not the text itself, so that the text keeps wrapping at the width the typewriter gives it.
        SceneObject holder = card.Group("Line", Anchor.TopLeft.Inset(textLeft, 20), (TextRoom, 120));
        holder.Get<Widget>()!.Pivoted(Pivot.TopLeft);
        Label line = holder.Paragraph("", Anchor.TopLeft, (TextRoom, 120), Theme.Body.Sized(22));
        line.MaxLines = 4;
        VLLabelTypewriter typewriter = holder.Add<VLLabelTypewriter>();
        (typewriter.m_labelText, typewriter.m_fSpeed) = (line, 0.03f);

        // Either button goes on: the game shows the one it calls skip, and keeps the other hidden.
        Anchor corner = Anchor.BottomRight.Inset(portraitOnLeft ? 16 : PortraitSize + 48, 16);
        Button next = card.Button(Text("Speech_Next"), corner, Theme.Primary, speech.NextStep, "next", (176, 48)).OnKey().Hidden();
        Button skip = card.Button(Text("Speech_Next"), corner, Theme.Primary, speech.NextStep, "next", (176, 48)).OnKey().Hidden();
        return new()
        {
            Group = group,
            NextButton = next.Owner,
            SkipButton = skip.Owner,
            Arrow = arrow.Owner,
            Portrait = picture,
            NamePlate = plate,
            Line = typewriter,
        };
    }
}
