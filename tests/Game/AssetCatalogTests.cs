/*
 * Checks that the files named by the asset catalogue exist and look like their kind, and that its
 * ball levels and card icons are complete. The file sweep picks a check by extension, where null
 * means good and text is the reason for failure, and gathers the reasons so that one run reports
 * them together. The other two tests read only the catalogue's data and open no files themselves.
 */
using CasualQuiz.Game;
using StbImageSharp;

namespace CasualQuiz.Tests.Game;

public class AssetCatalogTests
{
    private static string Full(string relative) => Path.Combine(Application.assetsPath, relative);

    [Fact]
    public void EveryNamedAssetExistsAndDecodes()
    {
        var files = AssetCatalog.AllFiles();
        // Without this floor an empty list would pass, since a loop over nothing leaves nothing
        // broken.
        Assert.True(files.Count > 1000, $"only {files.Count} files named; the manifests were not read");
        var broken = new List<string>();
        foreach (var f in files)
        {
            var path = Full(f);
            if (!File.Exists(path)) { broken.Add(f + ": missing"); continue; }
            var problem = Path.GetExtension(f) switch
            {
                ".png" => CheckPng(path),
                ".wav" => CheckHeader(path, "RIFF", 8, "WAVE"),
                ".ogg" => CheckHeader(path, "OggS", 29, "vorbis"),
                ".ttf" or ".otf" => new FileInfo(path).Length > 10_000 ? null : "too small for a font",
                var ext => $"unexpected kind {ext}",
            };
            if (problem is not null) broken.Add($"{f}: {problem}");
        }
        Assert.Empty(broken);
    }

    /// <summary>
    /// Decodes the whole picture and not just its header, so a truncated file can fail too. A
    /// decoder exception becomes the reason text, which lets the sweep go on to the next file.
    /// </summary>
    private static string? CheckPng(string path)
    {
        try
        {
            var img = ImageResult.FromMemory(File.ReadAllBytes(path), ColorComponents.RedGreenBlueAlpha);
            return img.Width > 0 && img.Height > 0 ? null : "empty picture";
        }
        catch (Exception e) { return e.Message; }
    }

    private static string? CheckHeader(string path, string magic, int offset, string tag)
    {
        var head = new byte[64];
        // The length is capped because ReadExactly throws if the file ends early. For a file under
        // 64 bytes the rest of the buffer stays zero and matches neither word.
        using (var s = File.OpenRead(path)) s.ReadExactly(head, 0, Math.Min(64, (int)s.Length));
        var text = System.Text.Encoding.ASCII.GetString(head);
        return text.StartsWith(magic) && text.IndexOf(tag, StringComparison.Ordinal) >= 0 ? null : "bad header";
    }

    [Fact]
    public void EveryBallLevelHasSixtyDistinctPicturesWithBothNames()
    {
        var levels = AssetCatalog.BallLevels;
        Assert.Equal(15, levels.Select(l => l.Theme).Distinct().Count());
        Assert.Equal(9, levels.Count(l => l.Theme == "Iconos"));
        foreach (var level in levels)
        {
            // Counts distinct files: if one picture stood in for another in a list of sixty, the
            // count would be 59 and the test would fail.
            Assert.Equal(60, level.Pictures.Select(p => p.File).Distinct().Count());
            Assert.All(level.Pictures, p =>
            {
                Assert.False(string.IsNullOrWhiteSpace(p.Es), $"{level.Theme} {level.Level}: {p.File} has no Spanish name");
                Assert.False(string.IsNullOrWhiteSpace(p.En), $"{level.Theme} {level.Level}: {p.File} has no English name");
            });
        }
    }

    [Fact]
    public void TheFortyCardIconsAreInOrder()
    {
        // The number is padded to two digits, so 1 must give rpg01 and 40 must give rpg40.
        for (int i = 1; i <= 40; i++)
            Assert.Equal($"Icons/rpg{i:00}.png", AssetCatalog.Card(i));
    }
}
