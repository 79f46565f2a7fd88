using System.Buffers;

namespace Rosin.TableFile;

/// <summary>A short-lived window on a file's bytes. Disposing it gives a borrowed array back to the pool.</summary>
public sealed class QRTReadBuffer : IDisposable
{
    private byte[]? rented;

    internal QRTReadBuffer(byte[] buffer, int position, int end, bool isRented)
    {
        rented = isRented ? buffer : null;
        Reader = new BinaryReader(new MemoryStream(buffer, 0, end, writable: false) { Position = position });
    }

    public BinaryReader Reader { get; }

    public void Dispose()
    {
        Reader.Dispose();
        if (rented != null)
        {
            ArrayPool<byte>.Shared.Return(rented);
            rented = null;
        }
    }
}
