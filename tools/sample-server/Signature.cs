using System.Security.Cryptography;
using System.Text;

namespace Roadworks.SampleServer;

/// <summary>
/// The server's own check of a request's signature: SHA-1 of the body, the timestamp and the secret with spaces removed
/// and the characters sorted. Written apart from the game's code so that a fault in one is not hidden by the other.
/// </summary>
public static class Signature
{
    public static string Of(string body, string timestamp, string secret)
    {
        var joined = (body + timestamp + secret).Where(c => c != ' ').ToArray();
        Array.Sort(joined, (a, b) => a.CompareTo(b));
        return Convert.ToHexStringLower(SHA1.HashData(Encoding.UTF8.GetBytes(joined)));
    }

    public static bool Matches(string body, string timestamp, string secret, string sign) =>
        CryptographicOperations.FixedTimeEquals(Encoding.ASCII.GetBytes(Of(body, timestamp, secret)), Encoding.ASCII.GetBytes(sign));
}
