/*
 * Checks which font files FontChain picks for each script, in what order, and what it reports when
 * a script has none. Most tests call Load with a fake fontconfig and a fixed list of paths; the
 * others use the real tools and fonts of the machine. The chosen chain then makes a text measurer,
 * which the last test hands to the UI toolkit to wrap a label. The tests need the three font files
 * named below and the fontconfig tools to be installed.
 */
using Barricon.Desktop.UI;
using Barricon.Engine;

namespace Barricon.Desktop.Tests.UI;

public sealed class FontChainTests : IDisposable
{
    const string DejaVu = "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf";
    const string Nanum = "/usr/share/fonts/truetype/nanum/NanumGothic.ttf";
    const string Droid = "/usr/share/fonts/truetype/droid/DroidSansFallbackFull.ttf";

    readonly string dir = Directory.CreateTempSubdirectory("barricon-fonts-").FullName;
    readonly List<string> log = new();

    public void Dispose() => Directory.Delete(dir, recursive: true);

    /// <summary>
    /// Stands for a machine without fontconfig: null means no answer, which leaves only the listed
    /// paths.
    /// </summary>
    static string? NoFontconfig(string tool, string[] args) => null;

    [Fact]
    public void On_this_machine_every_script_is_covered_latin_first_then_korean_then_chinese_and_japanese()
    {
        var chain = FontChain.LoadFromMachine(log.Add);
        Assert.Empty(chain.missingScripts);
        Assert.Empty(log);
        Assert.Equal(3, chain.facePaths.Count);
        Assert.Contains("DejaVu", chain.facePaths[0]);
        Assert.Contains("Nanum", chain.facePaths[1]);
        Assert.Contains("Droid", chain.facePaths[2]);
    }

    [Fact]
    public void A_script_without_a_face_is_named_in_one_line_and_the_rest_still_loads()
    {
        // The second path does not exist, so DejaVu is the only usable face.
        var chain = FontChain.Load(NoFontconfig, new[] { DejaVu, "/nowhere/NanumGothic.ttf" }, log.Add);
        Assert.Equal(new[] { DejaVu }, chain.facePaths);
        // Latin and the symbols are not listed because DejaVu covers them.
        Assert.Equal(new[] { "Hangul", "Chinese characters", "Kana" }, chain.missingScripts);
        Assert.Equal(new[] { "fonts: no face covers Hangul, Chinese characters, Kana; install fonts-nanum fonts-droid-fallback" }, log);
        Assert.IsType<FontStashTextMeasurer>(chain.CreateMeasurer());
    }

    [Fact]
    public void With_no_face_at_all_text_is_measured_by_the_fixed_width_rule()
    {
        var chain = FontChain.Load(NoFontconfig, Array.Empty<string>(), log.Add);
        Assert.False(chain.hasFaces);
        Assert.Single(log);
        Assert.StartsWith("fonts: no face covers Latin, Hangul, Chinese characters, Kana, ★ and ▶; install ", log[0]);
        // Text can still be laid out without a face, by a measurer that needs no font file.
        Assert.IsType<FixedWidthTextMeasurer>(chain.CreateMeasurer());
    }

    [Fact]
    public void Collections_broken_files_and_faces_that_lack_the_script_are_passed_over()
    {
        string broken = Path.Combine(dir, "Broken.ttf");
        File.WriteAllBytes(broken, new byte[] { 0, 1, 0, 0, 9, 9, 9, 9 });
        string collection = Path.Combine(dir, "NotoSansCJK.ttc");
        // The contents are the complete Droid face, so only the .ttc name marks this copy as a
        // collection.
        File.Copy(Droid, collection);
        var asked = new List<string>();
        // Records each question by tool and last argument, the language pattern, so the test can
        // check which ones were asked.
        string? Fontconfig(string tool, string[] args)
        {
            asked.Add(tool + " " + args[^1]);
            // fontconfig's best match for Korean is a collection; its list has a broken face, then Nanum.
            if (args[^1] != ":lang=ko") return null;
            // fc-match names one file, fc-list one per line. For Korean the collection, the broken
            // file and DejaVu, which has no Hangul, must all be skipped before Nanum is taken.
            return tool == "fc-match" ? collection : $"{collection}\n{broken}\n{DejaVu}\n{Nanum}\n";
        }
        // English and Chinese get no answer from fc-match, so their faces come from this list.
        // Only Korean goes on to fc-list, because there fc-match did answer, with a file that
        // cannot be used.
        var chain = FontChain.Load(Fontconfig, new[] { DejaVu, Droid }, log.Add);
        Assert.Equal(new[] { DejaVu, Nanum, Droid }, chain.facePaths);
        Assert.Empty(chain.missingScripts);
        // Nanum also has kana and the symbols: no other script had to ask.
        Assert.Equal(new[] { "fc-match :lang=en", "fc-match :lang=ko", "fc-list :lang=ko", "fc-match :lang=zh-cn" }, asked);
    }

