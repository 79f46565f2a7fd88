namespace Rosin.TableFile;

/// <summary>Decodes the values of one column.</summary>
public abstract class IQRTFieldReader(QRTFieldInfo info)
{
    public QRTFieldInfo Info { get; } = info;

    /// <summary>The type of what <see cref="Read"/> yields.</summary>
    public abstract Type ReadType { get; }

    public abstract object Read(BinaryReader bytes);
}

/// <summary>Decodes a column whose values are of type <typeparamref name="T"/>.</summary>
public sealed class QRTFieldReader<T>(QRTFieldInfo info, Func<BinaryReader, T> read) : IQRTFieldReader(info)
{
    public Func<BinaryReader, T> ReadValue { get; } = read;

    public override Type ReadType => typeof(T);

    public override object Read(BinaryReader bytes) => ReadValue(bytes)!;
}
