using System.Security.Cryptography;
using System.Text;

namespace Rosin;

/// <summary>
/// The cipher test: AES-256 in CBC mode with PKCS#7 padding, round-tripping a text. Its key (32 characters) and IV (16) are
/// settings of the test scene; the game holds none.
/// </summary>
public class RnD_Decrypt : Component
{
    public const string TestText = "암호화 테스트";

    public string m_strKey = "";
    public string m_strIV = "";

    /// <summary>The last round trip: the Base64 of the cipher text, and the text read back.</summary>
    public (string Encrypted, string Decrypted)? LastResult { get; private set; }

    protected override void OnStart()
    {
        if (Encoding.UTF8.GetByteCount(m_strKey) != 32 || Encoding.UTF8.GetByteCount(m_strIV) != 16)
        {
            VLUtil.LogError("The cipher test needs a 32-byte key and a 16-byte IV in its settings");
            return;
        }

        string encrypted = Encrypt256(TestText, m_strKey, m_strIV);
        VLUtil.Log("암호화 : {0}", encrypted);
        string decrypted = Decrypt256(encrypted, m_strKey, m_strIV);
        VLUtil.Log("복호화 : {0}", decrypted);
        LastResult = (encrypted, decrypted);
    }

    private static string Encrypt256(string Input, string key, string iv)
    {
        using Aes aes = Cipher(key);
        return Convert.ToBase64String(aes.EncryptCbc(Encoding.UTF8.GetBytes(Input), Encoding.UTF8.GetBytes(iv), PaddingMode.PKCS7));
    }

    private static string Decrypt256(string Input, string key, string iv)
    {
        using Aes aes = Cipher(key);
        return Encoding.UTF8.GetString(aes.DecryptCbc(Convert.FromBase64String(Input), Encoding.UTF8.GetBytes(iv), PaddingMode.PKCS7));
    }

    private static Aes Cipher(string key)
    {
        var aes = Aes.Create();
        aes.Key = Encoding.UTF8.GetBytes(key);
        return aes;
    }
}
