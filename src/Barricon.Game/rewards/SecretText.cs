using System.Security.Cryptography;
using System.Text;

namespace Barricon.Game;

// Compares an entry with a secret without the time taken telling how much of it matched: both
// are hashed to the same length first, then compared in constant time.
public static class SecretText
{
    public static bool Matches(string entry, string secret)
    {
        if (secret.Length == 0) return false;
        Span<byte> a = stackalloc byte[SHA256.HashSizeInBytes];
        Span<byte> b = stackalloc byte[SHA256.HashSizeInBytes];
        SHA256.HashData(Encoding.UTF8.GetBytes(entry), a);
        SHA256.HashData(Encoding.UTF8.GetBytes(secret), b);
        return CryptographicOperations.FixedTimeEquals(a, b);
    }
}
