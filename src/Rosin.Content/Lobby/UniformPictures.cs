using SkiaSharp;
using StaticData;

namespace Rosin.Content;

/// <summary>
/// The pictures of the uniforms in the chooser and among the rewards: a player of an everyday build wearing the uniform's 3D
/// shirt, cap and trousers, from the cap to the thigh, as he stands on the field.
/// </summary>
internal static class UniformPictures
{
    private const int Pixels = 256;
    private const float FieldOfView = 20;

    /// <summary>Metres of him from top to bottom of the picture: from over his cap to his thighs.</summary>
    private const float FrameHeight = 1.16f;

    /// <summary>The picture is centred on his chest, this far under the head bone at his jaw.</summary>
    private const float AimBelowHead = 0.25f;

    /// <summary>A close-up's metres, from over his cap to his belt, and its middle under his head bone.</summary>
    private const float CloseUpHeight = 0.8f;
    private const float CloseUpBelowHead = 0.04f;

    /// <summary>Turned so that the lettering still reads and the sleeve shows.</summary>
    private const float Turn = 24;

    private static sd_PlayerCard? _model;

    /// <summary>A close-up, for a small icon, shows the cap and the chest's lettering, which read at any size.</summary>
    public static void Register(Atlas atlas, string spriteName, int size, string uniform, Action<SKCanvas> standIn, bool isCloseUp = false) =>
        atlas.Add(ModelPictures.Sprite(new ModelShot(spriteName, size, size, Pixels, Pixels, camera => Stage(camera, uniform, isCloseUp), standIn)));

    private static IDisposable? Stage(Camera camera, string uniform, bool isCloseUp)
    {
        _model ??= EverydayBuild();
        StudioPlayer? player = _model == null ? null : StudioPlayer.Dress(_model, uniform, Turn);
        if (player == null)
        {
            return null;
        }

        (float frame, float below) = isCloseUp ? (CloseUpHeight, CloseUpBelowHead) : (FrameHeight, AimBelowHead);
        Vector3 aim = player.Head + (Vector3.Down * below);
        float distance = frame / 2 / MathF.Tan(FieldOfView * Maths.DegToRad / 2);
        (camera.FieldOfView, camera.Near, camera.Far) = (FieldOfView, 0.1f, 40);
        camera.Transform.Position = aim + new Vector3(0, 0.1f, -distance);
        camera.Transform.LookAt(aim);
        return player;
    }

    /// <summary>The first card of the most common build.</summary>
    private static sd_PlayerCard? EverydayBuild()
    {
        (PlayerCardTable cards, VLBodyTypeTable builds) = PortraitArt.Tables;
        return cards.m_Data.Values
            .Where(card => builds.Item(card.BodyType)?.BodyType is null or eBodyType.Normal_M)
            .OrderBy(card => card.CardUID)
            .FirstOrDefault();
    }
}
