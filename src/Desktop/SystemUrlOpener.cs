using System.Diagnostics;
using Debug = CasualQuiz.Platform.Debug;
using System.Text.RegularExpressions;

namespace CasualQuiz.Desktop;

/// <summary>
/// Opens links with the system's opener (xdg-open): web pages and mail addresses as they are, an app's
/// store link "market://details?id=P" as the store's web page for P. Every link is checked first and
/// handed over as one argument, never through a shell; anything else is refused with a log line.
/// </summary>
internal sealed partial class SystemUrlOpener : IUrlOpener
{
    /// <summary>Web page of an app in the store, followed by its package name.</summary>
    public string StorePage { get; init; } = "https://play.google.com/store/apps/details?id=";

    /// <summary>The program that opens links on this desktop.</summary>
    public string Opener { get; init; } = "xdg-open";

    private bool _openerMissing;

    public void OpenURL(string url)
    {
        var target = Resolve(url);
        if (target is null)
        {
            Debug.LogWarning($"Link refused: '{Printable(url)}' is not a web page, a mail address or an app's store link.");
            return;
        }
        Launch(target);
    }

    /// <summary>Opens a local file, which the caller has checked, given by its absolute path; false when the opener is missing.</summary>
    internal bool OpenFile(string absolutePath)
    {
        if (!Path.IsPathFullyQualified(absolutePath)) return false;
        Launch(absolutePath);
        return !_openerMissing;
    }

    /// <summary>The link to hand to the opener, or null when it must not be opened.</summary>
    internal string? Resolve(string? url)
    {
        if (string.IsNullOrWhiteSpace(url) || url.Length > 2048 || url.Any(char.IsControl) || url.Contains(' ')) return null;
        if (url.StartsWith("market://details?id=", StringComparison.OrdinalIgnoreCase))
        {
            var package = url["market://details?id=".Length..];
            return PackageName().IsMatch(package) ? StorePage + package : null;
        }
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri)) return null;
        if (uri.Scheme is "http" or "https") return uri.Host.Length > 0 && !url.StartsWith('-') ? uri.AbsoluteUri : null;
        if (uri.Scheme == "mailto") return MailAddress().IsMatch(url["mailto:".Length..].Split('?')[0]) ? url : null;
        return null;
    }

    private void Launch(string target)
    {
        if (_openerMissing) return;
        try
        {
            var start = new ProcessStartInfo(Opener) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
            start.ArgumentList.Add(target);
            using var process = Process.Start(start);
            Debug.Log($"Opening {target}");
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            _openerMissing = true;
            Debug.LogWarning($"Links cannot be opened: {Opener} is not available ({e.Message}).");
        }
    }

    private static string Printable(string? s) => s is null ? "" : new string(s.Take(200).Select(c => char.IsControl(c) ? '?' : c).ToArray());

    [GeneratedRegex(@"^[A-Za-z][A-Za-z0-9_]*(\.[A-Za-z][A-Za-z0-9_]*)+$")]
    private static partial Regex PackageName();

    [GeneratedRegex(@"^[^@\s<>""',;]+@[A-Za-z0-9.-]+\.[A-Za-z]{2,}$")]
    private static partial Regex MailAddress();
}
