using System.Text.RegularExpressions;

namespace Deepcrust.Game.Services;

/// <summary>
/// Whether a text is an e-mail address, case-insensitively: no leading dot; before the at sign a
/// quoted string (anything but a quote, a carriage return or a backslash, or those escaped) or
/// letters, digits and ! # $ % &amp; ' * + / = ? ^ _ ` { | } ~ - with single dots that do not end it;
/// after it a letter or digit, then letters, digits, underscores, dots and hyphens, a letter or digit,
/// a dot and a final part of two or more letters and dots that starts and ends with a letter. Any
/// error counts as not an address.
/// </summary>
public static partial class EmailAddress
{
    [GeneratedRegex(
        @"^(?!\.)(""([^""\r\\]|\\[""\r\\])*""|([-a-z0-9!#$%&'*+/=?^_`{|}~]|(?<!\.)\.)*)(?<!\.)@[a-z0-9][\w\.-]*[a-z0-9]\.[a-z][a-z\.]*[a-z]$",
        RegexOptions.IgnoreCase | RegexOptions.CultureInvariant, matchTimeoutMilliseconds: 250)]
    private static partial Regex pattern();

    public static bool isValid(string? email)
    {
        if (string.IsNullOrEmpty(email)) return false;
        try { return pattern().IsMatch(email); }
        catch (Exception) { return false; }
    }
}
