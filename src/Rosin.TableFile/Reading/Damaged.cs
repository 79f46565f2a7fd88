namespace Rosin.TableFile;

/// <summary>Reports a file that ends before what it says it holds as damaged, the way every other flaw in it is reported.</summary>
internal static class Damaged
{
    public static void Guard(string path, Action read)
    {
        try
        {
            read();
        }
        catch (EndOfStreamException cause)
        {
            throw new InvalidDataException($"{path} ends early", cause);
        }
        catch (Exception cause) when ((cause is FormatException or IOException) && cause.TargetSite?.DeclaringType == typeof(BinaryReader))
        {
            // A garbled length prefix: too many bytes for a length, or a negative one.
            throw new InvalidDataException($"{path} has a text of broken length", cause);
        }
    }

    public static T Guard<T>(string path, Func<T> read)
    {
        T result = default!;
        Guard(path, () => { result = read(); });
        return result;
    }
}
