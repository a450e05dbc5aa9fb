using System.Diagnostics;
using Debug = CasualQuiz.Platform.Debug;
using System.Text.RegularExpressions;

namespace CasualQuiz.Desktop;

/// <summary>
/// Opens links with the system's opener (xdg-open): web pages and mail addresses as they are, an app's
/// store link "market://details?id=P" as the store's web page for P. Every link is checked first and
/// handed over as one argument, never through a shell; anything else is refused with a log line.
/// Whether the opener managed is known off the main thread: a missing opener at once, a failing one
/// when it ends with an error code; one still busy after <see cref="ResultWait"/> has taken the link.
/// Each kind of failure is logged once.
/// </summary>
internal sealed partial class SystemUrlOpener : IUrlOpener
{
    /// <summary>Web page of an app in the store, followed by its package name.</summary>
    public string StorePage { get; init; } = "https://play.google.com/store/apps/details?id=";

    /// <summary>The program that opens links on this desktop.</summary>
    public string Opener { get; init; } = "xdg-open";

    /// <summary>How long an opening is watched; an opener still running then has handed the link on.</summary>
    public TimeSpan ResultWait { get; init; } = TimeSpan.FromSeconds(10);

    private static readonly Task<bool> Failed = Task.FromResult(false);

    private volatile bool _openerMissing;
    private int _failureLogged;

    public Task<bool> OpenURL(string url)
    {
        var target = Resolve(url);
        if (target is null)
        {
            Debug.LogWarning($"Link refused: '{Printable(url)}' is not a web page, a mail address or an app's store link.");
            return Failed;
        }
        return Launch(target);
    }

    /// <summary>Opens a local file, which the caller has checked, given by its absolute path; false when the opener is missing or fails.</summary>
    internal Task<bool> OpenFile(string absolutePath) => Path.IsPathFullyQualified(absolutePath) ? Launch(absolutePath) : Failed;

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
        // A name and password before the host ("https://user:pass@host") hides where the link really goes.
        if (uri.Scheme is "http" or "https") return uri.Host.Length > 0 && uri.UserInfo.Length == 0 ? uri.AbsoluteUri : null;
        if (uri.Scheme == "mailto") return MailLink(url["mailto:".Length..]);
        return null;
    }

    /// <summary>
    /// One address with at most a subject and a body, each decoded and encoded again, so nothing but
    /// plain text reaches the mail program (no attachments, no extra recipients, no raw characters).
    /// </summary>
    private static string? MailLink(string rest)
    {
        int query = rest.IndexOf('?');
        var address = query < 0 ? rest : rest[..query];
        if (!MailAddress().IsMatch(address)) return null;
        if (query < 0 || query == rest.Length - 1) return "mailto:" + address;
        var link = new System.Text.StringBuilder("mailto:").Append(address);
        char separator = '?';
        var seen = new HashSet<string>();
        foreach (var pair in rest[(query + 1)..].Split('&'))
        {
            int eq = pair.IndexOf('=');
            var name = (eq < 0 ? pair : pair[..eq]).ToLowerInvariant();
            if (name is not ("subject" or "body") || !seen.Add(name)) return null;
            string value;
            try { value = Uri.UnescapeDataString(eq < 0 ? "" : pair[(eq + 1)..]); }
            catch (UriFormatException) { return null; }
            if (value.Any(c => char.IsControl(c) && c is not '\n' and not '\r')) return null;
            link.Append(separator).Append(name).Append('=').Append(Uri.EscapeDataString(value));
            separator = '&';
        }
        return link.ToString();
    }

    private Task<bool> Launch(string target)
    {
        if (_openerMissing) return Failed;
        Process? process;
        try
        {
            var start = new ProcessStartInfo(Opener) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
            start.ArgumentList.Add(target);
            process = Process.Start(start);
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            _openerMissing = true;
            Debug.LogWarning($"Links cannot be opened: {Opener} is not available ({e.Message}).");
            return Failed;
        }
        if (process is null) return Failed;
        Debug.Log($"Opening {target}");
        return Task.Run(() => Watch(process));
    }

    /// <summary>True unless the opener ends with an error code before <see cref="ResultWait"/> is over.</summary>
    private async Task<bool> Watch(Process process)
    {
        using (process)
        {
            // Nobody reads what the opener writes; drained, it never stalls on a full pipe.
            _ = Drain(process.StandardOutput.BaseStream);
            _ = Drain(process.StandardError.BaseStream);
            using var waited = new CancellationTokenSource(ResultWait);
            try { await process.WaitForExitAsync(waited.Token).ConfigureAwait(false); }
            catch (OperationCanceledException) { return true; }
            if (process.ExitCode == 0) return true;
            if (Interlocked.Exchange(ref _failureLogged, 1) == 0)
                Debug.LogWarning($"{Opener} could not open a link or picture: it ended with code {process.ExitCode} (later failures are not logged).");
            return false;
        }
    }

    private static async Task Drain(Stream output)
    {
        try { await output.CopyToAsync(Stream.Null).ConfigureAwait(false); }
        catch (Exception e) when (e is IOException or ObjectDisposedException) { }
    }

    private static string Printable(string? s) => s is null ? "" : new string(s.Take(200).Select(c => char.IsControl(c) ? '?' : c).ToArray());

    [GeneratedRegex(@"^[A-Za-z][A-Za-z0-9_]*(\.[A-Za-z][A-Za-z0-9_]*)+$")]
    private static partial Regex PackageName();

    [GeneratedRegex(@"^[A-Za-z0-9._+-]+@[A-Za-z0-9-]+(\.[A-Za-z0-9-]+)*\.[A-Za-z]{2,}$")]
    private static partial Regex MailAddress();
}
