using System.Security.Cryptography;
using System.Text;

namespace Zelvane.Core.Protocol;

/// <summary>Device ids and tokens open an account, so the server keeps only their digests.</summary>
public static class Secrets
{
    public static string Digest(string secret) =>
        Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(secret)));
}
