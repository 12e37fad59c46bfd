using System.Security.Cryptography;
using System.Text;

namespace Larkmoor.Game.Analytics;

/// <summary>The encryption of the tracking service's encrypted form: TripleDES, CBC, PKCS#7, a fixed IV.</summary>
public static class KestrelTripleDES
{
    private const string InitialisationVector = "73519246";

    /// <summary>The cipher text in the service's base64 alphabet, or an empty text when the key is refused.</summary>
    public static string Encrypt(string toEncrypt, string key)
    {
        try
        {
            using var des = TripleDES.Create();
            des.Key = ThreeKeyForm(Encoding.UTF8.GetBytes(key));
            var cipher = des.EncryptCbc(Encoding.UTF8.GetBytes(toEncrypt), Encoding.UTF8.GetBytes(InitialisationVector), PaddingMode.PKCS7);
            return base64_encode(cipher);
        }
        catch (Exception e) when (e is CryptographicException or ArgumentException)
        {
            return "";
        }
    }

    /// <summary>
    /// A 16-byte key is two-key TripleDES, the same cipher as K1 K2 K1; written out in full, because
    /// some crypto back ends (OpenSSL 3) refuse the short form.
    /// </summary>
    private static byte[] ThreeKeyForm(byte[] key) => key.Length == 16 ? [.. key, .. key.AsSpan(0, 8)] : key;

    /// <summary>Standard base64 with the three characters that do not travel well in a form replaced.</summary>
    public static string base64_encode(byte[] bytes) =>
        Convert.ToBase64String(bytes).Replace('+', '.').Replace('/', '_').Replace('=', '-');
}
