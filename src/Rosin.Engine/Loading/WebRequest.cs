/*
 * Reads a file or web address on a worker, started by the constructor. Fetch leaves either Bytes
 * or Error behind. Pollers of IsDone see the end at once, whereas awaiters and Completed wait for
 * the next AdvanceAll.
 */
using System.Text;

namespace Rosin.Engine;

/// <summary>Fetches a web address or a local file in the background. It needs no frame to finish.</summary>
public sealed class WebRequest : Operation
{
    private const string FileScheme = "file://";

    private static readonly Lazy<HttpClient> Client = new(() => new HttpClient { Timeout = TimeSpan.FromSeconds(30) });

    private readonly Task fetch;

    private WebRequest(string url)
    {
        Url = url;
        fetch = Background.Run(Fetch);
    }

    public string Url { get; }

    /// <summary>None after a success.</summary>
    public string? Error { get; private set; }

    public byte[] Bytes { get; private set; } = [];

    public string Text => Encoding.UTF8.GetString(Bytes);

    /// <summary>
    /// The base constructor lists the operation before fetch is assigned, so a pass on another
    /// thread may meet null here, which counts as not done.
    /// </summary>
    public override bool IsDone => fetch is { IsCompleted: true };

    public static WebRequest Get(string url) => new(url);

    private protected override bool IsReady() => IsDone;

    private void Fetch()
    {
        try
        {
            Bytes = Url.StartsWith(FileScheme, StringComparison.Ordinal)
                ? File.ReadAllBytes(Uri.UnescapeDataString(Url[FileScheme.Length..]))
                : Path.IsPathRooted(Url) ? File.ReadAllBytes(Url)
                : Client.Value.GetByteArrayAsync(Url).GetAwaiter().GetResult();
        }
        catch (Exception failure) when (failure is SystemException or HttpRequestException)
        {
            Error = failure.Message;
        }
    }
}
