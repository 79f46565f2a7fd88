/*
 * Loads an image from a temporary file, then deletes the file and loads again, to show that a kept
 * copy answers and that a failed load leaves the old picture standing.
 */
namespace Rosin.Tests;

public class WebImageTests
{
    [IsolatedFact]
    public void An_image_loaded_once_shows_again_without_a_request_and_a_failed_load_reports_false()
    {
        using var host = new HeadlessHost();
        string file = Path.Combine(Path.GetTempPath(), $"rosin-web-{Guid.NewGuid():N}.png");
        // Four pixels of four bytes each make the sixteen.
        File.WriteAllBytes(file, Texture.FromPixels("Dot", 2, 2, [.. Enumerable.Repeat((byte)255, 16)]).EncodePng());
        DownloadTextureEx3 image = new SceneObject("Image").Add<DownloadTextureEx3>();
        List<bool> results = [];
        (image.url, image.m_actResult) = ("file://" + file, results.Add);
        // The first load starts without a call to Downlaod.
        host.RunUntil(() => results.Count == 1, 5);
        Texture shown = image.Get<Picture>()!.Texture!;

        // The file is gone: only the kept copy can answer.
        File.Delete(file);
        image.m_actResult = results.Add;
        image.Downlaod();
        host.RunFrames(2);
        Assert.Equal([true, true], results);
        Assert.Same(shown, image.Get<Picture>()!.Texture);

        image.url = "file://" + file;
        image.m_actResult = results.Add;
        // The changed address has no kept copy and no file, so this load must fail.
        image.url += ".missing";
        image.Downlaod();
        host.RunUntil(() => results.Count == 3, 5);
        Assert.False(results[2]);
        Assert.Same(shown, image.Get<Picture>()!.Texture);
    }
}
