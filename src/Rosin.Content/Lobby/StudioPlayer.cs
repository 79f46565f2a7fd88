using StaticData;

namespace Rosin.Content;

/// <summary>A player dressed as a match dresses him, in a club's home uniform and cap, standing still for a picture.</summary>
internal sealed class StudioPlayer : IDisposable
{
    private const string Standing = "FielderR_Idle_Stand01";

    /// <summary>The game stands a player this far above the ground.</summary>
    private const float Lift = 0.06f;

    /// <summary>
    /// A photographer's afternoon sun, whatever the time of day of a match behind: from high on the camera's left and more from the
    /// front than on the field, with softer shade and a brighter rim, so that the face under the cap's brim is lit.
    /// </summary>
    private static readonly Lighting Studio = new()
    {
        ToSun = new Vector3(-0.45f, 0.62f, -0.64f).Normalized,
        Shaded = new Color(0.84f, 0.86f, 0.93f, 1),
        Rim = new Color(0.34f, 0.33f, 0.3f, 1),
    };

    private readonly VLPlayerModel _model;
    private readonly Lighting _before = Lighting.Current;

    private StudioPlayer(VLPlayerModel model, SceneObject body)
    {
        (_model, Body) = (model, body);
        Lighting.Current = Studio;
    }

    public SceneObject Body { get; }

    /// <summary>Where his eyes are, between the ears: the portrait's camera looks there.</summary>
    public Vector3 Head => _model.GetBoneTo("Bip01 Head") is var head && head != null
        ? head.Transform.Position
        : Body.Transform.Position + new Vector3(0, 1.7f, 0);

    /// <summary>Dresses him, facing the studio's camera from a quarter turn away; null when his model cannot be put together.</summary>
    public static StudioPlayer? Dress(sd_PlayerCard card, string uniform, float turn)
    {
        var team = new TeamData { strUniformInfo = uniform, e3DOutGameToHomeGround = eHomeGround.Home };
        var info = new VLPlayerInfo
        {
            m_pCardData = card,
            m_pTeamInfo = team,
            CardUID = card.CardUID,
            eBattingDir = card.BattingHand == eDirectionBatting.Left ? eDirection.Left : eDirection.Right,
        };
        var model = new VLPlayerModel();
        if (!model.CreatePlayer(info) || !(model.GetPartsToRoot() is var body && body != null))
        {
            return null;
        }

        var player = new StudioPlayer(model, body);
        body.Transform.LocalScale = info.BodySacale;
        body.Transform.Position = Vector3.Up * Lift;
        body.Transform.Rotation = Quaternion.Euler(0, 180 + turn, 0);
        model.SetActive(true);
        model.ToggleOnToDefender();
        ModelPictures.OnStudioLayer(body);
        player.Stand();
        return player;
    }

    public void Dispose()
    {
        Lighting.Current = _before;
        Body.SetActive(false);
        _model.DeletePlayer();
    }

    private void Stand()
    {
        ClipPlayer? clips = Body.Get<ClipPlayer>();
        if (clips == null)
        {
            return;
        }

        if (clips[Standing] == null && Single.ResourceData.GetAniamiton(Standing) is var clip && clip != null)
        {
            clips.Add(clip, Standing);
        }

        if (clips[Standing] is { } state)
        {
            clips.Play(Standing);
            (state.Speed, state.Weight, state.Time) = (0, 1, 0.3f * state.Length);
            clips.Sample();
        }
    }
}
