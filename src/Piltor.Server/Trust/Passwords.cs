using System.Net;
using System.Security.Cryptography;
using System.Text;
using Microsoft.AspNetCore.Identity;
using Microsoft.Extensions.Caching.Memory;

namespace Piltor.Server.Trust;

/// <summary>Salted slow hashes, with a memory of what was verified and a limit on wrong guesses.</summary>
sealed class Passwords(TimeProvider time) : IDisposable
{
    const int GuessesAllowed = 10;
    static readonly TimeSpan GuessWindow = TimeSpan.FromMinutes(1);

    readonly PasswordHasher<Passwords> hasher = new();
    readonly byte[] memoryKey = RandomNumberGenerator.GetBytes(32);
    readonly MemoryCache verified = new(new MemoryCacheOptions { SizeLimit = 100_000 });
    readonly MemoryCache guesses = new(new MemoryCacheOptions { SizeLimit = 100_000 });
    readonly Lock counting = new();

    public static string Invent() => RandomNumberGenerator.GetHexString(32, lowercase: true);

    public string Hash(string password)
    {
        password = password.Trim();
        var hash = hasher.HashPassword(this, password);
        Remember(hash, password);
        return hash;
    }

    /// <summary>
    /// Guesses are counted for each address and account, so that a stranger cannot lock the owner out. Past the
    /// limit the call is refused without a look at the password.
    /// </summary>
    /// <param name="hash">None for an account that does not exist.</param>
    public bool Verify(HttpContext context, int playerId, string? hash, string password)
    {
        // The game sends a new password trimmed, but goes on to sign with it as it was typed.
        password = password.Trim();
        var source = (context.Connection.RemoteIpAddress, playerId);
        CountGuesses(source, 0);
        if (hash is not null && verified.Get<byte[]>(hash) is { } known
            && CryptographicOperations.FixedTimeEquals(known, Fingerprint(password)))
        {
            return true;
        }

        // Counted before the slow hash, so that guesses sent side by side are limited too.
        CountGuesses(source, 1);
        if (hash is null || hasher.VerifyHashedPassword(this, hash, password) == PasswordVerificationResult.Failed)
            return false;

        Remember(hash, password);
        CountGuesses(source, -1);
        return true;
    }

    public void Dispose()
    {
        verified.Dispose();
        guesses.Dispose();
    }

    void CountGuesses((IPAddress?, int) source, int more)
    {
        lock (counting)
        {
            var now = time.GetUtcNow();
            if (!guesses.TryGetValue(source, out (DateTimeOffset Since, int Count) tally)
                || now - tally.Since > GuessWindow)
                tally = (now, 0);
            if (more >= 0 && tally.Count >= GuessesAllowed)
                throw new Refusal(StatusCodes.Status429TooManyRequests);
            if (more != 0)
                guesses.Set(source, (tally.Since, tally.Count + more), KeptFor(GuessWindow));
        }
    }

    void Remember(string hash, string password) =>
        verified.Set(hash, Fingerprint(password), KeptFor(TimeSpan.FromHours(1)));

    byte[] Fingerprint(string password) => HMACSHA256.HashData(memoryKey, Encoding.UTF8.GetBytes(password));

    static MemoryCacheEntryOptions KeptFor(TimeSpan idle) => new() { Size = 1, SlidingExpiration = idle };
}
