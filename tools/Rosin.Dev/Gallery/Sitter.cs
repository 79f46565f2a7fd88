using StaticData;

namespace Rosin.Dev.Gallery;

/// <summary>A player assembled as a match would assemble him, in a given club's uniform and role, who holds any pose.</summary>
internal sealed class Sitter : IDisposable
{
    private readonly VLPlayerModel _model = new();

    public Sitter(sd_PlayerCard card, string uniform, bool isHome, eActorType role)
    {
        var team = new TeamData { strUniformInfo = uniform, e3DOutGameToHomeGround = isHome ? eHomeGround.Home : eHomeGround.Away };
        var info = new VLPlayerInfo
        {
            m_pCardData = card,
            m_pTeamInfo = team,
            CardUID = card.CardUID,
            eBattingDir = card.BattingHand == eDirectionBatting.Left ? eDirection.Left : eDirection.Right,
        };
        if (!_model.CreatePlayer(info))
        {
            throw new InvalidOperationException($"{card.PlayerName} could not be dressed.");
        }

        Body = _model.GetPartsToRoot()!;
        Body.Transform.LocalScale = info.BodySacale;
        Dress(role);
    }

    public SceneObject Body { get; }

    public static sd_PlayerCard Card(Func<sd_PlayerCard, bool> isWanted) =>
        Single.TableData.GetTable<PlayerCardTable>().m_Data.Values.First(isWanted);

    public static eBodyType BuildOf(sd_PlayerCard card) =>
        Single.TableData.GetTable<VLBodyTypeTable>().Item(card.BodyType)?.BodyType ?? eBodyType.Normal_M;

    /// <summary>Stands him at a point, facing a point.</summary>
    public Sitter At(Vector3 position, Vector3 facing)
    {
        Body.Transform.Position = position;
        Body.Transform.LookAt(facing with { Y = position.Y });
        return this;
    }

    public bool Hold(string clipName, float share) => Lineup.Hold(Body, clipName, share);

    public void Dispose() => _model.DeletePlayer();

    private void Dress(eActorType role)
    {
        _model.SetActive(true);
        switch (role)
        {
            case eActorType.Hitter: _model.ToggleOnToHitter(); break;
            case eActorType.Catcher: _model.ToggleOnToCatcher(); break;
            case eActorType.Runner: _model.ToggleOnToRunner(); break;
            case eActorType.Pitcher: _model.ToggleOnToPitcher(); break;
            default: _model.ToggleOnToDefender(); break;
        }
    }
}
