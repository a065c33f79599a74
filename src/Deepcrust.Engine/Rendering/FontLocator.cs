using System.Diagnostics;
using Deepcrust.Engine.Platform;

namespace Deepcrust.Engine.Rendering;

/// <summary>
/// Finds the font files on this machine (fonts are not shipped): a Latin and Cyrillic face (regular
/// and bold), a CJK face and a Devanagari face, through fontconfig or the usual Debian folders.
/// <see cref="OverrideVariable"/> (files separated by ':') replaces the search; its first file is
/// the main face and the others its fallbacks, in order.
/// </summary>
public static class FontLocator
{
    public const string OverrideVariable = "DEEPCRUST_FONTS";

    private static readonly HashSet<string> Reported = new();

    public enum Script
    {
        Latin,
        LatinBold,
        Cjk,
        Devanagari,
    }

    /// <summary>The faces of a regular and a bold font list, each main face first, fallbacks after.</summary>
    public sealed record Faces(IReadOnlyList<string> Regular, IReadOnlyList<string> Bold);

    private sealed record Candidate(string Family, string Pattern, string[] Files);

    private static readonly Dictionary<Script, Candidate[]> Candidates = new()
    {
        [Script.Latin] = new[]
        {
            new Candidate("DejaVu Sans", "DejaVu Sans", new[] { "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf" }),
            new Candidate("Noto Sans", "Noto Sans", new[] { "/usr/share/fonts/truetype/noto/NotoSans-Regular.ttf" }),
            new Candidate("Liberation Sans", "Liberation Sans", new[] { "/usr/share/fonts/truetype/liberation/LiberationSans-Regular.ttf" }),
        },
        [Script.LatinBold] = new[]
        {
            new Candidate("DejaVu Sans", "DejaVu Sans:bold", new[] { "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf" }),
            new Candidate("Noto Sans", "Noto Sans:bold", new[] { "/usr/share/fonts/truetype/noto/NotoSans-Bold.ttf" }),
            new Candidate("Liberation Sans", "Liberation Sans:bold", new[] { "/usr/share/fonts/truetype/liberation/LiberationSans-Bold.ttf" }),
        },
        [Script.Cjk] = new[]
        {
            new Candidate("Droid Sans Fallback", "Droid Sans Fallback", new[]
            {
                "/usr/share/fonts/truetype/droid/DroidSansFallbackFull.ttf",
                "/usr/share/fonts/truetype/droid/DroidSansFallback.ttf",
            }),
            new Candidate("WenQuanYi Zen Hei", "WenQuanYi Zen Hei", Array.Empty<string>()),
        },
        [Script.Devanagari] = new[]
        {
            new Candidate("Noto Sans Devanagari", "Noto Sans Devanagari", new[] { "/usr/share/fonts/truetype/noto/NotoSansDevanagari-Regular.ttf" }),
            new Candidate("Lohit Devanagari", "Lohit Devanagari", new[] { "/usr/share/fonts/truetype/lohit-devanagari/Lohit-Devanagari.ttf" }),
        },
    };

    /// <summary>The Debian package that brings a face of the script (the bold Latin face comes with the regular one).</summary>
    public static string PackageFor(Script script) => script switch
    {
        Script.Cjk => "fonts-droid-fallback",
        Script.Devanagari => "fonts-noto-core",
        _ => "fonts-dejavu-core",
    };

    private static string MissingMessage(Script script) => script switch
    {
        Script.Latin => $"No Latin font found (install {PackageFor(script)}); texts cannot be drawn",
        Script.LatinBold => "No bold Latin font found; bold texts use the regular face",
        Script.Cjk => $"No CJK font found (install {PackageFor(script)}); Chinese, Japanese and Korean texts show gaps",
        _ => $"No Devanagari font found (install {PackageFor(script)}); Hindi texts show gaps",
    };

    private static readonly Lazy<Faces> MachineFaces = new(() => Locate());

