using System.Diagnostics.CodeAnalysis;
using System.Security.Cryptography;
using System.Text;

namespace mirvo;

/// <summary>The digest the backend's signature is made of.</summary>
public class MirvoMD5
{
    /// <summary>MD5 of the UTF-8 bytes of <paramref name="input"/> as 32 lowercase hexadecimal digits.</summary>
    [SuppressMessage("Security", "CA5351", Justification = "the backend's signature is defined as MD5; it is not used for secrecy here")]
    public static string CalculateMD5(string input) =>
        Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(input ?? "")));

    /// <summary>The signature of a request: the digest of package id, time value and key joined.</summary>
    public static string GenerateSignature(string package_id, string time, string key) =>
        CalculateMD5(package_id + time + key);
}
