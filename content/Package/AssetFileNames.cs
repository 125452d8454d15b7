using System.Security.Cryptography;
using System.Text;

namespace Content.Package;

/// <summary>
/// File names for asset names. Names made only of ASCII letters, digits, '_', '-' and '.' keep their
/// spelling; any other name ("成功过关", "birdsound (12)", "effect/Firework_ok") becomes its safe
/// characters plus a short hash of the exact name, so two names never share a file.
/// </summary>
public static class AssetFileNames
{
    /// <summary>The file stem for <paramref name="name"/> (no folder, no extension).</summary>
    public static string Stem(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (IsPlain(name))
        {
            return name;
        }
        var safe = new StringBuilder(name.Length);
        foreach (var c in name)
        {
            if (safe.Length >= 40)
            {
                break;
            }
            safe.Append(IsSafe(c) ? c : '_');
        }
        var hash = SHA256.HashData(Encoding.UTF8.GetBytes(name));
        return safe.ToString().Trim('_', '.') + "_" + Convert.ToHexStringLower(hash.AsSpan(0, 5));
    }

    private static bool IsPlain(string name)
    {
        if (name[0] == '.' || name.Length > 80)
        {
            return false;
        }
        foreach (var c in name)
        {
            if (!IsSafe(c))
            {
                return false;
            }
        }
        return true;
    }

    private static bool IsSafe(char c) => c is (>= 'a' and <= 'z') or (>= 'A' and <= 'Z') or (>= '0' and <= '9') or '_' or '-' or '.';
}
