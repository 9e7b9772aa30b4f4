namespace Furrowdale.Net;

/// <summary>Makes the tokens by which answers find their commands. They are not secrets.</summary>
public static class KeyGenUtil
{
    private const string ALPHABET = "abcdefghijklmnopqrstuvwyxzABCDEFGHIJKLMNOPQRSTUVWXYZ0123456789";

    public static string GenerateToken(int length) => Random.Shared.GetString(ALPHABET, length);
}
