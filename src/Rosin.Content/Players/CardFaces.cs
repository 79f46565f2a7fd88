using System.Collections.Immutable;

namespace Rosin.Content;

/// <summary>
/// What the content needs of each card before any of it is drawn: his number, name, picture and whether his build is a woman's.
/// Reading the cards and the builds is most of what registering the content costs, so this is kept for the tables' very bytes,
/// and the full rows are read only when a picture of a player is taken.
/// </summary>
internal static class CardFaces
{
    public static ImmutableArray<(int Uid, string Name, string Photo, bool IsWoman)> All => field.IsDefault ? field = Read() : field;

    private static ImmutableArray<(int Uid, string Name, string Photo, bool IsWoman)> Read()
    {
        (var cards, var builds) = (new PlayerCardTable(), new VLBodyTypeTable());
        return ProcessCache.Derive(
            "CardFaces",
            [VLBaseTable.ReadAllBytes(cards.m_strFileName), VLBaseTable.ReadAllBytes(builds.m_strFileName)],
            () =>
            {
                cards.LoadQRTTable();
                builds.LoadQRTTable();
                return cards.m_Data.Values.Select(card => (
                    card.CardUID, card.PlayerName, card.PhotoName,
                    builds.Item(card.BodyType)?.BodyType is eBodyType.Normal_W or eBodyType.Muscle_W));
            });
    }
}
