namespace Rosin;

/// <summary>Scrambles bytes against a casual look. It is no cipher, and scrambling twice restores the input.</summary>
public sealed class VLObfuscation(bool encEnable, byte[]? key)
{
    private readonly byte[] m_Key = key ?? Convert.FromHexString("5A17C3E8297DB046F19C04A36ED2853B");

    public byte[] EncBytes(byte[] input)
    {
        var output = (byte[])input.Clone();
        for (int i = 1; encEnable && i < output.Length; i++)
        {
            output[i] ^= m_Key[i % m_Key.Length];
        }

        return output;
    }

    public byte[] DecBytes(byte[] input) => EncBytes(input);
}
