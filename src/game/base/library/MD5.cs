namespace Kestrelvane.Duskwarden.Core;

/// <summary>A checksum for noticing damaged data. It is no protection against tampering.</summary>
public static class MD5
{
    public static string GetHash(byte[] bytes) => Convert.ToHexStringLower(System.Security.Cryptography.MD5.HashData(bytes));

    public static bool VerifyHash(byte[] bytes, string hash) => GetHash(bytes) == hash;
}
