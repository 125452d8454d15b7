using System.Diagnostics.CodeAnalysis;
using System.Security.Cryptography;
using System.Text;

namespace LocalBackend;

/// <summary>The backend's request signature: MD5 of package id + decimal time + signing key, as 32 lowercase hexadecimal digits.</summary>
public static class RequestSignature
{
    /// <summary>The signature of <paramref name="packageId"/> and <paramref name="time"/> under <paramref name="key"/>.</summary>
    [SuppressMessage("Security", "CA5351", Justification = "the protocol's signature is MD5")]
    public static string Compute(string packageId, string time, string key) =>
        Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(packageId + time + key)));

    /// <summary>True when the request's package id is the expected one and its sign matches its time.</summary>
    public static bool IsValid(string? packageId, string? time, string? sign, string expectedPackageId, string key)
    {
        if (packageId != expectedPackageId || string.IsNullOrEmpty(time) || !time.All(char.IsAsciiDigit) || sign is null)
        {
            return false;
        }
        var expected = Encoding.ASCII.GetBytes(Compute(packageId, time, key));
        return CryptographicOperations.FixedTimeEquals(expected, Encoding.UTF8.GetBytes(sign));
    }
}
