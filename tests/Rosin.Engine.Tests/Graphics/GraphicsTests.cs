/*
 * Checks cameras, meshes, textures and materials through their public results, mostly without
 * drawing a frame. The texture tests count calls to their painting functions and empty the list of
 * changes first, because painting can be put off until somebody reads the pixels. Reads such as
 * Pixels, GetPixel and CopyPixels are therefore steps of the test and cannot be moved freely.
 */
namespace Rosin.Engine.Tests;

public class GraphicsTests
{
    [IsolatedTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_point_comes_back_from_the_screen_and_first_base_is_on_the_right(bool isOrthographic)
    {
        using var host = new HeadlessHost();
        Camera camera = new SceneObject("Camera").Add<Camera>();
        (camera.IsOrthographic, camera.OrthographicSize) = (isOrthographic, 30);
        (camera.Transform.Position, camera.Transform.EulerAngles) = (new Vector3(0, 8, -20), new Vector3(20, 0, 0));
        var first = new Vector3(19.4f, 0, 19.4f);

        Vector3 onScreen = camera.WorldToScreen(first);
        Ray ray = camera.ScreenToRay(onScreen);

        // The point lies to the camera's right, so a mirrored picture would put it at a lower X.
        Assert.InRange(onScreen.X, 700, 1280);
        Assert.InRange(Vector3.Distance(first, camera.ScreenToWorld(onScreen)), 0, 1e-3f);
        // For a direction of length 1, the cross product's length is the distance from the point
        // to the ray.
        Assert.InRange(Vector3.Cross(ray.Direction, first - ray.Origin).Length, 0, 1e-2f);
    }

    [IsolatedFact]
    public void A_camera_framed_for_a_wide_screen_keeps_its_sides_in_a_4_by_3_window_and_shows_more_above_and_below()
    {
        using var host = new HeadlessHost();
        Camera camera = new SceneObject("Camera").Add<Camera>();
        (camera.FieldOfView, camera.LeastAspect) = (40, 16f / 9);
        var pitcher = new Vector3(-1.2f, 1.5f, 6);

        host.Resize(1280, 720);
        Vector3 wide = camera.WorldToViewport(pitcher);
        Vector2 wideHalf = camera.HalfSizeAt(1);
        host.Resize(1024, 768);
        Vector3 narrow = camera.WorldToViewport(pitcher);
        Vector2 narrowHalf = camera.HalfSizeAt(1);
        host.Resize(2560, 1080);
        Vector2 wider = camera.HalfSizeAt(1);

        // Across he stands where he stood; up and down the view is taller, so he stands nearer its middle.
        Assert.Equal(wide.X, narrow.X, 4);
        Assert.Equal(wideHalf.X, narrowHalf.X, 4);
        // With the width kept, the height grows by (16 / 9) / (4 / 3) = 1.33, just over the 1.3
        // asked for.
        Assert.True(narrowHalf.Y > wideHalf.Y * 1.3f);
        Assert.True(MathF.Abs(narrow.Y - 0.5f) < MathF.Abs(wide.Y - 0.5f));

        // A wider window keeps the height and shows more at the sides, as before.
        Assert.Equal(wideHalf.Y, wider.Y, 4);
        Assert.True(wider.X > wideHalf.X);
    }

    [IsolatedFact]
    public void Each_lighter_copy_has_half_the_sides_of_a_long_limb_down_to_four_and_keeps_the_rows_of_a_short_shoe_and_the_parts()
    {
        var limb = new Mesh("Limb", mesh => mesh.Surface(16, 12, (u, v) => new Vector3(MathF.Sin(u * MathF.Tau), v, MathF.Cos(u * MathF.Tau))));
        var shoe = new Mesh("Shoe", mesh =>
        {
            mesh.Surface(12, 2, (u, v) => new Vector3(u, v, 0));
            mesh.Part = 1;
            mesh.Surface(12, 3, (u, v) => new Vector3(u, v, 1));
        });

        // WithLighter also attaches the copies to the mesh itself, so these two calls must come
        // before limb.Lighter and shoe.Lighter are read below.
        Geometry lightLimb = limb.WithLighter().Lighter!.Geometry;
        Geometry lightShoe = shoe.WithLighter().Lighter!.Geometry;
        Geometry lighterLimb = limb.Lighter!.Lighter!.Geometry;
        Geometry lighterShoe = shoe.Lighter!.Lighter!.Geometry;

        // The long limb is halved both around and along, which leaves a quarter of the indices;
        // the second copy has a sixteenth.
        Assert.Equal(limb.Geometry.Parts[0].Length / 4, lightLimb.Parts[0].Length);
        // Columns times rows, two triangles a cell and three indices a triangle: the 12 columns
        // become 6, and the rows stay at 2 and 3.
        Assert.Equal([6 * 2 * 2 * 3, 6 * 3 * 2 * 3], lightShoe.Parts.Select(part => part.Length));
        Assert.Equal(limb.Bounds, lightLimb.Bounds);
        Assert.Equal(limb.Geometry.Parts[0].Length / 16, lighterLimb.Parts[0].Length);
        // Half of 6 would be 3, but the columns stop at 4.
        Assert.Equal([4 * 2 * 2 * 3, 4 * 3 * 2 * 3], lighterShoe.Parts.Select(part => part.Length));
        Assert.Equal(limb.Bounds, lighterLimb.Bounds);
        Assert.Null(limb.Lighter.Lighter.Lighter);
    }

    /// <summary>Two panels of a bowl that turns 10 degrees at their common edge, and a third folded sharply on the second.</summary>
    [IsolatedTheory]
    [InlineData(0, false, 12)]
    [InlineData(20, false, 10)]
    [InlineData(20, true, 12)]
    [InlineData(5, false, 12)]
    public void Panels_of_one_colour_that_meet_nearly_flat_share_their_corners(float within, bool isRecoloured, int vertices)
    {
        (float sin, float cos) = MathF.SinCos(10 * MathF.PI / 180);
        // The second panel leaves the first at 10 degrees, so a limit of 20 joins them and one of
        // 5 does not. The third turns a further 80 degrees and stays apart in every case.
        var mesh = new Mesh("Bowl", mesh =>
        {
            mesh.SharesCornersWithin = within;
            mesh.Quad(new Vector3(-1, 0, 0), new Vector3(-1, 1, 0), new Vector3(0, 1, 0), Vector3.Zero);
            // The colour changes between the first two panels, at the edge they could share, so
            // their corners there must stay separate.
            mesh.Color = isRecoloured ? Color.Black : mesh.Color;
            mesh.Quad(Vector3.Zero, new Vector3(0, 1, 0), new Vector3(cos, 1, -sin), new Vector3(cos, 0, -sin));
            mesh.Polygon(new Vector3(cos, 0, -sin), new Vector3(cos, 1, -sin), new Vector3(cos, 1, -sin - 1), new Vector3(cos, 0, -sin - 1));
        });

        Geometry geometry = mesh.Geometry;

        // Three panels of four corners make 12 vertices; sharing the two on the common edge leaves
        // 10.
        Assert.Equal(vertices, geometry.Vertices.Length);
        Assert.Equal(18, geometry.Parts[0].Length);
        // Joining corners must not collapse a triangle, so its three indices have to differ.
        Assert.All(geometry.Parts[0].Chunk(3), triangle => Assert.Equal(3, triangle.Distinct().Count()));
    }

    [IsolatedFact]
    public void A_picture_survives_a_file_and_a_cut_file_gives_none()
    {
        byte[] file = Texture.FromFunction("Flag", 64, 64, (_, v) => v > 0.5f ? Color.White : Color.Black).EncodePng();

        Texture flag = Texture.Decode(file)!;

        // V grows upwards while pixel rows count from the top, so row 0 is white and row 63 is
        // black.
        Assert.Equal((Color.White, Color.Black), (flag.GetPixel(0, 0), flag.GetPixel(63, 63)));
        Assert.Null(Texture.Decode(file[..(file.Length / 2)]));
        Assert.Null(Texture.Decode([1, 2, 3]));
    }

    [IsolatedFact]
    public void A_copy_of_a_picture_that_nobody_read_is_painted_into_the_buffer_and_one_painted_over_keeps_its_changes()
    {
        int painted = 0;
        var flag = new Texture("Flag", 2, 2, canvas =>
        {
            painted++;
            canvas.Clear(Color.Red.ToSkia());
        });
        // The four pixels need 16 bytes; the four extra bytes of 7 reveal a copy that writes too
        // far.
        byte[] buffer = Enumerable.Repeat((byte)7, 20).ToArray();

        flag.CopyPixels(buffer);
        // The range makes a new array, so these bytes survive the second copy into the same
        // buffer.
        byte[] first = buffer[..16];
        flag.Paint(1, 0, 1, 2, canvas => canvas.Clear(Color.White.ToSkia()));
        flag.CopyPixels(buffer);

        Assert.Equal([255, 0, 0, 255], first[12..16]);
        Assert.Equal((Color.Red, Color.White), (flag.GetPixel(0, 1), flag.GetPixel(1, 1)));
        Assert.Equal(flag.Pixels.ToArray(), buffer[..16]);
        Assert.Equal(7, buffer[16]);
        // The first copy painted straight into the buffer and left the texture without pixels, so
        // Paint had to run the function once more. The second copy found the pixels there.
        Assert.Equal(2, painted);
    }

    [IsolatedFact]
    public void Glyphs_painted_side_by_side_are_copied_together_and_one_in_the_far_corner_apart()
    {
        var sheet = new Texture("Sheet", 1024, 1024);
        _ = sheet.Pixels;
        // Clears the changes from the sheet's creation, so that only the glyphs are reported
        // below.
        sheet.TakeChanges();
        void Glyph(int x, int y) => sheet.Paint(x, y, 20, 30, canvas => canvas.Clear(SkiaSharp.SKColors.White));

        Glyph(2, 2);
        Glyph(24, 2);
        Glyph(1000, 990);
        List<SkiaSharp.SKRectI> regions = [];
        sheet.TakeChanges(regions);

        // The first two glyphs span x from 2 to 44, gap included, hence one region 42 wide.
        // Joining the far one as well would copy almost the whole sheet.
        Assert.Equal([SkiaSharp.SKRectI.Create(2, 2, 42, 30), SkiaSharp.SKRectI.Create(1000, 990, 20, 30)], regions);
        Assert.True(sheet.TakeChanges().IsEmpty);
    }

    [IsolatedFact]
    public void A_repaint_waits_for_a_reader_and_one_that_nobody_saw_is_dropped_by_the_next()
    {
        var board = Texture.Solid("Board", Color.Black);
        // The board is read and its changes are taken first, so the region reported later comes
        // from the repaints alone.
        _ = board.Pixels;
        board.TakeChanges();
        int painted = 0;
        void Fill(Color color) => board.Repaint(1, 0, 1, 2, canvas =>
        {
            painted++;
            canvas.Clear(color.ToSkia());
        });

        Fill(Color.Red);
        Fill(Color.White);

        Assert.Equal(0, painted);
        Assert.Equal(SkiaSharp.SKRectI.Create(1, 0, 1, 2), board.TakeChanges());
        Assert.Equal((Color.Black, Color.White), (board.GetPixel(0, 0), board.GetPixel(1, 1)));
        // Two fills of the same area cost one painting, and the white pixel above shows that the
        // later one won.
        Assert.Equal(1, painted);

        board.Paint(0, 0, 1, 1, canvas => canvas.Clear(Color.Red.ToSkia()));
        // The waiting repaint covers the right column alone, so the red pixel painted just before
        // it on the left must remain.
        Fill(Color.Black);
        Assert.Equal((Color.Red, Color.Black), (board.GetPixel(0, 0), board.GetPixel(1, 0)));
    }

    [IsolatedFact]
    public void Dressing_a_copy_leaves_the_original_and_the_shared_material_alone()
    {
        using var host = new HeadlessHost();
        var cloth = new Material("Cap");
        MeshRenderer home = MeshRenderer.AddTo(new SceneObject("Cap"), Mesh.Sphere, cloth);
        // Reaching for the renderer's Material gives it a copy of its own, so black goes to that
        // copy and cloth stays white.
        home.Material.Color = Color.Black;
        MeshRenderer away = EngineObject.Instantiate(home.Owner).Get<MeshRenderer>()!;

        away.Material.Color = Color.FromHex(0xFF0000);

        // The name also shows that the second copy does not gather another "(Instance)".
        Assert.Equal((Color.White, Color.Black, "Cap (Instance)"), (cloth.Color, home.Material.Color, away.Material.Name));
    }
}
