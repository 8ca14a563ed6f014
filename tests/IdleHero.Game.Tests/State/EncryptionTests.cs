/*
 * Checks that Encryption brings text back with the right password, answers undecryptable input
 * with an empty string, and throws on missing arguments to Encrypt. Encrypting twice gives
 * different texts, so a stored cipher text is used to pin the format.
 */
using IdleHero.Game.State;

namespace IdleHero.Game.Tests.State;

public class EncryptionTests
{
    // Made once with Encrypt("hello world", "right password").
    private const string Fixed = "Dyml5rdCIB9/NQATutAn2OCFUjDhx08g";

    [Fact]
    public void Round_trip_with_a_fresh_iv_each_time()
    {
        string a = Encryption.Encrypt("비밀 text", "pw");
        string b = Encryption.Encrypt("비밀 text", "pw");
        Assert.NotEqual(a, b);
        Assert.Equal("비밀 text", Encryption.Decrypt(a, "pw"));
        Assert.Equal("비밀 text", Encryption.Decrypt(b, "pw"));
    }

    /// <summary>
    /// The stored text must keep decrypting, so a change of key derivation or layout fails the
    /// first row even when the round trip still passes.
    /// </summary>
    [Theory]
    [InlineData(Fixed, "right password", "hello world")]
    [InlineData(Fixed, "wrong password", "")]
    [InlineData("not base64!", "right password", "")]
    [InlineData("AAAA", "right password", "")]
    [InlineData("", "right password", "")]
    [InlineData(Fixed, "", "")]
    [InlineData(null, "x", "")]
    public void Decrypt_cases(string? cipher, string password, string expected) =>
        Assert.Equal(expected, Encryption.Decrypt(cipher, password));

    /// <summary>
    /// Throws demands exactly ArgumentNullException for the null text, while ThrowsAny also accepts
    /// types derived from ArgumentException for the empty password.
    /// </summary>
    [Fact]
    public void Encrypt_refuses_missing_arguments()
    {
        Assert.Equal("plainText", Assert.Throws<ArgumentNullException>(() => Encryption.Encrypt(null, "pw")).ParamName);
        Assert.Equal("password", Assert.ThrowsAny<ArgumentException>(() => Encryption.Encrypt("x", "")).ParamName);
    }
}
