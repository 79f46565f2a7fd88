namespace Rosin;

/// <summary>A texture cut into tiles, which are counted from left to right, the top row first.</summary>
public readonly record struct SpriteSheet(int Columns, int Rows)
{
    public int Count => Columns * Rows;

    public Vector2 TileSize => new(1f / Columns, 1f / Rows);

    public Vector2 OffsetOf(int tile) => new(TileSize.X * (tile % Columns), 1 - (TileSize.Y * (1 + (tile / Columns))));

    public void Show(Material material, int tile)
    {
        material.SetTextureOffset(Material.MainTextureName, OffsetOf(tile));
        material.SetTextureScale(Material.MainTextureName, TileSize);
    }
}