    /// <summary>
    /// The machine's faces, looked up once per process (each look asks <c>fc-match</c> once a script, a
    /// process of its own): the fonts do not change while the game runs.
    /// </summary>
    public static Faces Machine => MachineFaces.Value;

    /// <summary>
    /// The faces to use. <paramref name="environment"/> and <paramref name="fontconfigMatch"/> stand in
    /// for the process environment and <c>fc-match</c> (tests); <paramref name="fileExists"/> for the disk.
    /// </summary>
    public static Faces Locate(Func<string, string?>? environment = null, Func<string, string?>? fontconfigMatch = null,
        Func<string, bool>? fileExists = null)
    {
        environment ??= Environment.GetEnvironmentVariable;
        fontconfigMatch ??= RunFcMatch;
        fileExists ??= File.Exists;

        var overrideList = environment(OverrideVariable);
        if (!string.IsNullOrWhiteSpace(overrideList))
        {
            var files = new List<string>();
            foreach (var path in overrideList.Split(':', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
            {
                if (fileExists(path)) files.Add(path);
                else ReportOnce("override:" + path, $"Font file '{path}' from {OverrideVariable} does not exist");
            }
            if (files.Count > 0) return new Faces(files, files);
            ReportOnce("override", $"{OverrideVariable} names no font file that exists; searching the system fonts");
        }

        var latin = Find(Script.Latin, fontconfigMatch, fileExists);
        var bold = Find(Script.LatinBold, fontconfigMatch, fileExists) ?? latin;
        var fallbacks = new[] { Find(Script.Cjk, fontconfigMatch, fileExists), Find(Script.Devanagari, fontconfigMatch, fileExists) }
            .Where(f => f != null).Cast<string>().ToList();

        List<string> ListOf(string? main)
        {
            var list = new List<string>();
            if (main != null) list.Add(main);
            list.AddRange(fallbacks);
            return list;
        }
        return new Faces(ListOf(latin), ListOf(bold));
    }

    private static string? Find(Script script, Func<string, string?> fontconfigMatch, Func<string, bool> fileExists)
    {
        foreach (var candidate in Candidates[script])
        {
            // fc-match always answers with its best guess; only a face of the asked family counts.
            var answer = fontconfigMatch(candidate.Pattern);
            if (answer != null)
            {
                var bar = answer.IndexOf('|');
                var family = bar >= 0 ? answer[..bar] : "";
                var file = bar >= 0 ? answer[(bar + 1)..] : answer;
                if (family.Split(',').Any(f => f.Trim().Equals(candidate.Family, StringComparison.OrdinalIgnoreCase))
                    && IsUsable(file) && fileExists(file)
                    && (script != Script.LatinBold || file.Contains("bold", StringComparison.OrdinalIgnoreCase)))
                    return file;
            }
            foreach (var file in candidate.Files)
                if (fileExists(file)) return file;
        }
        ReportOnce(script.ToString(), MissingMessage(script));
        return null;
    }

    // FontStashSharp reads single TrueType and OpenType files, not collections.
    private static bool IsUsable(string file) =>
        file.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) || file.EndsWith(".otf", StringComparison.OrdinalIgnoreCase);

    private static void ReportOnce(string key, string message)
    {
        lock (Reported)
            if (!Reported.Add(key)) return;
        EngineConsole.Warning(message);
    }

    /// <summary>"family|file" of fontconfig's best match for a pattern, or null when fc-match cannot be run.</summary>
    private static string? RunFcMatch(string pattern)
    {
        try
        {
            var info = new ProcessStartInfo("fc-match")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            info.ArgumentList.Add("-f");
            info.ArgumentList.Add("%{family}|%{file}");
            info.ArgumentList.Add(pattern);
            using var process = Process.Start(info);
            if (process == null) return null;
            var output = process.StandardOutput.ReadToEnd();
            if (!process.WaitForExit(3000))
            {
                process.Kill();
                return null;
            }
            return process.ExitCode == 0 && output.Length > 0 ? output.Trim() : null;
        }
        catch (Exception ex) when (ex is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            return null;
        }
    }
}
