using Barricon.Engine;
using FontStashSharp;
using FontStashSharp.Interfaces;

namespace Barricon.Desktop.UI;

// The machine's own faces, chained so that each glyph comes from the first face that has it:
// a Latin face, then a Korean one, then a Chinese/Japanese one. For each script in that order the
// first face that covers all its sample characters is taken: fontconfig's match, then the usual
// paths of the Debian packages, then every other face fontconfig lists for it. Only .ttf and .otf
// files are read (the rasteriser cannot open .ttc collections), each in place from its mapped file.
// Scripts no face covers are named in one log line, and the game runs on with what there is.
public sealed class FontChain
{
    public sealed record Script(string name, string samples, string query, string package);

    public static readonly Script[] scripts =
    {
        new("Latin", "Aa0", ":lang=en", "fonts-dejavu-core"),
        new("Hangul", "한글", ":lang=ko", "fonts-nanum"),
        new("Chinese characters", "中国字", ":lang=zh-cn", "fonts-droid-fallback"),
        new("Kana", "あアん", ":lang=ja", "fonts-droid-fallback"),
        new("★ and ▶", "★▶", ":charset=2605 25b6", "fonts-dejavu-core"),
    };

    // The usual faces of this system. Windows and macOS have no fontconfig to ask, so their own
    // faces are named: Arial, Malgun Gothic, SimHei and Segoe UI Symbol; Arial Unicode covers
    // every script on a Mac.
    public static readonly string[] knownPaths = OperatingSystem.IsWindows()
        ? new[] { "arial.ttf", "malgun.ttf", "simhei.ttf", "seguisym.ttf" }
            .Select(f => Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.Fonts), f)).ToArray()
        : OperatingSystem.IsMacOS()
        ? ["/System/Library/Fonts/Supplemental/Arial Unicode.ttf", "/Library/Fonts/Arial Unicode.ttf", "/System/Library/Fonts/Supplemental/Arial.ttf"]
        : new[]
        {
            "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
            "/usr/share/fonts/truetype/nanum/NanumGothic.ttf",
            "/usr/share/fonts/truetype/droid/DroidSansFallbackFull.ttf",
        };

    // fontconfig's lists can be long; a few tries per script are plenty.
    const int MaxListedTries = 12;
    const int FontconfigTimeoutMs = 3000;

    readonly List<string> faces = new();
    readonly List<string> missing = new();
    readonly List<IFontSource> sources = new();

    FontChain(FontSystem fonts) { this.fonts = fonts; }

    public FontSystem fonts { get; }
    public IReadOnlyList<string> facePaths => faces;
    public IReadOnlyList<string> missingScripts => missing;
    public bool hasFaces => faces.Count > 0;

    // With no face at all, text is still laid out (and not drawn) so the game runs the same.
    public ITextMeasurer CreateMeasurer() => hasFaces ? new FontStashTextMeasurer(fonts) : new FixedWidthTextMeasurer();

    // fontconfig runs fc-match or fc-list with the given arguments and returns their output, or
    // null when it cannot. Tests pass their own; the game passes RunFontconfig.
    public static FontChain Load(Func<string, string[], string?> fontconfig, IReadOnlyList<string> paths, Action<string> log)
    {
        // Glyphs are drawn into 1024x1024 pages (4 MB each); a full page starts another, so the
        // usual screens keep to one page rather than holding a 16 MB one from the start.
        // The font system is handed the faces already opened for the coverage checks.
        var loaded = new LoadedFaces();
        var chain = new FontChain(new FontSystem(new FontSystemSettings { TextureWidth = 1024, TextureHeight = 1024, FontLoader = loaded }));
        var sources = chain.sources;
        foreach (var script in scripts)
        {
            if (Covers(sources, script.samples)) continue;
            foreach (var path in Candidates(script, fontconfig, paths))
            {
                if (chain.faces.Contains(path)) continue;
                var face = FaceFile.HasFaceName(path) ? MappedFace.TryOpen(path) : null;
                if (face == null) continue;
                if (!Covers(face, script.samples))
                {
                    face.Dispose();
                    continue;
                }
                chain.fonts.AddFont(loaded.Add(face));
                chain.faces.Add(path);
                sources.Add(face);
                break;
            }
            if (!Covers(sources, script.samples)) chain.missing.Add(script.name);
        }
        if (chain.missing.Count > 0) log(MissingLine(chain.missing));
        return chain;
    }

    public static FontChain LoadFromMachine(Action<string> log) => Load(RunFontconfig, knownPaths, log);

    // The characters of the text that no face of the chain has (spaces and line breaks aside):
    // they would be drawn as the default character, a blank.
    public string Uncovered(string text)
    {
        var missed = new System.Text.StringBuilder();
        foreach (var rune in text.EnumerateRunes())
            if (!System.Text.Rune.IsWhiteSpace(rune) && !System.Text.Rune.IsControl(rune) && !Covers(sources, rune.ToString())) missed.Append(rune.ToString());
        return missed.ToString();
    }

    static string MissingLine(List<string> missing)
    {
        var packages = new List<string>();
        foreach (var s in scripts)
            if (missing.Contains(s.name) && !packages.Contains(s.package)) packages.Add(s.package);
        return $"fonts: no face covers {string.Join(", ", missing)}; install {string.Join(" ", packages)}";
    }

    static IEnumerable<string> Candidates(Script script, Func<string, string[], string?> fontconfig, IReadOnlyList<string> paths)
    {
        var best = fontconfig("fc-match", new[] { "-f", "%{file}", script.query })?.Trim();
        if (!string.IsNullOrEmpty(best)) yield return best;
        foreach (var p in paths) yield return p;
        var listed = fontconfig("fc-list", new[] { "-f", "%{file}\n", script.query });
        if (listed == null) yield break;
        int tries = 0;
        foreach (var line in listed.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            if (!FaceFile.HasFaceName(line)) continue;
            if (++tries > MaxListedTries) yield break;
            yield return line;
        }
    }

    static bool Covers(IFontSource face, string samples)
    {
        foreach (var rune in samples.EnumerateRunes())
            if (face.GetGlyphId(rune.Value) == null) return false;
        return true;
    }

    static bool Covers(List<IFontSource> faces, string samples)
    {
        foreach (var rune in samples.EnumerateRunes())
        {
            bool found = false;
            foreach (var f in faces) found |= f.GetGlyphId(rune.Value) != null;
            if (!found) return false;
        }
        return true;
    }

    // The faces opened by the chain. The font system takes faces as bytes, so each is handed over
    // under a key of its own (an empty array) rather than its file's contents.
    sealed class LoadedFaces : IFontLoader
    {
        readonly Dictionary<byte[], IFontSource> faces = new(ReferenceEqualityComparer.Instance);

        public byte[] Add(IFontSource face)
        {
            var key = new byte[0];
            faces[key] = face;
            return key;
        }

        public IFontSource Load(byte[] data) => faces.Remove(data, out var source) ? source : throw new ArgumentException("The face was not opened by the chain.");
    }

    // Runs a fontconfig tool with a time limit; null when it is not installed, fails or hangs.
    public static string? RunFontconfig(string tool, string[] args) =>
        ToolRunner.Run(tool, args, FontconfigTimeoutMs, out var output) == ToolRunner.Outcome.Ok ? output : null;
}
