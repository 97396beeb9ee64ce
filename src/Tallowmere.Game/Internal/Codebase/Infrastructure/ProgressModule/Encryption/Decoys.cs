using System.Security.Cryptography;
using System.Text;

namespace Tallowmere.Internal.Codebase.Infrastructure.ProgressModule.Encryption;

/// <summary>The decoy keys: the base text with every code unit combined with the decoy's number.</summary>
internal static class Decoys
{
    public static string Make(string baseKey, int number)
    {
        var units = baseKey.ToCharArray();
        for (var i = 0; i < units.Length; i++)
        {
            units[i] = (char)(units[i] ^ number);
        }

        return new string(units);
    }

    /// <summary>Decoys 1 to <paramref name="count"/>, in order.</summary>
    public static string[] MakeMany(string baseKey, int count) => [.. Enumerable.Range(1, count).Select(number => Make(baseKey, number))];

    public static string FileName(int number) =>
        Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(string.Format(System.Globalization.CultureInfo.InvariantCulture, "FakeKey_{0}", number))));
}
