namespace MotoDrag.Platform.Services;

/// <summary>The check shared by everything that sends the player or a request to the web.</summary>
public static class WebLink
{
    public static bool TryParse(string? text, out Uri uri)
    {
        uri = null!;
        if (string.IsNullOrWhiteSpace(text)) return false;
        if (!Uri.TryCreate(text.Trim(), UriKind.Absolute, out var parsed)) return false;
        if (parsed.Scheme != Uri.UriSchemeHttp && parsed.Scheme != Uri.UriSchemeHttps) return false;
        if (string.IsNullOrEmpty(parsed.Host)) return false;
        uri = parsed;
        return true;
    }

    /// <summary>A bounded, single-line copy for the log, so odd input cannot forge or flood log lines.</summary>
    public static string ForLog(string? text)
    {
        if (text == null) return "";
        var shown = text.Length > 120 ? text[..120] + "…" : text;
        return string.Create(shown.Length, shown, (span, s) =>
        {
            for (int i = 0; i < s.Length; i++) span[i] = char.IsControl(s[i]) ? '?' : s[i];
        });
    }
}
