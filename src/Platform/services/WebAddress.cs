namespace Cargoway.Platform.Services;

/// <summary>
/// The rule for the web addresses the game opens: absolute http or https only, written in plain URI
/// characters. Anything else (javascript:, file:, data:, a relative address, spaces, control
/// characters, quotes, backticks, angle brackets, backslashes) is refused, so an address from a settings
/// file can never smuggle in a command or a local file.
/// </summary>
public static class WebAddress
{
    /// <summary>Longer addresses are refused; browsers and openers handle this much everywhere.</summary>
    public const int MaxLength = 2048;

    // Unreserved and reserved URI characters and '%', without the single quote: nothing a shell,
    // a command line or an HTML attribute treats specially beyond what a URI needs.
    private const string AllowedPunctuation = "-._~:/?#[]@!$&()*+,;=%";

    /// <summary>True when the address may be opened; otherwise <paramref name="reason"/> says why not.</summary>
    public static bool IsAllowed(string? address, out string reason)
    {
        if (string.IsNullOrEmpty(address)) { reason = "the address is empty"; return false; }
        if (address.Length > MaxLength) { reason = $"the address is longer than {MaxLength} characters"; return false; }
        foreach (char c in address)
        {
            if (!IsAllowedCharacter(c))
            {
                reason = $"the address holds a character that is not allowed ({Describe(c)})";
                return false;
            }
        }
        // The scheme is read from the text itself: on some systems Uri takes "/page" for a local file.
        int colon = address.IndexOf(':');
        string scheme = colon > 0 ? address[..colon].ToLowerInvariant() : "";
        if (scheme.Length == 0 || !char.IsAsciiLetter(scheme[0]) || !scheme.All(c => char.IsAsciiLetterOrDigit(c) || c is '+' or '-' or '.'))
        {
            reason = "the address is relative; only absolute http and https addresses are opened";
            return false;
        }
        if (scheme != Uri.UriSchemeHttp && scheme != Uri.UriSchemeHttps)
        {
            reason = $"only http and https addresses are opened, not {scheme}:";
            return false;
        }
        if (string.CompareOrdinal(address, colon, "://", 0, 3) != 0
            || !Uri.TryCreate(address, UriKind.Absolute, out var uri) || string.IsNullOrEmpty(uri.Host))
        {
            reason = "the address names no host";
            return false;
        }
        reason = "";
        return true;
    }

    public static bool IsAllowed(string? address) => IsAllowed(address, out _);

    private static bool IsAllowedCharacter(char c)
        => c is >= 'a' and <= 'z' or >= 'A' and <= 'Z' or >= '0' and <= '9' || AllowedPunctuation.Contains(c);

    private static string Describe(char c) => c switch
    {
        ' ' => "a space",
        '\'' or '"' => "a quote",
        '`' => "a backtick",
        _ when char.IsControl(c) || char.IsWhiteSpace(c) => $"U+{(int)c:X4}",
        _ => $"'{c}'",
    };
}
