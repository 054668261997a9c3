using System.Text;
using Engine.Platform;

namespace Zarvo.Extensions;

/// <summary>Links and prepared mails, handed to the system's link handler.</summary>
public static class UrlExtensions
{
    private const string HexDigits = "0123456789ABCDEF";

    public static void OpenURL(this string url) => Application.OpenUrl(url);

    /// <summary>A mail link with the escaped subject and body; the recipient goes in as given.</summary>
    public static void OpenEmailClient(string recipient, string? subject, string? body) =>
        OpenURL("mailto:" + recipient + "?subject=" + EscapeDataString(subject) + "&body=" + EscapeDataString(body));

    /// <summary>Percent-encodes every UTF-8 byte outside the unreserved letters, digits and - . _ ~, in upper-case hex.</summary>
    /// <remarks>Written out rather than left to the runtime so the output is fixed whatever it escapes by default.</remarks>
    public static string EscapeDataString(this string? url)
    {
        if (string.IsNullOrEmpty(url))
            return string.Empty;
        var escaped = new StringBuilder(url.Length);
        foreach (var b in Encoding.UTF8.GetBytes(url))
        {
            if (char.IsAsciiLetterOrDigit((char)b) || b is (byte)'-' or (byte)'.' or (byte)'_' or (byte)'~')
                escaped.Append((char)b);
            else
                escaped.Append('%').Append(HexDigits[b >> 4]).Append(HexDigits[b & 0xF]);
        }
        return escaped.ToString();
    }
}
