using System.Security.Cryptography;
using Skyhub.Platform.Services;

namespace Skyhub.Tests.Platform.Services;

public class Sha256Tests
{
    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    [InlineData(55)]    // the length still fits in the last block
    [InlineData(56)]    // it does not: one block more
    [InlineData(63)]
    [InlineData(64)]
    [InlineData(65)]
    [InlineData(1000)]
    public void EveryLengthHashesAsTheSystemsDoes(int length)
    {
        var data = new byte[length];
        new Random(length).NextBytes(data);
        Assert.Equal(SHA256.HashData(data), Sha256.Hash(data));
    }

    [Fact]
    public void AFingerprintIsTheFirstEightHexDigitsOfTheSha256AsBefore()
    {
        // Logs already written keep telling the same placements apart.
        Assert.Equal(Convert.ToHexStringLower(SHA256.HashData("unit-secret-1"u8))[..8], AnalyticsLog.Fingerprint("unit-secret-1"));
    }
}
