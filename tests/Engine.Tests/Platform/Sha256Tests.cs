using System.Text;
using Mahjong.Engine.Platform;

namespace Mahjong.EngineTests.Platform;

public class Sha256Tests
{
    /// <summary>The standard's own examples, and every length round the one- and two-block tails against the
    /// platform's digest, which saved fingerprints were made with.</summary>
    [Fact]
    public void Digests_match_the_standard_and_the_platform()
    {
        Assert.Equal("BA7816BF8F01CFEA414140DE5DAE2223B00361A396177A9CB410FF61F20015AD", Convert.ToHexString(Sha256.Hash("abc"u8)));
        Assert.Equal("E3B0C44298FC1C149AFBF4C8996FB92427AE41E4649B934CA495991B7852B855", Convert.ToHexString(Sha256.Hash([])));
        Assert.Equal("248D6A61D20638B8E5C026930C3E6039A33CE45964FF2167F6ECEDD419DB06C1",
            Convert.ToHexString(Sha256.Hash("abcdbcdecdefdefgefghfghighijhijkijkljklmklmnlmnomnopnopq"u8)));
        var random = new Random(5);
        for (int length = 0; length < 300; length++)
        {
            var data = new byte[length];
            random.NextBytes(data);
            Assert.Equal(System.Security.Cryptography.SHA256.HashData(data), Sha256.Hash(data));
        }
        var layout = Encoding.UTF8.GetBytes(string.Join(',', Enumerable.Range(0, 2000)));
        Assert.Equal(System.Security.Cryptography.SHA256.HashData(layout), Sha256.Hash(layout));
    }
}