    [Fact]
    public void A_face_cut_short_or_a_collection_is_turned_away_before_the_rasteriser_reads_it()
    {
        var whole = File.ReadAllBytes(DejaVu);
        Assert.True(FaceFile.LooksWhole(whole));
        // Half a file still has its header, so the check has to notice that the data the header
        // points to is missing.
        Assert.False(FaceFile.LooksWhole(whole.AsSpan(0, whole.Length / 2)));
        Assert.False(FaceFile.LooksWhole(whole.AsSpan(0, 200)));
        // The tag ttcf opens a font collection, which is refused by its content here and not by a
        // file name.
        Assert.False(FaceFile.LooksWhole("ttcf\0\u0001\0\0\0\0\0"u8));
        string cut = Path.Combine(dir, "Cut.ttf");
        File.WriteAllBytes(cut, whole[..(whole.Length / 2)]);
        var chain = FontChain.Load(NoFontconfig, new[] { cut, DejaVu }, log.Add);
        // The cut file came first in the list, but the next candidate takes its place.
        Assert.Equal(DejaVu, chain.facePaths[0]);
    }

    [Fact]
    public void Fontconfig_is_asked_through_its_tools_and_a_missing_tool_is_no_answer()
    {
        // The format asks for the bare path, so the answer can be used as a file name directly.
        var found = FontChain.RunFontconfig("fc-match", new[] { "-f", "%{file}", ":lang=ko" });
        Assert.NotNull(found);
        Assert.True(File.Exists(found));
        Assert.Null(FontChain.RunFontconfig("barricon-no-such-tool", new[] { "x" }));
    }

    [Fact]
    public void The_measurer_measures_at_the_drawn_pixel_size_and_the_toolkit_wraps_korean_with_it()
    {
        var chain = FontChain.LoadFromMachine(log.Add);
        var m = chain.CreateMeasurer();
        string s = "영웅 iii";
        // The arguments after the text are a start and a count: two Hangul syllables against two
        // of the narrow letters i.
        Assert.True(m.Width(s, 0, 2, 48) > m.Width(s, 3, 2, 48));
        // Hangul syllables share one width, so two measure twice as much as one, compared after
        // rounding to whole numbers.
        Assert.Equal(2 * m.Width(s, 0, 1, 48), m.Width(s, 0, 2, 48), 0);
        Assert.True(m.LineHeight(48) >= 40);

        var scene = new Scene();
        // Set before the layout runs, so that the wrapping uses the real font widths.
        scene.ui.textMeasurer = m;
        var canvas = UIBuild.Canvas("c");
        scene.Add(canvas.gameObject);
        var label = UIBuild.Text("t", canvas, "영웅을 선택하세요 中文 かな ★★★", 60, TextAnchor.UpperLeft);
        label.rectTransform.Place(System.Numerics.Vector2.Zero, System.Numerics.Vector2.Zero, new System.Numerics.Vector2(400, 400));
        scene.ui.Layout();
        var layout = label.Layout(scene.ui);
        // At size 60 the text is too long for a box 400 wide, so it must break, and no line may
        // stick out.
        Assert.True(layout.lineCount >= 2);
        Assert.True(layout.widestLine <= 400);
    }
}
