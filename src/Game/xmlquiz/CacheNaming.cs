namespace CasualQuiz.Game;

/// <summary>How a picture's cache file is named after its address.</summary>
public enum CacheNaming
{
    /// <summary>The address in Base64 without " ;,/=" and quotes; the whole path cut to 150 characters.</summary>
    Base64 = 0,

    /// <summary>The MD5 digest of the address in lowercase hexadecimal.</summary>
    MD5 = 1,
}
