namespace Aerodrome.Platform;

/// <summary>
/// The check an address passes before it leaves the game for the system's URL opener: an absolute https
/// address with a host, written out properly escaped, with no spaces, control characters or user credentials.
/// </summary>
public static class HttpsAddress
{
    public static bool TryParse(string? text, out Uri uri)
    {
        uri = null!;
        if (string.IsNullOrEmpty(text) || text.Length > 2048)
        {
            return false;
        }

        foreach (char c in text)
        {
            if (char.IsWhiteSpace(c) || char.IsControl(c))
            {
                return false;
            }
        }

        if (!Uri.TryCreate(text, UriKind.Absolute, out Uri? parsed)
            || parsed.Scheme != Uri.UriSchemeHttps
            || string.IsNullOrEmpty(parsed.Host)
            || parsed.UserInfo.Length > 0
            || !parsed.IsWellFormedOriginalString())
        {
            return false;
        }

        uri = parsed;
        return true;
    }
}
