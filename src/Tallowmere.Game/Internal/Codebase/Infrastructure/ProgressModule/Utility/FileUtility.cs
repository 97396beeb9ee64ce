using System.Security.Cryptography;
using System.Text;

namespace Tallowmere.Internal.Codebase.Infrastructure.ProgressModule.Utility;

/// <summary>Names of save files.</summary>
public static class FileUtility
{
    /// <summary>The save id of a logical name: the lowercase hex SHA-256 of its UTF-8 bytes. Nothing is enciphered.</summary>
    public static string GetEncryptedFileName(string originalFileName) =>
        Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(originalFileName)));
}
