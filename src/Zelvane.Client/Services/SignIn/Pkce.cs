using System.Security.Cryptography;
using System.Text;

namespace Zelvane.Client.Services.SignIn;

/// <summary>The proof that the code's redeemer is the one who asked for it: a random verifier and its hashed challenge.</summary>
public static class Pkce
{
    public static string GenerateCodeVerifier() => Base64Url(RandomNumberGenerator.GetBytes(32));

    public static string GenerateCodeChallenge(string codeVerifier) => Base64Url(SHA256.HashData(Encoding.UTF8.GetBytes(codeVerifier)));

    /// <summary>A fresh value that ties the redirect to the request that this game made.</summary>
    public static string GenerateState() => Base64Url(RandomNumberGenerator.GetBytes(16));

    private static string Base64Url(byte[] bytes) =>
        Convert.ToBase64String(bytes).TrimEnd('=').Replace('+', '-').Replace('/', '_');
}
